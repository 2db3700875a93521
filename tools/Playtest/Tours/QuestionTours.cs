/*
 * Plays two matches on rigged lanes and takes shots at chosen moments. The first tour goes from a
 * coin offer through a question answered rightly and one left to run out, then on to the rivals'
 * turn. The second opens coin help, puts the coins on cool down and buys one to flip. Each sets up
 * its profile before entering the match, and each step starts from the screen that the step before
 * it left.
 */
using static Quorvel.Game.IN_GAME_QA_CONTROLLER;
using static Quorvel.Game.MACHINE_BOARD.VALUE;
using static Quorvel.Game.TUTORIAL_DATA.ID;

namespace Quorvel.Playtest;

/// <summary>What stands around a question: the podiums, the clock, the offers and coin help, with their longest texts.</summary>
internal static class QuestionTours
{
    private const string LongestName = "Wolfgang Mozart W";

    /// <summary>
    /// Looked up afresh at each use, hidden panels included; with no such component in the loaded
    /// scenes, a member access on it throws.
    /// </summary>
    private static IN_GAME_QA_CONTROLLER Panel => Scenes.FindComponent<IN_GAME_QA_CONTROLLER>(includeInactive: true)!;

    [Tour("question")]
    private static void Questions(Player player)
    {
        var user = player.EnsureProfile();
        user.add_collectable_coin("4");
        user.set_num_consumable_coins(CONSUMABLE_COIN_STYLE.TYPE.SILVER_ROCKET, 0);
        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        GAMEPLAY_DATA.get().get_contestants()[1].set_name(LongestName);

        // The remainder is tested first, so the button is looked for on one frame in six and the
        // match plays on between.
        player.PlayMatchUntil(() => Time.Frame % 6 == 0 && player.CanClick("PowerRocket"));
        player.Click("PowerRocket");
        player.Shot("offer");
        player.Click("Close");

        player.PlayToQuestion();
        var questions = QUESTION_MANAGER.get().get_current_question_array();
        // Scores a row by the length of cell 1 plus three times the longest of cells 2 to 4, a
        // null answer counting 0. A prompt of 60 with an answer of 20 scores 120 and beats 80 with
        // 10, which scores 110.
        Panel.set_question(questions.MaxBy(row => row[1]!.Length + 3 * row[2..5].Max(answer => answer?.Length ?? 0))!, 0.5f);
        player.Shot("longest", 1);
        // The index is read after the question is replaced, so it belongs to the longest question
        // and not to the one dealt.
        player.Click(Panel.answers[Panel.get_correct_answer_index()]);
        player.Shot("locked-in");
        player.Shot("right", 1.3f);
        player.PlayMatchUntil(() => Scenes.FindComponent<PODIUM_SCREEN>()!.is_rising());
        player.Shot("cash", 0.4f);

        player.PlayToQuestion();
        // Nothing is clicked on this second question, so the panel reaches the wrong answer by
        // itself.
        player.Shot("hurry", 26);
        player.Until(() => Panel.current_state == STATE.REVEALING_WRONG_ANSWER);
        player.Shot("time-up", 0.5f);
        player.PlayMatchUntil("opponent's turn");
        player.Shot("podiums");
        player.PlayMatchUntil(() => Panel.current_state == STATE.WAITING_FOR_REVEAL);
        player.Shot("rivals-question");
    }

    [Tour("coin-help")]
    private static void CoinHelp(Player player)
    {
        var user = player.EnsureProfile();
        Array.ForEach(["4", "1", "2", "14", "22", "61"], user.add_collectable_coin);
        user.use_coin("2");
        foreach (var tutorial in new[] { TUT15, TUT36, TUT39, TUT40, TUT41 })
        {
            user.tutorial_shown_array[(int)tutorial] = false;
        }

        using var lanes = new RiggedLanes { Afterwards = CASH_1000 };
        player.EnterMatch();
        player.PlayToQuestion();
        player.Shot("tutorial", 1);
        player.Click("CoinHelp");
        player.Shot("list", 1.2f);
        player.Click("Close");

        // Coin 2 was used above and is skipped; the others all start cooling before the list is
        // opened again for its sale shot.
        foreach (var coin in user.get_collected_coins().Where(coin => !coin.is_used()))
        {
            coin.init_cool_down();
        }

        player.ClickWhenReady("CoinHelp");
        player.Shot("for-sale", 1.2f);

        player.Click("BuyCoin");
        player.Shot("flip-tutorial", 1.5f);
        player.SwipeUp();
        player.Shot("in-the-air", 0.15f);
        player.Shot("landing", 0.8f);
        player.UntilFlipIs(PHYSICS_COIN_FLIP.STATE.ZOOMED);
        player.Shot("tails", 0.8f);
        player.Until("SWIPE TO FLIP");
        player.Shot("second-flip");
        player.SwipeUp();
        player.UntilFlipIs(PHYSICS_COIN_FLIP.STATE.ZOOMED);
        player.Shot("heads", 0.6f);
        player.Shot("helped", 2.6f);
    }
}
