/*
 * Exercises unlocking, rushing, buying and opening piggy banks by driving the game with a
 * simulated player. Isolated.Play hands each scenario a player; most scenarios seed the profile
 * through EnterMenus, then open the unlock popup from a menu slot or by calling it directly.
 * Clicks and waits move the game on, and results are read from the live User, from OnDisk or from
 * both, so a payment that shows but was not saved still fails. Popup looks the component up anew
 * at each use, so the scene must hold it by then.
 */
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.Tests.Guest;
using static Quorvel.Game.TUTORIAL_DATA;
using TYPE = Quorvel.Game.PIGGY_BANK.TYPE;

namespace Quorvel.Game.Tests;

public sealed class PiggyUnlockTests
{
    /// <summary>
    /// Inactive objects are included because a test may need the popup while it is closed, as when
    /// the button holder is read before a slot is clicked.
    /// </summary>
    private static PIGGY_UNLOCK_RUSH_POPUP Popup => Scenes.FindComponent<PIGGY_UNLOCK_RUSH_POPUP>(includeInactive: true)!;

    [Fact]
    public void A_new_player_is_led_from_the_first_match_to_the_second() => Isolated.Play(player =>
    {
        player.ClickWhenReady("START");
        player.PlayMatch(MatchStyle.Expert);
        // Read after the match and before the opening, so the comparison shows that the first
        // piggy bank itself costs no gold.
        var gold = User.get_gold_bars();
        player.OpenFirstPiggy();
        Assert.Equal(gold, User.get_gold_bars());
        Assert.Empty(OnDisk!.piggy_banks);
        Assert.Contains(OnDisk.collected_coins_array, coin => coin.coin_id == FIRST_FLIP_COIN_ID);

        // Read before Play1, because going to matchmaking takes the stage's fee and the drop must
        // equal that fee exactly.
        var cash = User.get_cash();
        player.Click("Play1");
        player.Until(() => current_state == STATE.MATCHMAKING_SCREEN);
        Assert.Equal(cash - STAGE_DATA.get_cash_needed_to_play_current_stage(), User.get_cash());
        Assert.DoesNotContain([ID.TUT9, ID.TUT10, ID.TUT11, ID.TUT12, ID.TUT13, ID.TUT14], can_show_tutorial);
    });

    [Fact]
    public void One_unlocks_at_a_time_and_only_a_whole_advert_takes_an_hour_off() => Isolated.Play(player =>
    {
        player.EnterMenus(user =>
        {
            user.GivePiggy(TYPE.SILVER, 5000);
            user.GivePiggy(TYPE.BRONZE);
        });
        // The silver bank starts at 5000 seconds. The skipped advert must leave it there, give or
        // take the play in between; the one watched to its end takes 3600 off, which leaves about
        // 1400.
        var timer = User.get_piggy_banks()[0].get_unlock_timer();
        player.Click("PiggySlot1");
        player.ClickWhenReady("SkipAnHour");
        player.ClickWhenReady("SKIP");
        player.Wait(1);
        Assert.InRange(timer.get_seconds_to_unlock(), 4900, 5000);
        player.Click("SkipAnHour");
        player.Wait(8);
        Assert.InRange(timer.get_seconds_to_unlock(), 1300, 1400);

        player.Click("Close");
        player.ClickWhenReady("PiggySlot2");
        player.Until("OpenEarly");
        // While the first countdown runs, the second bank shows OpenEarly. Passing 1400 seconds
        // ends that countdown, which frees START UNLOCK for the second.
        player.Skip(1400);
        player.ClickWhenReady("START UNLOCK");
        Assert.Equal([false, true], OnDisk!.piggy_banks.Select(piggy => piggy.unlocking));
    });

    [Fact]
    public void A_rush_is_paid_once_and_presses_while_closing_do_not_lose_the_smash() => Isolated.Play(player =>
    {
        player.EnterMenus(user =>
        {
            user.add_collectable_coin("1");
            user.set_gold_bars(100);
            user.GivePiggy(TYPE.SILVER, 9000);
        });
        // Read before the rush, which brings the remaining time to zero.
        var cost = User.get_piggy_banks()[0].get_cost_to_unlock();
        player.Click("PiggySlot1");
        player.ClickWhenReady("Rush");
        // Both handlers are called directly with no frame between them, so the second press lands
        // while the popup is already closing.
        Popup.main_button_pressed();
        Popup.x_button_pressed();

        // The payment is saved with the piggy bank open, so that a game closed while the popup leaves has lost nothing.
        Assert.NotEqual(0, cost);
        Assert.Equal(100 - cost, OnDisk!.player_info!.gold_bars);
        Assert.Equal(0f, Assert.Single(OnDisk.piggy_banks).get_unlock_timer().get_seconds_to_unlock());
        player.UntilIdleIn(STATE.PIGGY_SMASH);
    });

    /// <summary>
    /// The holder of the main button's forms takes the size of the one that shows: at once for a shop piggy bank.
    /// </summary>
    [Fact]
    public void The_main_button_has_the_room_of_the_form_that_shows() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.GivePiggy(TYPE.SILVER));
        var holder = (Box)Popup.layout_fitter.Node;
        player.Click("PiggySlot1");
        player.Until("START UNLOCK");
        Assert.Equal(Popup.timer_start_button.Box.Size, holder.Size);
        player.Click("Close");
        player.Wait(1);

        // No wait follows, so the holder must have its new size by the time this call returns. The
        // inequality keeps the next check from passing merely because both forms are equally
        // large.
        Popup.show_shop_piggy(new PIGGY_BANK(IAP_DATA.PRODUCT_ID.SHOP_SILVER), null);
        Assert.NotEqual(Popup.timer_start_button.Box.Size, Popup.open_shop_piggy_button.Box.Size);
        Assert.Equal(Popup.open_shop_piggy_button.Box.Size, holder.Size);
        player.ClickWhenReady("Close");
        player.Wait(1);

        player.Click("PiggySlot1");
        player.ClickWhenReady("START UNLOCK");
        player.Until("Rush");
        Assert.Equal(Popup.timer_rush_button.Box.Size, holder.Size);
    });

    [Fact]
    public void A_shop_piggy_bank_costs_gold_even_without_a_flip_coin_and_is_saved_with_its_payment() => Isolated.Play(player =>
    {
        player.EnterMenus();
        var piggy = new PIGGY_BANK(IAP_DATA.PRODUCT_ID.SHOP_SILVER);
        var bought = new List<PIGGY_BANK>();
        // One bar above the price leaves exactly 1 after a single payment.
        User.set_gold_bars(piggy.get_cost_to_unlock() + 1);
        Popup.show_shop_piggy(piggy, bought.Add);
        player.ClickWhenReady("BuyPiggy");
        player.Wait(1);
        Assert.Equal(1, User.get_gold_bars());
        Assert.Equal([piggy.get_id()], OnDisk!.piggy_banks.Select(saved => saved.get_id()));

        // The same bank is offered again with 1 bar left. The press must neither take that bar nor
        // call bought.Add again.
        Popup.show_shop_piggy(piggy, bought.Add);
        player.ClickWhenReady("BuyPiggy");
        player.Wait(1);
        Assert.Equal(1, User.get_gold_bars());
        Assert.Equal([piggy], bought);
    });

    [Theory]
    [InlineData(ID.TUT10, 600)]
    [InlineData(ID.TUT10, 0)]
    [InlineData(ID.TUT11, 0)]
    public void A_tutorial_that_comes_late_can_still_be_passed(ID firstUnseen, uint secondsLeft) => Isolated.Play(player =>
    {
        player.EnterMenus(user =>
        {
            user.GivePiggy(TYPE.BRONZE, secondsLeft);
            // TUT11 is unseen in each row. The last row names it as firstUnseen too, so there it
            // is the one flag cleared.
            user.tutorial_shown_array[(int)firstUnseen] = user.tutorial_shown_array[(int)ID.TUT11] = false;
        });
        Popup.show(User.get_piggy_banks()[0]);
        player.Until(TUTORIAL_MANAGER.any_active_popup);
        // A bank with 600 seconds left can only be rushed, while one at 0 is ready to open.
        player.ClickWhenReady(secondsLeft > 0 ? "Rush" : "OPEN!");

        player.UntilIdleIn(STATE.PIGGY_SMASH);
        Assert.False(TUTORIAL_MANAGER.any_active_popup());
    });
}
