using System.Text.Json;
using Quorvel.StandIns;

namespace Quorvel.Playtest;

/// <summary>
/// The lives that <see cref="CrashVerb"/> starts. Each save adds one to the cash and each purchase is the same pack of gold, so
/// the two balances say exactly which saves and purchases have lasted.
/// </summary>
internal static class CrashLife
{
    public const string Begin = "crash-begin";
    public const string Work = "crash-work";
    public const string Check = "crash-check";
    public const string Survive = "crash-survive";
    public const string Starve = "crash-starve";

    /// <summary>What a life says while a purchase is under way.</summary>
    public const string Buying = "buying";

    public const IAP_DATA.PRODUCT_ID Pack = IAP_DATA.PRODUCT_ID.GOLD_ID_3;

    private static readonly string Ledger = ServiceFiles.PathOf(ServiceFiles.StoreLedger);

    public static USER_DATA User => QUORVEL_SAVE_MANAGER.get_user_data();

    public static int SaveNumber => (int)(User.get_cash() - USER_DATA.INITIAL_CASH);

    private static int Sales =>
        Files.ReadText(Ledger) is { } json ? JsonDocument.Parse(json).RootElement.GetProperty("sales").GetInt32() : 0;

    [Verb(Begin)]
    private static bool MakePlayer(PlayOptions options, string[] arguments)
    {
        using var player = new Player(options);
        player.EnterMenus(user =>
        {
            user.set_gold_bars(0);
            user.add_collectable_coin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
            QUORVEL_SAVE_MANAGER.get_app_data().set_music_enabled(false);
        });
        Buy(player);
        player.FinishRequests();
        return true;
    }

    [Verb(Work)]
    private static bool WorkUntilKilled(PlayOptions options, string[] arguments)
    {
        using var player = Resume(options, arguments);
        SaveCount.AnnounceFinished(SaveNumber);

        // As in the window, the game runs on while its requests are under way.
        player.World.Host.ReplyHold = TimeSpan.Zero;
        for (var draw = new Random(options.Seed); ; player.Frames(draw.Next(4)))
        {
            if (draw.Next(2) == 0)
            {
                Buy(player);
                continue;
            }
            User.add_cash(1);
            SaveCount.AnnounceBegun(SaveNumber);
            QUORVEL_SAVE_MANAGER.save();
            SaveCount.AnnounceFinished(SaveNumber);
        }
    }

    [Verb(Check)]
    private static bool CheckOnly(PlayOptions options, string[] arguments)
    {
        using var player = Resume(options, arguments);
        return true;
    }

    /// <summary>Whatever the spoilt file held may be gone, but nothing else, and the game must be playable.</summary>
    [Verb(Survive)]
    private static bool SurviveSpoiling(PlayOptions options, string[] arguments)
    {
        var spoilt = arguments[1];
        using var player = new Player(options);
        player.ExpectServerTrouble();
        player.Expect("Exception when loading data");
        if (spoilt == QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME)
        {
            player.Until("START");
            Demand(player, Files.Exists($"{spoilt}.broken1"), "the spoilt record was not kept");
        }
        else
        {
            player.GoHome();
            CheckSaves(player, SaveCount.Parse(arguments[0]));
            Demand(player, spoilt == Ledger || User.get_gold_bars() == Sales * IAP_DATA.get_info(Pack).amount, "gold has changed");
        }
        Demand(player, spoilt == SAVE_MANAGER.APP_DATA_FILE_NAME || !QUORVEL_SAVE_MANAGER.get_app_data().get_music_enabled(),
            "the settings were lost");
        return true;
    }

    /// <summary>A purchase made now cannot be saved. The next life must have it, once.</summary>
    [Verb(Starve)]
    private static bool BuyOnAFullDisk(PlayOptions options, string[] arguments)
    {
        using var player = Resume(options, arguments);
        Buy(player);
        player.FinishRequests();
        Demand(player, !QUORVEL_SAVE_MANAGER.save_user_data(force_local: true), "a save on a full disk was reported as done");
        return true;
    }

    private static Player Resume(PlayOptions options, string[] arguments)
    {
        var player = new Player(options);
        player.ExpectServerTrouble();
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        if (Audit(SaveCount.Parse(arguments[0])) is { } fault)
        {
            throw player.Failure(fault);
        }
        return player;
    }

    /// <summary>What is wrong with the saves and purchases that a life started with, if anything.</summary>
    public static string? Audit(SaveCount saves)
    {
        var packs = User.get_gold_bars() / (float)IAP_DATA.get_info(Pack).amount;
        return SavesLasted(saves) ?? (packs == Sales ? null : $"{Sales} packs were paid for, and the player has {packs}");
    }

    private static string? SavesLasted(SaveCount saves) =>
        SaveNumber >= saves.Finished && SaveNumber <= saves.Begun ? null : $"the game started with save {SaveNumber}, not {saves}";

    private static void CheckSaves(Player player, SaveCount saves)
    {
        if (SavesLasted(saves) is { } fault)
        {
            throw player.Failure(fault);
        }
    }

    private static void Buy(Player player)
    {
        var gold = User.get_gold_bars();
        OUR_IAP_MANAGER.try_to_purchase(Pack, null, null);
        player.ClickWhenReady("BUY");
        player.Until(() => !SystemSheets.AnyOpen);
        Console.WriteLine(Buying);
        player.Until(() => User.get_gold_bars() > gold);
        Console.WriteLine("after a purchase");
    }

    private static void Demand(Player player, bool holds, string otherwise)
    {
        if (!holds)
        {
            throw player.Failure(otherwise);
        }
    }
}
