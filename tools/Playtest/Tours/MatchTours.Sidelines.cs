/*
 * Sets up the rarer turns of a match and photographs them. EnterMatchAt starts close to the moment
 * wanted, with a contestant, a coin number and both scores, and rigged lanes settle what follows.
 * BuyGold and SitThroughAdvert handle the system sheets that a purchase and an advert bring up.
 * The short cuts go through the cheat panel instead, and play a match for each setting.
 */
using static Quorvel.Game.CONSUMABLE_COIN_STYLE.TYPE;
using static Quorvel.Game.GAMEPLAY_DATA;
using static Quorvel.Game.MACHINE_BOARD.VALUE;
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Playtest;

// What only some matches come to: offers, the shop, a tie, adverts, and a development build's short cuts.
internal static partial class MatchTours
{
    private const int Human = 0;
    private const int Computer = 1;
    private const int LastCoin = 6;

    [Tour("match-offers")]
    private static void Offers(Player player)
    {
        var user = player.EnsureProfile();
        // With no gold and none of these power coins, the first use of one leads to the shop.
        user.set_gold_bars(0);
        Array.ForEach([SILVER_REROLL, GOLD_DOUBLE, GOLD_DICE, GOLD_REROLL], type => user.set_num_consumable_coins(type, 0));
        // One lane for each roll, in order: the rival's CASH_5000, its forced reroll to BANKRUPT,
        // the gold coin's LOSE, and the WIN after that coin is rerolled.
        using var lanes = new RiggedLanes(CASH_5000, BANKRUPT, LOSE, WIN);
        player.EnterMatchAt(Computer, LastCoin, 2_000, 500);

        player.Reach("FORCE REROLL?", "force-reroll");
        player.Click("UsePowerCoin");
        player.Shot("short-of-gold", 1);
        player.BuyGold("Option3", shot: "store");
        player.Shot("gold-bought", 3);
        // The same offer is accepted again, now that there is gold to pay for it.
        player.Click("UsePowerCoin");
        player.Shot("paying", 0.8f);
        player.Until(() => Camera == CAMERA_STATE.COIN_LOAD);
        player.Shot("rival-rerolls");

        player.Reach("TAP TO LAUNCH", "gold-coins");
        player.Click("PowerDouble");
        player.Shot("gold-double");
        player.Click("UsePowerCoin");
        player.Until(() => Camera == CAMERA_STATE.COIN_LOAD);
        player.Shot("double-loads");
        player.Reach("UNLUCKY", "gold-reroll");
        player.Click("UsePowerCoin");
        player.Until("TAP TO LAUNCH");
        player.ClickWhenReady("PowerDice");
        player.ClickWhenReady("UsePowerCoin");
        player.Until(() => Camera == CAMERA_STATE.COIN_LOAD);
        player.Reach("TAP TO LAUNCH", "dice", 1.5f);
        player.Reach("Well done", "winner");
    }

    [Tour("coin-for-sale")]
    private static void CoinForSale(Player player)
    {
        var user = player.EnsureProfile();
        user.set_gold_bars(0);
        // The player owns the coin, but it is cooling down, and with no gold it cannot be bought
        // back into play.
        user.GiveCoin("4").init_cool_down();
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatchAt(Human, 0);
        player.PlayToQuestion();
        player.Click("CoinHelp");
        player.Shot("list", 1);
        player.Click("BuyCoin");
        player.Shot("short-of-gold", 1);
        player.Click("Close");
        player.Shot("clock-resumes", 2);
        // Nothing is clicked during this long wait, so the answer clock runs out.
        player.Shot("time-up", 28);
    }

    [Tour("tie")]
    private static void TieAndAdvert(Player player)
    {
        player.EnsureProfile().get_player_info()!.level = STAGE_DATA.get_min_level_for_stage(STAGE_DATA.STAGE_ID.UK + 1);
        // The player's 500 and the first 1000 make 1500, level with the computer. The second 1000
        // is for the extra coin that breaks the tie, and WIN is for the gold coin.
        using var lanes = new RiggedLanes(CASH_1000, CASH_1000, WIN);
        player.EnterMatchAt(Human, LastCoin, 500, 1_500);
        player.Reach("PASS", "level");
        player.Reach("TAP TO LAUNCH", "extra-coin");
        player.Reach("quick break", "break");
        player.SitThroughAdvert();
        player.Until(() => Scenes.Active.Name == SCENE_STYLE.MENUS_SCENE);
        player.Shot("results", 3);
    }

    [Tour("half-time")]
    private static void AdvertBetweenRounds(Player player)
    {
        player.EnsureProfile();
        QUORVEL_SAVE_MANAGER.get_app_data().set_application_reviewed();
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch(MODE.MULTIPLAYER_2_PLAYERS);
        player.PlayMatchUntil("goes first");
        // Moves the round on to its late questions, so that the break comes without playing them
        // all. The round has to be running first, hence the wait for the coin toss.
        Scenes.FindComponent<GAMEPLAY_SCENE>()!.get_current_round_manager()!.set_num_questions_asked(14);
        player.Reach("after this break", "break");
        player.SitThroughAdvert();
        player.Reach("as many questions", "bank-roll", 1.2f);
    }

    [Tour("short-cuts", Development = true)]
    private static void ShortCuts(Player player)
    {
        player.EnterMenus();
        // The button carries the mode in force, and a click moves on to the next. To reach the
        // second mode the tour therefore clicks the first one's label, which is why the loop skips
        // the first value and clicks simulation - 1, while the shots bear the new mode's name.
        foreach (var simulation in Enum.GetValues<QUORVEL_CHEAT_MANAGER.SIM_MODE>()[1..])
        {
            Switch($"SimMode:{simulation - 1}");
            Array.ForEach([MODE.SINGLE_PLAYER, MODE.MULTIPLAYER_2_PLAYERS], mode => Play(mode, $"{simulation}"));
        }

        Switch("SimMode:LoseFinal", "Start Last Q");
        Array.ForEach([MODE.SINGLE_PLAYER, MODE.MULTIPLAYER_2_PLAYERS], mode => Play(mode, "last-question"));

        Switch("Start Last Q", "All Questions");
        player.EnterMatch(MODE.MULTIPLAYER_2_PLAYERS);
        player.Reach("Answer1", "first-question", 1);
        player.Command("Q +100", "Q -1");
        player.Shot("stepped");

        void Play(MODE mode, string name)
        {
            player.EnterMatch(mode);
            player.Shot($"{name}-{mode}".ToLowerInvariant(), 4);
            player.PlayMatch(MatchStyle.Expert);
            player.Wait(3);
        }

        // Toggles the cheat panel open, gives the commands and toggles it shut. It must be closed
        // on entry, or the two toggles would work the wrong way round.
        void Switch(params string[] commands)
        {
            CHEAT_MANAGER.get().toggle_cheats();
            player.Command(commands);
            CHEAT_MANAGER.get().toggle_cheats();
        }
    }

    private static void BuyGold(this Player player, string pack, string shot)
    {
        player.Click(pack);
        player.Shot("confirm");
        // "Buy" belongs to the game's own confirmation, and "BUY" below to the system sheet that
        // follows it.
        player.ClickWhenReady("Buy");
        player.Until(() => SystemSheets.AnyOpen);
        player.Shot(shot);
        player.Click("BUY");
    }

    private static void SitThroughAdvert(this Player player)
    {
        // The advert is a system sheet as well. SKIP may come later than the sheet, so the click
        // waits for it.
        player.Until(() => SystemSheets.AnyOpen);
        player.Shot("advert");
        player.ClickWhenReady("SKIP");
    }
}
