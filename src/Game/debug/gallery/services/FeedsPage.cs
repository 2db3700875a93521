/*
 * Wires the news and more-games managers to the saved app data and gives them a small test screen.
 * FETCH starts both requests; the managers store results through the overrides in News and Games,
 * and a looping label reads the saved counts back. NEWS and MORE GAMES then show what is saved, so
 * they depend on an earlier fetch or on data already stored. GamesMenu fills the entries from the
 * same saved list and opens a game's link when its entry is pressed.
 */
namespace Quorvel.Game;

/// <summary>Fetches both feeds from the demonstration site, merges them into the saved lists, and shows them.</summary>
internal static class FeedsPage
{
    private const int MostGames = 3;

    /// <summary>
    /// Asks the save manager again on each use, so no reference to the app data is kept on this
    /// page.
    /// </summary>
    private static APP_DATA Install => QUORVEL_SAVE_MANAGER.get_app_data();

    [GalleryPage("Feeds")]
    private static Element Build()
    {
        Services.DemonstrationSite?.Start();
        var (news, games) = (new News(), new Games());
        // NewsPopup returns the popup itself, already built into its frame, so the frame has to be
        // looked up above it before it can be added to the page.
        var popup = NewsPopup();
        var shelf = new Box("Shelf").Sized(1040, 420);
        var counts = Text.Body();
        // The label is rewritten on a loop and not by the fetch, because the requests finish later
        // and nothing here is told when they do.
        var summary = counts.Looping(1,
            _ => counts.Text = $"{Install.get_news().get_num_news()} news, {Install.get_more_games().get_num_games()} games");
        return Group(
            Column(30,
                Buttons.Other("FETCH", 620).OnPress(Fetch), summary,
                Row(30, Buttons.Other("NEWS").OnPress(ShowNews), Buttons.Other("MORE GAMES").OnPress(ShowGames)), shelf),
            popup.GetAbove<PopupFrame>()!).With(news, games);

        void Fetch()
        {
            // A missing address setting becomes an empty string, so request_url never receives
            // null from here.
            news.Run(news.request_url(Settings.Get(OUR_NEWS_MANAGER.URL_SETTING) ?? ""));
            games.fetch();
        }

        void ShowNews()
        {
            // With no unseen item this yields null and the button does nothing.
            if (Install.get_next_news_to_show() is { } unseen)
            {
                // The item has to be assigned before the popup is shown, and the seen mark comes
                // last, after the item has been taken from the saved data.
                popup.news_info = unseen;
                popup.show_and_appear();
                Install.set_news_seen();
            }
        }

        void ShowGames()
        {
            // Copies the children to a list first, since destroying them while walking the live
            // collection could disturb the walk. Clearing the shelf keeps repeated presses from
            // stacking screens.
            shelf.Children.ToList().ForEach(old => old.Destroy());
            shelf.Add(GamesScreen());
        }
    }

    private static IMAGE_FROM_URL WebPicture(float width, float height) =>
        new Box("WebPicture").Sized(width, height).With(new Image { Fit = ImageFit.Contain }).Attach(new IMAGE_FROM_URL());

    private static NEWS_POPUP NewsPopup()
    {
        // Both pictures occupy the same area and are faded by orientation: upright shows the
        // portrait one at 1 and the landscape one at 0, and sideways the reverse.
        var popup = new NEWS_POPUP
        {
            loading_icon = Widgets.Spinner(),
            portrait_image_from_url = WebPicture(700, 700).ByOrientation((picture, upright) => picture.Faded(upright ? 1 : 0)),
            landscape_image_from_url = WebPicture(700, 700).ByOrientation((picture, upright) => picture.Faded(upright ? 0 : 1)),
        };
        var pictures = Group(popup.portrait_image_from_url, popup.landscape_image_from_url, popup.loading_icon).Sized(700);
        var panel =
            Popups.Panel(Text.Title("NEWS"), Buttons.Around(new Button(), pictures).Named("Story").OnPress(popup.button_pressed));
        // The popup relies on these callbacks to learn that its appear and disappear animations
        // have ended, so both ends must stay connected. It is returned hidden and appears only
        // through ShowNews.
        Popups.Bare(popup, panel, popup.disappear_anim_finished, POPUP.POPUP_APPEAR_ANIM, POPUP.POPUP_DISAPPEAR_ANIM)
            .Closable(Buttons.Close<Button>().OnPress(popup.quit_button_pressed)).Entrance.AtEnd(popup.appear_anim_finished);
        return popup.Hidden();
    }

    private static Box GamesScreen()
    {
        // Centres three slots around zero: slots 0, 1 and 2 land at -340, 0 and 340. Each is 320
        // wide, which leaves gaps of 20. The offset assumes MostGames is 3.
        var slots =
            Enumerable.Range(0, MostGames).Select(slot => Group(GameEntry()).Sized(320).At((slot - 1) * 340, 0).Node).ToList();
        var pages = new UIPages { pages = [.. slots], numPages = 1, numPagesVisibleAtOnce = MostGames };
        return Group(Group(slots).With(pages)).With(new GamesMenu());
    }

    private static MORE_GAMES_ENTRY GameEntry()
    {
        var entry = new MORE_GAMES_ENTRY { image_from_url = WebPicture(320, 320), loading_icon = Widgets.Spinner() };
        // The entry component is attached to the button that wraps its picture, and its node
        // serves as the slot's content.
        Buttons.Around(Group(entry.image_from_url, entry.loading_icon).Sized(320)).Named("Game").OnPress(entry.button_pressed)
            .With(entry);
        return entry;
    }

    private sealed class News : OUR_NEWS_MANAGER
    {
        protected override NEWS_INFO_LIST get_saved_news_info() => Install.get_news();

        protected override void add_new_info(NEWS_INFO new_info) => Install.add_news(new_info);

        protected override void save_data() => QUORVEL_SAVE_MANAGER.save();
    }

    private sealed class Games : OUR_MORE_GAMES_MANAGER
    {
        /// <summary>
        /// Rejects an entry that bears this app's own name, so the game does not advertise itself.
        /// </summary>
        protected override bool can_add_new_game(MORE_GAMES_INFO new_game) => new_game.name != QUORVEL_UTILITIES.APP_NAME;

        protected override MORE_GAMES_INFO_LIST get_more_games() => Install.get_more_games();

        protected override void set_more_games(MORE_GAMES_INFO_LIST new_more_games) => Install.set_more_games(new_more_games);
    }

    private sealed class GamesMenu : MORE_GAMES_MENU_CONTROLLER
    {
        protected override void OnActivate()
        {
            base.OnActivate();
            // Subscribes by event name, so the handler's parameter has to match what the entry's
            // event passes. The base activation runs first.
            Listen(typeof(MORE_GAMES_ENTRY), nameof(MORE_GAMES_ENTRY.more_games_entry_button_pressed), OpenStore);
        }

        protected override MORE_GAMES_INFO_LIST get_more_games() => Install.get_more_games();

        private void OpenStore(MORE_GAMES_INFO game) => UTILITIES.get().open_server_url(game.get_link());
    }
}
