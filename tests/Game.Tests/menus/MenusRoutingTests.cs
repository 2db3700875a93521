/*
 * Checks how the menus move between their screens: by tab, by back key, by popup button and by
 * direct calls to move_to_next_state. The tests compare current_state with what can be seen and
 * clicked, and often act in the middle of a transition, where an input must be either refused or
 * carried out in full. UntilIdleIn marks the end of a transition, so what follows it sees a
 * settled screen.
 */
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.Tests.Guest;
using static Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Game.Tests;

public sealed class MenusRoutingTests
{
    /// <summary>
    /// Looked up at each use, because a match or load_scene replaces the menus and a stored
    /// reference would point to the old ones.
    /// </summary>
    private static MENUS_SCENE Menus => Scenes.FindComponent<MENUS_SCENE>()!;

    [Fact]
    public void A_paid_upgrade_is_shown_although_the_screen_under_its_popup_was_leaving() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.GiveCoin("1", duplicates: 5));
        player.OpenCollection();
        // Found while the collection is open and uncovered, to show below that the same button
        // cannot be clicked once a popup is opening.
        var plus = player.InReach().First(reached => reached.Control.Node.Name == "MoreGold");
        player.Click("Coin1");
        player.Frames();
        Assert.False(player.CanClick(plus.Control));

        player.Until("Upgrade");
        // Called directly because the popup covers the bar. The collection starts to leave for the
        // shop, and the upgrade bought next must still win and be shown.
        Scenes.FindComponent<BOTTOM_BAR>()!.shop_button_pressed();
        player.Click("Upgrade");
        player.UntilIdleIn(MENUS_SCENE.STATE.UPGRADE_COIN);
    });

    [Fact]
    public void A_leaving_screen_opens_no_popup_that_would_be_hidden_with_it() => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.OpenShop("MoreCash");
        // The place of the item is noted while the shop is at rest, then tapped after Home has
        // sent the shop away.
        var item = player.InReach().First(reached => reached.Control.Node.Name.StartsWith("CASH_ID", StringComparison.Ordinal));
        player.Click("Home");
        player.Tap(item.Pixel);
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);

        Assert.False(QUORVEL_POPUP.any_active_popup());
    });

    [Fact]
    public void A_tab_changes_the_screen_once_and_the_back_key_leads_home_and_then_offers_to_quit() => Isolated.Play(player =>
    {
        player.EnterMenus();
        List<STATE> states = [];
        menus_scene_state_updated += states.Add;

        // Home is already the current tab, so this click must add nothing to the recorded states.
        player.Click("Home");
        player.Click("Multiplayer");
        // The move to the multiplayer menu is still running, and a second tab is refused until it
        // is over.
        Assert.False(player.TryClick("Home"));
        player.UntilIdleIn(STATE.MULTIPLAYER_MENU);
        OpenAndCloseSettings(player);

        player.Press(Key.Escape);
        player.UntilIdleIn(STATE.MAIN_MENU);
        Assert.False(QUORVEL_POPUP.any_active_popup());
        OpenAndCloseSettings(player);
        // Exactly two changes: neither the click on Home at home nor the settings popup, opened
        // twice, counts as one.
        Assert.Equal([STATE.MULTIPLAYER_MENU, STATE.MAIN_MENU], states);

        player.Press(Key.Escape);
        player.ClickWhenReady("QUIT");
        player.Until(() => player.World.QuitRequested, 1);
    });

    [Theory]
    [InlineData("Shop", STATE.SHOP_MENU)]
    [InlineData("Coins", STATE.COIN_COLLECTION)]
    [InlineData("Achievements", STATE.ACHIEVEMENTS)]
    [InlineData("PLAY", STATE.STAGE_SELECTION)]
    public void The_back_key_leaves_a_tab_for_the_main_menu_but_not_while_a_popup_is_open(string button, STATE tab) =>
        Isolated.Play(player =>
        {
            player.EnterMenus();
            player.Click(button);
            player.UntilIdleIn(tab);

            player.Click("Settings");
            player.Until(QUORVEL_POPUP.any_active_popup);
            player.Press(Key.Escape);
            // Gives a wrongly accepted back key time to show itself before the state is compared.
            player.Wait(1);
            Assert.Equal(tab, current_state);
            player.Click("Close");
            player.Until(() => !QUORVEL_POPUP.any_active_popup());

            player.Press(Key.Escape);
            player.UntilIdleIn(STATE.MAIN_MENU);
            // The back key bypasses the bar's own buttons, yet the selected tab has to follow.
            Assert.Equal(BOTTOM_BAR.SELECTOR.HOME, Scenes.FindComponent<BOTTOM_BAR>()!.current_selector);
            Assert.False(QUORVEL_POPUP.any_active_popup());
        });

    [Fact]
    public void A_refused_state_leaves_the_screen_as_it_was_and_the_next_move_goes_through() => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.Expect("Unhandled state in move_to_next_state");
        Menus.move_to_next_state(STATE.PLAYER_STATS_SCREEN);
        // Read straight after the call: the refused state must not be taken on even for a moment.
        Assert.Equal(STATE.MAIN_MENU, current_state);
        player.UntilIdleIn(STATE.MAIN_MENU);
        Assert.True(Menus.main_menu.Node.Active);

        // A refusal that left the menus marked as busy would block this valid move.
        Menus.move_to_next_state(STATE.MULTIPLAYER_MENU);
        player.UntilIdleIn(STATE.MULTIPLAYER_MENU);
    });

    [Fact]
    public void The_bottom_bar_is_away_for_the_results_and_back_after_them() => Isolated.Play(player =>
    {
        player.EnterMenus();
        player.EnterMatch();
        player.PlayMatch(MatchStyle.Hopeless);
        player.UntilIdleIn(STATE.RESULTS_MENU);
        Assert.False(player.Sees("Multiplayer") || player.Sees("Settings"));

        // The results still count and may open popups of their own, and leaving earlier would cut
        // into that.
        player.Until(() => !Menus.results_menu!.is_in_progress() && !QUORVEL_POPUP.any_active_popup(), 60);
        Menus.move_to_next_state(STATE.MAIN_MENU);
        player.UntilIdleIn(STATE.MAIN_MENU);

        Assert.True(player.CanClick("Multiplayer") && player.CanClick("Settings"));
        // The results sub-scene is gone after leaving, not just hidden.
        Assert.True(Menus.results_menu == null);
    });

    [Fact]
    public void The_invitation_follows_a_pass_and_play_match_and_an_empty_slot_gets_no_tutorial() => Isolated.Play(player =>
    {
        player.EnterMenus();
        // Marked as not yet shown, so that these three tutorials are free to appear in this test.
        Array.ForEach([TUT9, TUT10, TUT38], id => User.tutorial_shown_array[(int)id] = false);
        // A three-player mode set before the load makes the menus open on the multiplayer screen,
        // as after a pass-and-play match.
        GAMEPLAY_DATA.get().set_mode(GAMEPLAY_DATA.MODE.MULTIPLAYER_3_PLAYERS, STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
        load_scene(only_loading_matchmaking: false, reset_sound_infos: false);
        player.UntilIdleIn(STATE.MULTIPLAYER_MENU);

        // As a visit to the stage selection does.
        GAMEPLAY_DATA.get().set_mode(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
        player.Click("Home");
        player.UntilIdleIn(STATE.MAIN_MENU);
        // The mode is single player by now, so the invitation must not depend on the mode still
        // being the one that was played.
        Assert.True(Menus.facebook_popup!.Node.Active);
        player.Wait(0.5f);
        player.Click("Close");
        player.Wait(1);
        Assert.True(User.get_tutorial_shown(TUT38));

        // TUT9 and TUT10 were cleared above, yet a tap on a slot without a piggy bank must open
        // neither a tutorial nor a popup.
        player.Tap(Menus.main_menu.piggy_slots[0].Box.PixelRect().Centre);
        player.Wait(1);
        Assert.False(QUORVEL_POPUP.any_active_popup() || TUTORIAL_MANAGER.any_active_popup());
        Assert.True(player.CanClick("PLAY"));
    });

    [Fact]
    public void The_top_bar_counts_in_hundreds_and_its_plus_buttons_survive_a_stray_hidden_event() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.add_cash(12_345 - user.get_cash()));
        var bar = TOP_BAR.get()!;
        var cash = bar.cash_amount!.Get<Label>()!;
        var plus = bar.gold_bars_plus_button.GetBelow<Button>()!;
        User.add_cash(7_666);
        bar.start_cash_count();
        player.Wait(0.5f);
        // The count runs from 12,345 to 20,011, so its middle is near 16,200. On the way the label
        // shows whole hundreds, such as 16,100, and only the end shows the exact sum.
        Assert.Matches(@"^1[56],\d00$", cash.Text);
        player.Wait(0.6f);
        Assert.Equal("20,011", cash.Text);

        // Hidden without having been shown. Were this counted as -1, the two showings and one
        // hiding after it would come to 0 and the buttons would be back too early. Held at 0, they
        // come to 1, and only the last hiding brings the buttons back.
        bar.plus_visibility_count_popup_hiding();
        bar.plus_visibility_count_popup_showing();
        bar.plus_visibility_count_popup_showing();
        bar.plus_visibility_count_popup_hiding();
        player.Wait(0.5f);
        Assert.False(player.CanClick(plus));
        bar.plus_visibility_count_popup_hiding();
        player.Wait(0.5f);
        Assert.True(player.CanClick(plus));
    });

    [Fact]
    public void Linking_an_account_frees_the_menus_again_and_unlinking_says_so() => Isolated.Play(player =>
    {
        player.Expect("user_friends");
        // The piggy bank for linking counts as already given, which is why none may appear below.
        player.EnterMenus(user => user.set_fb_piggy_awarded());
        player.Click("Settings");
        player.ClickWhenReady("LINK FACEBOOK");
        player.ClickWhenReady("Ada");
        player.Until(() => User.get_fb_id() != "" && !Menus.busy_indicator.Active);
        // Read from the saved file, so the link has been stored and not just set in memory.
        Assert.NotEqual("", OnDisk!.get_fb_id());
        Assert.Empty(User.get_piggy_banks());

        QUORVEL_FACEBOOK_MANAGER.get().log_out();
        player.Until("DATA REMOVED");
        Assert.Equal("", OnDisk!.get_fb_id());
    });

    private static void OpenAndCloseSettings(Player player)
    {
        player.Click("Settings");
        player.Wait(0.5f);
        player.Click("Close");
        player.Until(() => !QUORVEL_POPUP.any_active_popup(), 1);
    }
}
