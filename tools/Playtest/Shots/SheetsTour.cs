using Quorvel.StandIns;

namespace Quorvel.Playtest;

/// <summary>The sheets of the stand-in store, adverts, social login and support desk.</summary>
internal static class SheetsTour
{
    [Tour("sheets", Scene = Gallery.Name)]
    private static void Visit(Player player)
    {
        player.Until("Next");
        if (!QUORVEL_SAVE_MANAGER.has_user_data())
        {
            MANAGERS_LOADER.load_after_launch();
        }
        player.Wait(0.5f);
        var desk = Scenes.Keep(new QUORVEL_HELPSHIFT_MANAGER());
        var support = LocalServices.Current!.Support;

        Show("store", () => OUR_IAP_MANAGER.try_to_purchase(IAP_DATA.PRODUCT_ID.GOLD_ID_3, null, null));
        Show("store-offer", () => OUR_IAP_MANAGER.try_to_purchase(IAP_DATA.PRODUCT_ID.SPECIAL_OFFER_PACK_1, null, null));
        Show("advert", () => UNITY_ADS_MANAGER.get().show_rewarded(null));
        Show("login", QUORVEL_FACEBOOK_MANAGER.get().try_to_log_in);
        Show("faq", desk.show_faq);
        // Both sides of the talk are put in before the contact form opens, so that its picture
        // shows a conversation.
        support.Send("My piggy bank has been unlocking for three hours now. Is there anything that I can do to hurry it along?");
        support.Reply("You can rush it with gold bars, or watch an advert to take an hour off.");
        Show("conversation", desk.show_contact_form);

        // The longer settle gives a sheet time to open, and the wait after Escape gives it time to
        // close before the next one.
        void Show(string name, Action open)
        {
            open();
            player.Shot(name, settle: 1.5f);
            player.Press(Key.Escape);
            player.Wait(0.5f);
        }
    }
}
