/*
 * Tests newsletter sign-up from the form to the mailing service. The form saves the address and
 * the sharing choice in the app data, then tells the list to subscribe; the list reads both back
 * from there, so the two never pass them directly. Acceptance, refusal and form errors all end up
 * in one status label. The switch is read whenever the key is asked for, so it can be changed
 * between attempts.
 */
namespace Quorvel.Game;

/// <summary>The sign-up form, sending for real to the demonstration site: with its key, or with a wrong one.</summary>
internal static class NewsletterPage
{
    private static APP_DATA Install => QUORVEL_SAVE_MANAGER.get_app_data();

    [GalleryPage("Newsletter")]
    private static Element Build()
    {
        Services.DemonstrationSite?.Start();
        var status = Text.Body("Nothing sent yet");
        var wrongKey = Widgets.Switch().Named("WrongKey");
        var list = new MailingList(status, wrongKey);
        var form = new Form(list, status);
        var frame = NewsletterForm.Build(form);
        // Starts inactive on the page; OPEN FORM calls play_appear_anim, which activates the
        // form's node.
        frame.Root.Hidden();
        return Group(
            Column(40, Buttons.Other("OPEN FORM", 620).OnPress(form.play_appear_anim),
                Row(30, wrongKey, Text.Body("Use a wrong key")), status),
            frame).With(list);
    }

    private sealed class Form(OUR_MAILCHIMP_MANAGER list, Label status) : NEWSLETTER_POPUP
    {
        public override void set_newsletter_subscribed()
        {
            // Must come before the subscribe call, because MailingList takes the address and the
            // sharing choice from the saved data. In the other order it would send the previous
            // values.
            Install.set_newsletter_subscribed(input_field.Text, producers_tick_box.IsOn);
            list.try_to_subscribe_to_newsletter();
        }

        public override void play_appear_anim() => Node.Active = true;

        /// <summary>
        /// Only starts the hide clip, whether or not the player signed up. The node stays active
        /// until disappear_anim_finished, as switching it off here would cut the clip short.
        /// </summary>
        public override void play_disappear_anim(bool signed_up) => Get<Animator>()!.Play(QUORVEL_POPUP.HIDE_ANIM_NAME);

        public override void disappear_anim_finished()
        {
            base.disappear_anim_finished();
            Node.Active = false;
        }

        protected override void OnActivate()
        {
            base.OnActivate();
            // Paired with the removal in OnDeactivate, so opening the form repeatedly does not add
            // a second handler and a closed form stops writing to the label.
            newsletter_popup_error_delegate += ShowError;
        }

        protected override void OnDeactivate() => newsletter_popup_error_delegate -= ShowError;

        private void ShowError(string title, string body) => status.Text = body;
    }

    private sealed class MailingList(Label status, Toggle wrongKey) : OUR_MAILCHIMP_MANAGER
    {
        /// <summary>
        /// Spoils the key by putting "wrong" in front of it when the switch is on; otherwise the
        /// setting is used as it stands.
        /// </summary>
        protected override string get_api_key() => (wrongKey.IsOn ? "wrong" : "") + Settings.Get(API_KEY_SETTING);

        /// <summary>
        /// With two dollar signs only doubled braces insert values, so the single braces stay as
        /// JSON. Platform "A" and choice "yes" give {"PLATFORM":"A", "PRODUCERS":"yes"}.
        /// </summary>
        protected override string get_merge_fields(string platform, string share_with_producers) =>
            $$"""{"PLATFORM":"{{platform}}", "PRODUCERS":"{{share_with_producers}}"}""";

        protected override string get_newsletter_subscribed_email() => Install.get_newsletter_subscribed_email();

        protected override bool get_newsletter_subscribed_shared_with_producers() =>
            Install.get_newsletter_subscribed_share_with_vantor();

        protected override void set_newsletter_subscribed_to_mailchimp()
        {
            Install.set_newsletter_subscribed_to_mailchimp();
            status.Text = "Accepted";
        }

        protected override void subscription_failed(string error)
        {
            base.subscription_failed(error);
            status.Text = $"Refused: {error}";
        }
    }
}
