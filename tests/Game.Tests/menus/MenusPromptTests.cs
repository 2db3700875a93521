/*
 * Brings about the real cause of each popup that opens unasked, such as an operator's command, a
 * number of games played or a league week's end, and then checks that it does not come back. Most
 * tests create the cause while the main menu is open and call Reload, which loads the menus again
 * so that they decide afresh what to show.
 */
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

/// <summary>The popups that open by themselves, each from its real cause.</summary>
public sealed class MenusPromptTests
{
    [Fact]
    public void Each_application_address_is_offered_once() => Isolated.Play(player =>
    {
        player.Operate("apply-url", "https://example.com/apply");
        player.EnterMenus();
        // The address is already set, but the new player has not reached the required number of
        // games, so nothing opens yet.
        Assert.True(player.IsHome());

        User.set_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH1, MAIN_MENU.MIN_GAMES_TO_SHOW_BE_ON_TV_POPUP);
        Reload(player);
        player.Wait(1);
        player.ClickWhenReady("APPLY NOW");
        player.Wait(1);
        // Comparing the whole list shows that the address was opened exactly once.
        Assert.Equal(["https://example.com/apply"], ((HeadlessDisplay)player.World.Host.Display).OpenedAddresses);

        Reload(player);
        Assert.True(player.IsHome());
    });

    [Fact]
    public void A_new_offer_opens_by_itself_once() => Isolated.Play(player =>
    {
        player.EnterMenus();
        User.total_games_played = USER_DATA.MIN_GAMES_TO_SHOW_SPECIAL_OFFER_POPUP;
        Reload(player);
        Assert.True(Scenes.FindComponent<SPECIAL_OFFER_POPUP>() != null);
        player.Click("Close");

        Reload(player);
        Assert.True(player.IsHome());
    });

    [Fact]
    public void A_gift_is_followed_by_the_league_result_its_prize_and_the_ladder() => Isolated.Play(player =>
    {
        player.EnterLeague(tier: 3, winnings: 50_000_000);
        var gold = User.get_gold_bars();
        player.Operate("gift", "me", "25");
        player.EndLeagueWeek();
        player.Until("COLLECT");
        player.Wait(1);
        // The gift comes first. The league result is still waiting behind it, so the tier is 3
        // here and becomes 4 by the end.
        Assert.Equal(3, User.get_tier());
        player.Click("COLLECT");
        player.Until(() => player.CanClick("CONTINUE"));
        player.Wait(1);
        player.Click("CONTINUE");
        player.Smash();
        player.ClickWhenReady("Close");
        player.Until(player.IsHome);
        player.FinishRequests();
        var paid = User.get_gold_bars();
        // At least 25 more, not exactly, because the prize smashed after the gift may hold gold as
        // well.
        Assert.True(paid >= gold + 25);
        Assert.True(player.CanClick("MoreGold"));

        Reload(player);
        Assert.True(player.IsHome());
        // The same gold after another load shows that neither the gift nor the prize is paid
        // twice.
        Assert.Equal((4, paid), (User.get_tier(), User.get_gold_bars()));
    });

    [Theory]
    [InlineData("Yes, I am!", "Review")]
    [InlineData("No, I'm not", "Feedback")]
    public void The_rating_question_has_its_follow_up_and_is_asked_once(string answer, string followUp) => Isolated.Play(player =>
    {
        player.EnterMenus();
        User.total_games_played = 2;
        player.ReturnFromMatch(won: true, pot: 500);
        player.Until(answer);
        player.Wait(1);
        player.Click(answer);
        player.Wait(1);
        player.Click(followUp);
        player.Wait(1);
        Assert.True(SystemSheets.AnyOpen);
        // Either answer uses the question up, whichever sheet it led to.
        Assert.False(QUORVEL_SAVE_MANAGER.get_app_data().should_ask_to_review_application());
    });

    private static void Reload(Player player)
    {
        // Pending requests are finished first, so that nothing from the old menus arrives in the
        // new ones.
        player.Wait(1);
        player.FinishRequests();
        load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
        // The old menus may already be idle in the main menu, so the load gets two frames before
        // that state is waited for.
        player.Frames(2);
        player.UntilIdleIn(STATE.MAIN_MENU);
    }
}
