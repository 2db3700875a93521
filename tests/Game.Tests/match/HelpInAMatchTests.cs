/*
 * Plays matches in which the player asks for help during a question or buys power coins with gold.
 * Static game events are collected in local lists or counters, so each test can check how often
 * something happened and in what order. Lanes are rigged through Afterwards, which the tests
 * change between rolls to steer the match towards a question, a bankrupt offer or the end.
 */
using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game.Tests;

/// <summary>Coin help and bought power coins, in whole matches.</summary>
public class HelpInAMatchTests
{
    private const int Gold = 100;

    private static GAMEPLAY_SCENE Scene => Scenes.FindComponent<GAMEPLAY_SCENE>()!;

    [Fact]
    public void TimeRunsOutOnceOverTheOpenCoinListInBothRounds() => Isolated.Play(player =>
    {
        var user = player.EnsureProfile();
        user.add_collectable_coin("4");
        // The only coin is used up beforehand, so the list has a purchase to offer and BuyCoin can
        // serve as the sign that it is open.
        user.use_coin("4");
        var timeOuts = 0;
        COUNTDOWN_TIMER.countdown_timer_finished_delegate += _ => timeOuts++;
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();

        WaitOutTheClock(1);
        // The large lead takes the player through to the final round, whatever the remaining turns
        // bring.
        GAMEPLAY_DATA.get().get_contestants()[0].set_total_cash(100_000);
        player.PlayMatchUntil(GAMEPLAY_DATA.get().is_in_final_round);
        lanes.Afterwards = LOSE;
        WaitOutTheClock(2);
        player.PlayMatchUntil("Better luck");

        // The expected number is the running total for the match, so the second call passes 2. The
        // further second after the time-out would reveal a repeat, and the list must be gone by
        // then.
        void WaitOutTheClock(int expected)
        {
            player.PlayToQuestion();
            player.Click("CoinHelp");
            player.Until("BuyCoin");
            player.Until(() => timeOuts >= expected, 61);
            player.Wait(1);
            Assert.Equal(expected, timeOuts);
            Assert.False(player.Sees("BuyCoin"));
        }
    });

    [Fact]
    public void ACoinThatCoolsDownWhileTheListIsOpenCanBeFlippedForTheAnswer() => Isolated.Play(player =>
    {
        var user = player.EnsureProfile();
        Array.ForEach(["1", "2", "3", "4", "61", "62"], user.add_collectable_coin);
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        player.PlayToQuestion();
        foreach (var coin in user.get_collected_coins())
        {
            // The coins unlock four seconds from now: the check after 1.5 seconds finds them
            // resting, and the one after 5.5 finds them ready.
            coin.cool_down_timer.force_set_epoch_to_unlock(user.get_synched_epoch() + 4);
        }

        var round = Scene.get_current_round_manager()!;
        var (panel, clock) = (round.widgets.qa_controller_portrait, round.widgets.first_round_countdown_timer);
        var results = new List<bool>();
        IN_GAME_QA_CONTROLLER.finished_delegate += results.Add;
        player.Click("CoinHelp");
        player.Wait(1.5f);
        Assert.False(player.CanClick("FlipCoin") || panel.collectable_coin_uses_label.Node.ActiveInTree);
        player.Wait(4);
        Assert.True(panel.collectable_coin_uses_label.Node.ActiveInTree);
        player.ClickWhenReady("FlipCoin", 1);
        player.Wait(1);
        // During the toss the clock stands still and no answer can be pressed, so the question
        // can't end in another way.
        Assert.False(clock.is_countdown_active() || panel.answers.Any(player.CanClick));

        // The toss itself is a matter of chance, so its two outcomes are handed to the round.
        round.coin_flip_finished(false);
        player.Wait(1);
        // A lost toss gives the question back, with the clock running and the answers open.
        Assert.True(clock.is_countdown_active() && panel.answers.All(answer => answer.IsPressable));
        // No second toss is made, so the panel is put away by hand before the winning result is
        // delivered.
        round.temporarily_hide_qa_controller();
        player.Wait(1);
        round.coin_flip_finished(true);
        player.Until(() => results.Count > 0);
        Assert.Equal([true], results);
    });

    [Fact]
    public void EachPowerCoinCanBeBoughtAndIsRolled() => Isolated.Play(player =>
    {
        var user = player.EnsureProfile();
        Array.Clear(user.get_consumable_coins());
        // These bars have to pay for four purchases, three before a roll and one reroll.
        user.set_gold_bars(Gold);
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        var rolled = new List<MACHINE.COIN_TYPE>();
        BUCKET.coin_collided_with_bucket_delegate += _ => rolled.Add(GAMEPLAY_DATA.get().get_current_coin_type());

        foreach (var (button, type) in new[]
        {
            ("PowerRocket", CONSUMABLE_COIN_STYLE.TYPE.SILVER_ROCKET),
            ("PowerDice", CONSUMABLE_COIN_STYLE.TYPE.SILVER_DICE),
            ("PowerDouble", CONSUMABLE_COIN_STYLE.TYPE.SILVER_DOUBLE),
        })
        {
            // The frame test comes first, so the button is looked for only on every sixth frame.
            player.PlayMatchUntil(() => Time.Frame % 6 == 0 && player.CanClick(button));
            player.Click(button);
            Buy(type);
            player.PlayToQuestion();
        }

        lanes.Afterwards = BANKRUPT;
        player.PlayMatchUntil(() => Scene.use_consumable_popup!.Node.Active);
        // The lane is set back before the reroll is bought, because the rerolled coin would
        // otherwise go bankrupt again.
        lanes.Afterwards = CASH_1000;
        Buy(CONSUMABLE_COIN_STYLE.TYPE.SILVER_REROLL);
        player.PlayToQuestion();

        // Normal coins roll in between and are filtered out, which leaves the power coins in the
        // order they were bought. The dice coin is rolled as SHUFFLE.
        Assert.Equal(
            [MACHINE.COIN_TYPE.ROCKET, MACHINE.COIN_TYPE.SHUFFLE, MACHINE.COIN_TYPE.DOUBLE, MACHINE.COIN_TYPE.REROLL],
            rolled.Where(type => type != MACHINE.COIN_TYPE.NORMAL));
        Assert.Equal(0, user.get_total_consumable_coins());

        void Buy(CONSUMABLE_COIN_STYLE.TYPE type)
        {
            var before = user.get_gold_bars();
            player.ClickWhenReady("UsePowerCoin");
            // The gold is read once the popup has closed, and compared with the amount from just
            // before this purchase.
            player.Until(() => !Scene.use_consumable_popup!.Node.Active);
            Assert.Equal(before - USE_CONSUMABLE_POPUP.get_cost(type), user.get_gold_bars());
        }
    });
}
