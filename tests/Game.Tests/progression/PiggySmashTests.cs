using static Quorvel.Game.CONSUMABLE_COIN_STYLE.TYPE;
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class PiggySmashTests
{
    private static PIGGY_SMASH_SCENE Scene => Scenes.FindComponent<PIGGY_SMASH_SCENE>()!;

    [Fact]
    public void Tapping_in_every_frame_gives_each_item_exactly_once() => Isolated.Play(player =>
    {
        var piggy = EnterWithReadyPiggy(player);
        piggy.consumable_coins = [SILVER_DICE, GOLD_ROCKET, SILVER_DICE];
        piggy.collectable_coins = ["1", "61", "1", "1"];
        var (cash, dice, rockets) =
            (User.get_cash(), User.get_num_consumable_coins(SILVER_DICE), User.get_num_consumable_coins(GOLD_ROCKET));
        player.Click("PiggySlot1");
        player.UntilIdleIn(STATE.PIGGY_SMASH);
        var (counter, inside) = (Scene.content_amount_label, piggy.get_cash_inside());

        var counts = new List<string>();
        player.Until(() =>
        {
            counts.Add(counter.Text);
            player.TryClick("Smash");
            return current_state == STATE.MAIN_MENU;
        });

        Assert.Equal(["8", "7", "5", "4", "1", "0"], counts.Distinct());
        Assert.Equal(cash + inside, OnDisk!.player_info!.cash);
        Assert.Empty(OnDisk.piggy_banks);
        Assert.Equal((dice + 2, rockets + 1),
            (User.get_num_consumable_coins(SILVER_DICE), User.get_num_consumable_coins(GOLD_ROCKET)));
        Assert.Equal((3, 0), (User.get_owned_coin_info("1")!.duplicates, User.get_owned_coin_info("61")!.duplicates));
        Assert.Equal(1, User.get_achievements_new_progress(ACHIEVEMENTS_DATA.ID.ACH9));
    });

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_piggy_bank_saved_in_mid_smash_gives_only_what_is_left(int coinsLeft) => Isolated.Play(player =>
    {
        var piggy = EnterWithReadyPiggy(player);
        piggy.collectable_coins = [.. Enumerable.Repeat("1", coinsLeft)];
        piggy.release_cash();
        Save(player);
        User.piggy_banks = OnDisk!.piggy_banks;
        var (cash, powerCoins) = (User.get_cash(), User.get_total_consumable_coins());

        player.Click("PiggySlot1");
        player.Smash();

        Assert.Equal((cash, powerCoins), (User.get_cash(), User.get_total_consumable_coins()));
        Assert.Equal(coinsLeft, Assert.Single(User.get_collected_coins()).duplicates);
        Assert.Empty(User.get_piggy_banks());
    });

    [Fact]
    public void A_smash_from_the_results_makes_room_for_the_piggy_bank_that_waits() => Isolated.Play(player =>
    {
        player.EnterMenus(user => user.get_player_info()!.level = 3);
        player.FillPiggySlots();
        player.ReturnFromMatch(won: true, pot: 4000);
        var prize = GAMEPLAY_DATA.get().get_piggy_banks().Single();
        player.UntilResultsArePaid();
        var xp = User.get_xp();

        player.ClickWhenReady("PiggySlot1");
        player.Smash();
        var cash = User.get_cash();
        player.UntilResultsArePaid();

        Assert.Equal(prize.get_id(), User.get_piggy_banks()[3].get_id());
        Assert.False(player.Sees("slots are full"));
        Assert.Equal((cash, xp, 1), (User.get_cash(), User.get_xp(), User.get_total_games_played()));
    });

    private static PIGGY_BANK EnterWithReadyPiggy(Player player) => player.EnterMenus(user =>
    {
        user.add_collectable_coin("1");
        user.GivePiggy(PIGGY_BANK.TYPE.GOLD, secondsLeft: 0);
    }).get_piggy_banks()[0];
}
