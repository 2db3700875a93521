/*
 * Plays whole matches and photographs each stage by name. Most steps go through Reach, which plays
 * until a text or object name appears and then takes the shot. RiggedLanes decides where the coins
 * land: its listed lanes come first, and Afterwards can be changed during the match to steer the
 * next rolls. Camera and Reach also serve the other match tours.
 */
using static Quorvel.Game.GAMEPLAY_DATA;
using static Quorvel.Game.MACHINE_BOARD.VALUE;
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Playtest;

/// <summary>Matches from their opening shot to their last banner, with the lanes chosen so that everything comes up.</summary>
internal static partial class MatchTours
{
    /// <summary>
    /// Gives INVALID while there is no machine in the scene, so a condition that reads it is simply
    /// false during loading.
    /// </summary>
    private static CAMERA_STATE Camera => Scenes.FindComponent<MACHINE>()?.get_camera_state() ?? CAMERA_STATE.INVALID;

    [Tour("match")]
    private static void AgainstTheComputer(Player player)
    {
        var user = player.EnsureProfile();
        user.add_collectable_coin("4");
        user.set_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.SILVER_DOUBLE, 3);
        using var lanes = new RiggedLanes();
        player.EnterMatch();
        player.Shot("opening", 1.5f);
        player.Reach("You go", "coin-toss");
        // Set before the launch, so that this roll goes wrong and a reroll is offered. It is
        // changed back to cash before the match plays on, or the reroll would go bankrupt too.
        lanes.Afterwards = BANKRUPT;
        player.Reach("TAP TO LAUNCH", "launch");
        player.Reach("UNLUCKY", "reroll");
        lanes.Afterwards = CASH_1000;
        player.Reach("opponent's turn", "turn");
        player.Reach("OPPONENT IS AIMING", "rival-aims");
        player.Reach("Answer1", "question", 1);
        player.Reach("PASS", "play-or-pass");
        // Has to be in place before the next roll, as the wait below ends only when a coin lands
        // on a piggy bank.
        lanes.Afterwards = PIGGY;
        player.PlayMatchUntil(() => Camera == CAMERA_STATE.PIGGY_UP);
        player.Shot("piggy-up", 2.4f);
        lanes.Afterwards = CASH_5000;
        player.Reach("beaten your opponent", "round-won");
        player.Reach("Good luck", "piggy-award", 1);
        lanes.Afterwards = WIN;
        player.Reach("You have 60", "bank-roll", 1.2f);
        // Stops when the count reaches five, so the shot shows a bank roll well under way.
        player.PlayMatchUntil(() =>
            Scenes.FindComponent<GAMEPLAY_SCENE>()!.get_current_round_manager()!.get_num_questions_asked() == 5);
        player.Shot("bank-roll-question", 1);
        player.Reach("TAP TO LAUNCH", "gold-coin");
        player.PlayMatchUntil(() => Camera == CAMERA_STATE.ESTABLISHING_SHOT);
        player.Shot("win", 3);
        player.Reach("Well done", "winner", 1.2f);
    }

    [Tour("pass-and-play")]
    private static void ThreePlayers(Player player)
    {
        using var lanes = new RiggedLanes(CASH_1000, STEAL, HALF) { Afterwards = CASH_1000 };
        player.EnterMatch(MODE.MULTIPLAYER_3_PLAYERS);
        player.Reach("goes first", "coin-toss");
        player.Reach("TAP TO LAUNCH", "launch");
        player.Click("Pause");
        player.Shot("pause");
        player.Click("RESUME");
        player.Reach("Answer1", "question", 1);
        player.Reach("PASS", "play-or-pass");
        player.Click("SwapCamera");
        player.Shot("podiums");
        // One of the three lanes left means that CASH_1000 and STEAL are used and HALF is still to
        // come. The camera test holds the shot back until the steal is on view.
        player.PlayMatchUntil(() => lanes.Left == 1 && Camera == CAMERA_STATE.GAMEPLAY_3_PLAYERS_PASS_OR_PLAY);
        player.Shot("steal", 1.6f);
        player.Reach("it's your turn", "turn");
        player.Reach("has the most money", "round-won");
        // By now the listed lanes are used, so the bank roll's coin loses and the tour shows the
        // other ending from the match against the computer.
        lanes.Afterwards = LOSE;
        player.Reach("as many questions", "bank-roll", 3.2f);
        player.Reach("Better luck", "lost");
    }

    [Tour("first-match")]
    private static void Tutorials(Player player)
    {
        using var lanes = new RiggedLanes(CASH_1000, BANKRUPT, STEAL, PIGGY, CASH_1000, CASH_1000, CASH_1000, CASH_1000, WIN);
        player.ChooseNewcomer();
        player.ClickWhenReady("START");
        // The number of tutorials is not fixed. The loop ends when "Well done" is seen with no
        // tutorial open, and a tutorial that is open is photographed first.
        for (var count = 1; ; count++)
        {
            player.PlayMatchUntil(() => ShowsTutorial() || player.Sees("Well done"));
            if (!ShowsTutorial())
            {
                break;
            }
            player.Shot($"tutorial-{count}");
            // Waits until this popup has gone, or the next turn of the loop would count it twice.
            player.PlayMatchUntil(() => !ShowsTutorial());
        }
        player.Shot("winner", 1.2f);
        player.PlayMatch();
        player.Shot("results", 3);

        static bool ShowsTutorial() => Scenes.FindComponent<TUTORIAL_POPUP>() != null;
    }

    [Bench("question")]
    private static void Question(Player player)
    {
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        // Without a timer in the scene the left side is null, and the comparison with true makes
        // that false.
        player.PlayMatchUntil(() => Scenes.FindComponent<QUORVEL_COUNTDOWN_TIMER>()?.is_countdown_active() == true);
        player.Wait(1);
    }

    private static void Reach(
        this Player player, string textOrName, string shot, float settle = 0.6f, MatchStyle? style = null)
    {
        // Without a style, PlayMatchUntil is passed null and is left to choose how to play.
        player.PlayMatchUntil(textOrName, style);
        player.Shot(shot, settle);
    }
}
