/*
 * Plays two matches whose lanes are rigged: one that a hopeless player loses to the computer, and
 * one between two people up to the bank roll and its win. Reach plays on until a text or object
 * appears and then takes the shot, while PlayMatchUntil stops at a condition that no text marks.
 * The order of the lanes and of the waits belong together, so a change to one calls for a look at
 * the other.
 */
using static Quorvel.Game.CONSUMABLE_COIN_STYLE.TYPE;
using static Quorvel.Game.GAMEPLAY_DATA;
using static Quorvel.Game.MACHINE_BOARD.VALUE;
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Playtest;

// A match lost to the computer from the first coin, and a whole match between two people.
internal static partial class MatchTours
{
    [Tour("match-lost")]
    private static void LostToTheComputer(Player player)
    {
        // Only an owner of collectable coins gets the answer clock, once the tutorials are done.
        var user = player.EnsureProfile();
        user.add_collectable_coin("4");
        user.set_num_consumable_coins(SILVER_ROCKET, 1);
        user.set_num_consumable_coins(SILVER_DICE, 1);
        // The two listed lanes are used first and Afterwards follows. The computer's 2500 against
        // the player's 1000 helps to lose the round.
        using var lanes = new RiggedLanes(CASH_1000, HALF) { Afterwards = CASH_1000, ForComputer = CASH_2500 };
        var hopeless = MatchStyle.Hopeless;
        player.EnterMatch();
        player.Reach("You go", "coin-toss");
        player.PowerUp("PowerRocket", "rocket", hopeless);
        // Stops as soon as an answer can be pressed, so the question is left unanswered.
        player.PlayMatchUntil(() => IsHumansTurn && Panel.answers[0].IsPressable, hopeless);
        player.Shot("question", 1);
        // Nobody answers here, so the wait is long enough for the answer clock to run out.
        player.Until(() => Panel.current_state == IN_GAME_QA_CONTROLLER.STATE.REVEALING_WRONG_ANSWER, 35);
        player.Shot("time-up", 0.5f);
        player.PowerUp("PowerDice", "dice", hopeless);
        player.Reach("UNLUCKY", "reroll-offer", style: hopeless);
        player.Reach("Sorry, you didn", "round-lost", style: hopeless);
        player.PlayMatchUntil(() => player.Sees("Better luck") || player.Sees("quick break"), hopeless);
        player.Shot("piggy-award", 1);
        player.PlayMatch(hopeless);
        player.Shot("results", 3);
    }

    [Tour("two-players")]
    private static void TwoPlayers(Player player)
    {
        // A copy of the expert style that differs only in Plays; the shared Expert is left as it
        // was.
        var passes = MatchStyle.Expert with { Plays = 0 };
        using var lanes = new RiggedLanes(CASH_2000, ROLL_AGAIN, STEAL, CASH_5000, CASH_MINUS_2500) { Afterwards = CASH_1000 };
        player.EnterMatch(MODE.MULTIPLAYER_2_PLAYERS);
        player.Reach("goes first", "coin-toss");
        player.Reach("TAP TO LAUNCH", "launch");
        player.Tap(Screen.Size / 2);
        player.Until(() => Camera == CAMERA_STATE.COIN);
        HoldToFastForward(player);
        player.Reach("Answer1", "question", 1, passes);
        player.Reach("PASS", "play-or-pass", style: passes);
        player.Click("SwapCamera");
        player.Shot("podiums");
        // The second click brings the first view back before play goes on.
        player.Click("SwapCamera");
        player.Reach("it's your turn", "turn", style: passes);
        // Two of the five lanes left means that CASH_2000, ROLL_AGAIN and STEAL have been used, so
        // the shot shows the steal.
        player.PlayMatchUntil(() => lanes.Left == 2 && Camera == CAMERA_STATE.GAMEPLAY_2_PLAYERS_PASS_OR_PLAY, passes);
        player.Shot("steal", 1.6f);
        player.PlayMatchUntil(() => lanes.Left == 0, passes);
        player.Shot("minus", 2);
        player.Reach("has the most money", "round-won", style: passes);
        // The listed lanes are used up by now, so this decides the gold coin of the bank roll.
        lanes.Afterwards = WIN;
        player.Reach("as many questions", "bank-roll", 1.2f);
        player.PlayMatchUntil(() =>
            Scenes.FindComponent<GAMEPLAY_SCENE>()!.get_current_round_manager()!.get_num_questions_asked() == 3);
        player.Shot("bank-roll-question", 1);
        player.Reach("TAP TO LAUNCH", "gold-coin");
        player.Reach("Well done", "winner", 1.2f);
        player.PlayMatch();
        player.Shot("results", 3);
    }

    private static bool IsHumansTurn => !get().get_current_contestant().is_cpu_player();

    /// <summary>
    /// Inactive objects are searched too, so the panel is found while it is hidden between
    /// questions.
    /// </summary>
    private static IN_GAME_QA_CONTROLLER Panel => Scenes.FindComponent<IN_GAME_QA_CONTROLLER>(includeInactive: true)!;

    /// <summary>Waits for the person's launcher, and loads a power coin in it.</summary>
    private static void PowerUp(this Player player, string coin, string shot, MatchStyle style)
    {
        player.PlayMatchUntil(() => IsHumansTurn && player.CanClick(coin), style);
        player.Click(coin);
        // The button that confirms the coin does not have to appear. It is given a moment, and the
        // tour goes on without it.
        if (player.Within(1, () => player.CanClick("UsePowerCoin")))
        {
            player.Click("UsePowerCoin");
        }
        player.Until(() => Camera == CAMERA_STATE.COIN_LOAD);
        player.Reach("TAP TO LAUNCH", shot, 1, style);
    }

    /// <summary>Holds the screen while the coin rolls, and lets go.</summary>
    private static void HoldToFastForward(Player player)
    {
        var place = Screen.Size * new Vector2(0.5f, 0.62f);
        Input.Send(new(InputKind.PointerDown, place));
        // The shot is taken between pointer down and pointer up, while the screen is still held.
        player.Shot("fast-forward", 0.4f);
        Input.Send(new(InputKind.PointerUp, place));
        player.Frames();
    }
}
