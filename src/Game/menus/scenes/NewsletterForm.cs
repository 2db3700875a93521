/*
 * Lays out the sign-up form on a popup that the caller supplies and passes back the resulting
 * frame. The input field, tick boxes and buttons are stored in the form's own fields as they are
 * made, and presses go to the form's handlers, so the form can read the controls without searching
 * the tree. The pitch and the fields then become two blocks that stand in a column or a row.
 */
namespace Quorvel.Game;

/// <summary>The look of the newsletter's sign-up form, for whichever subclass hosts it.</summary>
public static class NewsletterForm
{
    private const float Width = 820;
    private const int MaxAddressLength = 254;

    /// <summary>The frame's clips are "Show" and "Hide", for the subclass to play.</summary>
    public static PopupFrame Build(NEWSLETTER_POPUP form)
    {
        // These assignments must come before the columns below, which read the same fields back to
        // place the controls.
        form.input_field = Widgets.Field("Your email address", Width, MaxAddressLength).Named("EmailField");
        form.fendrel_tick_box = Widgets.Switch().Named("FendrelConsent");
        form.producers_tick_box = Widgets.Switch().Named("ProducerConsent");
        form.signup_button = Buttons.Make<Button>(Tone.Green, "SIGN UP").OnPress(form.signup_button_pressed);
        form.quit_button = Buttons.Close<Button>().OnPress(form.quit_button_pressed);

        var pitch = Column(
            28,
            Picture("IconMail", 240).Rocking(),
            Text.Body("Be the first to hear about new games and updates.").NoWiderThan(620),
            Buttons.Make<Button>(Tone.Violet, "Privacy policy", 440, 96).OnPress(form.privacy_policy_button_pressed));
        var fields = Column(
            28,
            form.input_field,
            Consent(form.fendrel_tick_box, "Send me the Fendrel Games newsletter"),
            Consent(form.producers_tick_box, "Share my address with the show's producer"),
            form.signup_button);
        return Popups.Bare(
            form, Popups.Panel(Text.Title("NEWSLETTER"), ColumnOrRow(48, pitch, fields)), form.disappear_anim_finished)
            .Closable(form.quit_button);
    }

    /// <summary>
    /// The text gets 820 - 220 = 600 units, which with the gap of 30 leaves 190 for the switch
    /// inside the field's width.
    /// </summary>
    private static Stack Consent(Toggle tickBox, string text) =>
        Row(30, tickBox, Text.Body(text, 40).Aligned(TextAlign.Left).Wide(Width - 220));
}
