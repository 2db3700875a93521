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
    public const string Results = "crash-results";
    public const string CheckMatch = "crash-check-match";

    /// <summary>
    /// What a life says as a match is about to be decided, and once it has been: games played and all experience.
    /// </summary>
    public const string Deciding = "deciding";
    public const string Decided = "decided";

    /// <summary>What a life says at each second of the results screen.</summary>
    public const string OnResults = "results";

    /// <summary>What a life says while a purchase is under way.</summary>
    public const string Buying = "buying";

    public const IAP_DATA.PRODUCT_ID Pack = IAP_DATA.PRODUCT_ID.GOLD_ID_3;

    private const int LevelWithoutLevelUps = 100;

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
            // So high that the matches of the drill earn no level-up, whose gold would blur the count of purchases.
            user.get_player_info()!.level = LevelWithoutLevelUps;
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
        player.Expect("OVERWRITING PLAYER_INFO");

        // A record of the game's own is brought back, from its earlier copy or the server's, and the player is told.
        if (spoilt.EndsWith("_data", StringComparison.Ordinal))
        {
            player.ClickWhenReady("Ok", 60);
            Demand(player, Files.Exists($"{spoilt}.broken1"), "the spoilt record was not kept");
        }
        player.GoHome();
        CheckSaves(player, SaveCount.Parse(arguments[0]));
        Demand(player, spoilt == Ledger || User.get_gold_bars() == Sales * IAP_DATA.get_info(Pack).amount, "gold has changed");
        Demand(player, spoilt == SAVE_MANAGER.APP_DATA_FILE_NAME || !QUORVEL_SAVE_MANAGER.get_app_data().get_music_enabled(),
            "the settings were lost");
        return true;
    }

    /// <summary>
    /// A purchase and a whole match made on a full disk cannot be saved: the player is told so, and nothing on the disk gets
    /// worse. Once there is room again the notice goes and both are kept; the next life must have them, once.
    /// </summary>
    [Verb(Starve)]
    private static bool PlayOnAFullDisk(PlayOptions options, string[] arguments)
    {
        using var player = Resume(options, arguments);
        var kept = Records();
        long[] earned;
        using (new FullDisk(Files.DataFolder))
        {
            Buy(player);
            player.FinishRequests();
            Demand(player, !QUORVEL_SAVE_MANAGER.save_user_data(force_local: true), "a save on a full disk was reported as done");
            var cash = User.get_cash();
            player.StartMatch(STAGE_DATA.FIRST_STAGE_ID);
            player.PlayMatch(MatchStyle.Hopeless);
            Demand(player, player.Sees(SAVE_NOTICES.FAILING_TITLE), "no notice said that progress cannot be saved");
            player.UntilResultsArePaid();
            player.GoHome();
            earned = Progress();

            // The stake, and any pot, are undone so that the cash still counts the saves.
            User.add_cash(cash - User.get_cash());
            Demand(player, player.Sees(SAVE_NOTICES.FAILING_TITLE), "the notice went while the disk was still full");
            Demand(player, Records().Zip(kept).All(pair => pair.First.AsSpan().SequenceEqual(pair.Second)),
                "a file on the full disk changed");
        }
        player.Wait(SAVE_NOTICES.RETRY_SECONDS + 1);
        Demand(player, !player.Sees(SAVE_NOTICES.FAILING_TITLE), "the notice stayed once there was room");
        var saved = SAVE_MANAGER.load_body<USER_DATA>(QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME)!;
        Demand(player, Progress(saved).SequenceEqual(earned), "the match was not kept once there was room");
        return true;
    }

    /// <summary>
    /// Decides a match, won with an empty pot so that the cash still counts the saves, and stays on its results until killed.
    /// </summary>
    [Verb(Results)]
    private static bool DieOnTheResults(PlayOptions options, string[] arguments)
    {
        using var player = Resume(options, arguments);
        player.World.Host.ReplyHold = TimeSpan.Zero;
        var (games, experience) = (Progress()[0], Progress()[1]);
        var fee = STAGE_DATA.get_cash_and_xp_earned_for_stage(STAGE_DATA.FIRST_STAGE_ID);
        Console.WriteLine($"{Deciding}:{games},{experience}:{games + 1},{experience + fee}");
        var results = player.ReturnFromMatch(won: true);
        Console.WriteLine($"{Decided}:{string.Join(',', Progress())}");
        for (var second = 0; ; second++)
        {
            Console.WriteLine($"{OnResults}:{second}:{results.results_state}");
            player.Wait(1);
            player.TryClick("Collect");
        }
    }

    /// <summary>
    /// The match that the last life was killed in is there exactly once, or, killed before it was decided, not at all.
    /// </summary>
    [Verb(CheckMatch)]
    private static bool CheckTheMatch(PlayOptions options, string[] arguments)
    {
        using var player = Resume(options, arguments);
        long[][] allowed = [.. arguments.Skip(1).Select(figures => figures.Split(',').Select(long.Parse).ToArray())];
        var found = Progress();
        Demand(player, allowed.Any(figures => figures.SequenceEqual(found)),
            $"the player has played {found[0]} games with {found[1]} experience, not {string.Join(" or ", arguments.Skip(1))}");
        return true;
    }

    /// <summary>Games played, and all the experience ever earned.</summary>
    public static long[] Progress(USER_DATA? record = null)
    {
        record ??= User;
        return [record.get_total_games_played(),
            STAGE_DATA.get_total_xp_earned_to_reach_level(record.get_level()) + record.get_xp()];
    }

    private static byte[][] Records() =>
    [
        .. new[] { SAVE_MANAGER.APP_DATA_FILE_NAME, QUORVEL_SAVE_MANAGER.STATS_DATA_FILENAME,
            QUORVEL_SAVE_MANAGER.USER_DATA_FILENAME }
            .Select(name => Files.Read(name) ?? []),
    ];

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
        SaveNumber >= saves.Finished && SaveNumber <= saves.Begun ? null
            : $"the game started with save {SaveNumber}, not {saves}";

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
