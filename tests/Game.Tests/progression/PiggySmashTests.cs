/*
 * Smashes piggy banks through the real scenes and checks that each item reaches the player once,
 * whatever the pace of tapping or the moment of saving. EnterWithReadyPiggy supplies a bank that
 * can be opened at once, and tests replace its contents before pressing PiggySlot1, since the
 * scene plays out what the bank then holds. Results are compared with balances copied beforehand,
 * and in places with the save on disk.
 */
using static Quorvel.Game.CONSUMABLE_COIN_STYLE.TYPE;
using static Quorvel.Game.MENUS_SCENE;
using static Quorvel.Game.Tests.Guest;

namespace Quorvel.Game.Tests;

public sealed class PiggySmashTests
{
    private static PIGGY_SMASH_SCENE Scene => Scenes.FindComponent<PIGGY_SMASH_SCENE>()!;

    /// <summary>
    /// The bank holds three power coins, four flip coins and the cash, so the counter starts at 8.
    /// Cash leaves 7, two dice 5, the rocket 4, three "1" coins 1 and the "61" 0. Coin "1" was
    /// owned already, so all three become duplicates, while the first "61" adds none.
    /// </summary>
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
        // The label and the cash are fetched before tapping starts, because the scene is left and
        // the bank emptied by the end.
        var (counter, inside) = (Scene.content_amount_label, piggy.get_cash_inside());

        var counts = new List<string>();
        player.Until(() =>
        {
            counts.Add(counter.Text);
            player.TryClick("Smash");
            return current_state == STATE.MAIN_MENU;
        });

        // The counter is noted in every frame, so repeats are removed and only the sequence of
        // values is compared.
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
        // The bank read back from disk replaces the one in memory, so the smash works from what
        // was saved. The cash released above was not added to the user, and the smash must not pay
        // it either.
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
        // The cash is noted after the smash but before the results come back. If returning paid
        // the match again, the cash, xp or number of games would differ.
        var cash = User.get_cash();
        player.UntilResultsArePaid();

        Assert.Equal(prize.get_id(), User.get_piggy_banks()[3].get_id());
        Assert.False(player.Sees("slots are full"));
        Assert.Equal((cash, xp, 1), (User.get_cash(), User.get_xp(), User.get_total_games_played()));
    });

    /// <summary>On a wide screen the summary's heading stands just beside its cards, whether they are few or many.</summary>
    [Theory]
    [InlineData(1920, 1080, 1)]
    [InlineData(2048, 1536, 1)]
    [InlineData(1920, 1080, 10)]
    public void The_summary_heading_stands_beside_its_cards(int width, int height, int coins) => Isolated.Play(player =>
    {
        player.Resize(width, height);
        var piggy = EnterWithReadyPiggy(player);
        piggy.consumable_coins = [];
        piggy.collectable_coins = [.. Enumerable.Range(1, coins).Select(coin => $"{coin}")];
        player.Click("PiggySlot1");
        player.UntilIdleIn(STATE.PIGGY_SMASH);
        // The "&& false" keeps a successful tap from ending the wait, so tapping goes on until the
        // summary's heading is seen.
        player.Until(() => player.Sees("YOU GOT") || (player.TryClick("Smash") && false));
        player.Wait(1);

        var title = ScreenSurvey.Labels().Single(seen => seen.Label.Text == "YOU GOT").Label;
        var signRect = ((Box)title.Node.Parent!).PixelRect();
        var cards = Scene.smash_controller.summary_canvas.Node.Children.OfType<Box>().Where(card => card.Node.Active)
            .Select(card => card.PixelRect()).ToList();
        Assert.True(cards.Count > coins, "every coin and the cash have a card");
        var (left, bottom, top) = (cards.Min(card => card.Min.X), cards.Min(card => card.Min.Y), cards.Max(card => card.Max.Y));
        var gap = left - signRect.Max.X;
        // The limit grows with the screen: at a width of 1920 the gap must stay below about 115
        // pixels.
        Assert.True(gap > 0 && gap < 0.06f * width, $"the heading stands {gap:0} pixels from its cards at {width}x{height}");
        Assert.InRange(signRect.Centre.Y, bottom, top);
    });

    /// <summary>
    /// Coin "1" is added first, so any "1" in the bank counts as a duplicate. The bank returned is
    /// the one in the save, which is why changes to it show up in the smash.
    /// </summary>
    private static PIGGY_BANK EnterWithReadyPiggy(Player player) => player.EnterMenus(user =>
    {
        user.add_collectable_coin("1");
        user.GivePiggy(PIGGY_BANK.TYPE.GOLD, secondsLeft: 0);
    }).get_piggy_banks()[0];
}
