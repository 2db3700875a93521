/*
 * Splits a number of random moves into seeded games and counts those that fail. Run starts each
 * game as a child process through the monkey-game verb, so the game's static state is not shared
 * between them. PlayOne is that game: it prepares a player according to the seed, then alternates
 * outings of the Monkey with a rest and a walk home.
 */
using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>Lets a <see cref="Monkey"/> loose on new, poor and rich players' games.</summary>
internal static class MonkeyVerb
{
    private const int MovesPerGame = 1000;
    private const int MovesPerOuting = 125;

    [Verb("monkey N", "N random moves and mishaps; nothing may throw, trap the player or make a balance negative")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        var moves = PlayOptions.Count(arguments, "moves");
        var watch = Stopwatch.StartNew();
        var outcomes = SeededRuns.Share(options, moves, MovesPerGame,
            (seed, share) => ChildProcess.RunVerb(options with { Seed = seed }, "monkey-game", $"{share}"));
        var failures = SeededRuns.Report(outcomes, "monkey");
        Console.WriteLine($"{moves} moves in {watch.Elapsed.TotalSeconds:0} s, {failures} of {outcomes.Count} games failed");
        return failures == 0;
    }

    [Verb("monkey-game N [PICTURE]")]
    private static bool PlayOne(PlayOptions options, string[] arguments)
    {
        using var player = new Player(options);
        player.ExpectServerTrouble();
        player.Expect("user_friends");
        Prepare(player, options.Seed);
        var monkey = new Monkey(player);
        try
        {
            // Chunk leaves a shorter last outing when the count does not divide evenly: 300 moves
            // make outings of 125, 125 and 50.
            foreach (var outing in Enumerable.Range(0, PlayOptions.Count(arguments, "moves")).Chunk(MovesPerOuting))
            {
                Array.ForEach(outing, _ => monkey.Move());

                // Wherever it has got to, a sensible player must be able to carry on.
                monkey.Rest();
                player.GoHome();
            }
        }
        catch (PlaytestFailure failure)
        {
            // The picture is taken here, while the player still exists; the using declaration
            // disposes of it once the exception leaves the method.
            if (arguments is [_, var picture])
            {
                player.SaveScreenshot(picture);
            }
            // A move is logged only after its deed returns, so when a deed itself throws, the last
            // entry is the move before it.
            throw new PlaytestFailure($"{failure.Message}\nThe last moves: {string.Join("; ", monkey.Moves.TakeLast(12))}");
        }
        Console.WriteLine(SeededRuns.Seen(monkey.Places));
        return true;
    }

    /// <summary>One game in three starts with nothing. The others have a returning player, who is poor or rich.</summary>
    private static void Prepare(Player player, int seed)
    {
        player.Frames(2);
        // Seed 3 gives a new player, 4 a poor one and 5 a rich one.
        if (seed % 3 == 0)
        {
            return;
        }
        player.EnterMenus(user =>
        {
            user.add_collectable_coin(TUTORIAL_DATA.FIRST_FLIP_COIN_ID);
            if (seed % 3 == 1)
            {
                user.subtract_cash(user.get_cash() / 2);
                return;
            }
            // The cast to uint keeps the remainder from being negative for a negative seed, so the
            // level stays within 1 to 30; seed 5 gives level 6.
            user.get_player_info()!.level = 1 + (int)((uint)seed % 30);
            user.add_cash(50_000_000);
            user.set_gold_bars(5_000);
            player.FillPiggySlots();
        });
    }
}
