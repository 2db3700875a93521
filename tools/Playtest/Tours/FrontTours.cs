/*
 * Photographs the screens around a match and the small popups of the menus. Each tour prepares a
 * profile or enters the menus first, then clicks by label or object name and waits for a text or
 * state before the shot. Some popups are opened by calling init on them directly, so the tour need
 * not bring about what would normally raise them.
 */
namespace Quorvel.Playtest;

/// <summary>The screens before and after a match, and the menus' small popups.</summary>
internal static class FrontTours
{
    [Tour("start")]
    private static void FirstMinute(Player player)
    {
        player.ChooseNewcomer();
        player.Until("START");
        player.Shot("start");
        player.Click("START");
        player.Until("TutorialDismiss");
        player.Shot("welcome");
        player.Click("TutorialDismiss");
        player.Shot("searching", settle: 1);
        player.Until("Opponent found");
        player.Shot("found", settle: 0.4f);
    }

    [Tour("loading")]
    private static void Loading(Player player)
    {
        player.EnsureProfile();
        MENUS_SCENE.load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
        player.Until("%");
        player.Shot("bar", settle: 0.9f);
    }

    [Tour("results")]
    private static void Results(Player player)
    {
        player.EnterMenus(user => user.get_player_info()!.level = 7);
        var results = player.ReturnFromMatch(won: true, pot: 12_500);
        // Catches the payment under way: the shot has to follow this state closely, as the HOME
        // button awaited next belongs to the finished screen.
        player.Until(() => results.results_state == RESULTS_MENU.RESULTS_STATE.REWARD_CASH);
        player.Shot("paying", settle: 0.4f);
        player.Until("HOME");
        player.Shot("won");

        // Filled before the second win, so that this win's results are shown with no slot free for
        // another piggy bank.
        player.FillPiggySlots();
        player.ReturnFromMatch(won: true);
        player.UntilResultsArePaid();
        player.Shot("slots-full");

        player.ReturnFromMatch(won: false);
        player.UntilResultsArePaid();
        player.Shot("lost");
    }

    [Tour("settings")]
    private static void Settings(Player player)
    {
        player.EnterMenus();
        player.ClickWhenReady("Settings");
        player.Shot("settings");
        player.Click("SpokenOff");
        player.Shot("spoken-questions", 1.5f);
        player.Click("PRIVACY & CREDITS");
        player.Shot("credits");
    }

    [Tour("profile")]
    private static void Profile(Player player)
    {
        // Both lists have nine places, and each correct count is no higher than the asked count in
        // the same place: 25 of 46 in all, with a perfect 5 of 5 and an empty 0 of 0 among them.
        // They are set before the menus open.
        var me = player.EnsureProfile().get_player_info()!;
        (me.num_asked, me.num_correct, me.all_time_league_winnings) = ("3,5,8,9,10,3,4,4,0", "2,5,1,4,7,2,3,1,0", 1_234_567_890);
        player.EnterMenus();
        player.ClickWhenReady("Statistics");
        player.ClickWhenReady("History");
        player.Shot("stats");
    }

    [Tour("invitations")]
    private static void Invitations(Player player)
    {
        var user = player.EnsureProfile();
        user.tutorial_shown_array[(int)TUTORIAL_DATA.ID.TUT38] = false;
        player.EnterMenus();
        var menus = Scenes.FindComponent<MENUS_SCENE>()!;
        menus.facebook_popup!.init(null, null);
        player.Shot("link");
        player.Click("NOT NOW");

        // The player's own details serve as the account found, so the popup has somebody to show.
        QUORVEL_SERVER_MANAGER.get().player_with_fb_id_info = user.get_player_info();
        menus.facebook_in_use_popup.init_in_menus_scene(null, null);
        player.Shot("recover");
        player.Click("BACK");

        menus.be_on_tv_popup.init(null, null, "");
        player.Shot("be-on-tv");
    }

    [Tour("pass-and-play-set-up")]
    private static void PassAndPlay(Player player)
    {
        player.EnterMenus();
        player.ClickWhenReady("Multiplayer");
        player.Until("2 PLAYERS");
        player.Shot("two");
        // The third contestant's entry is clicked only after the switch to three players.
        player.Click("3 PLAYERS");
        player.Click("Contestant3");
        player.Until("NameField");
        player.Wait(0.5f);
        player.Type("Wilhelmina W");
        player.Shot("name");
        player.Click("SAVE");
        player.Until("3 PLAYERS");
        player.Shot("three");
    }
}
