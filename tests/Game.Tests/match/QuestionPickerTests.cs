/*
 * Checks which questions a match is given, from the parsing of the file to the order in which
 * answers are shown. StartMatch puts the match and the question manager in their starting state,
 * Ask draws and selects one question, and AskRound draws a whole round and checks each question
 * against the rules for it. The rotation of question ids is kept in the saved app data, so a test
 * can rearrange it there before the manager reads it.
 */
using static Quorvel.Game.QUESTIONS_STYLE;

namespace Quorvel.Game.Tests;

public class QuestionPickerTests
{
    private static QUORVEL_QUESTION_MANAGER Questions => QUORVEL_QUESTION_MANAGER.get();

    private static GAMEPLAY_DATA Match => GAMEPLAY_DATA.get();

    /// <summary>
    /// A single-player match takes 7 + 8 = 15 questions, so 750 in fifty matches; with three
    /// players it is 15 + 12 = 27, so 1,350 have to be distinct.
    /// </summary>
    [Theory]
    [InlineData(GAMEPLAY_DATA.MODE.SINGLE_PLAYER, 7, 8)]
    [InlineData(GAMEPLAY_DATA.MODE.MULTIPLAYER_3_PLAYERS, 15, 12)]
    public void FiftyMatchesRepeatNoQuestion(GAMEPLAY_DATA.MODE mode, int firstRound, int bankRoll) => Isolated.WithManagers(_ =>
    {
        LocalProfile.Create();
        // A tutorial can dictate the questions, as the next test shows, so all of them count as
        // shown here.
        TUTORIAL_DATA.set_all_tutorials_shown_except();
        var finalRun = mode == GAMEPLAY_DATA.MODE.SINGLE_PLAYER
            ? SINGLE_PLAYER_FINAL_ROUND_DIFFICULTIES
            : MULTIPLAYER_FINAL_ROUND_DIFFICULTIES;
        List<string?[]> asked = [];
        for (var match = 0; match < 50; match++)
        {
            StartMatch(mode);
            asked.AddRange(AskRound(firstRound, FIRST_ROUND_DIFFICULTIES, askedBefore: 0, title => title.Length >= 65));
            Match.set_in_final_round();
            // The final round starts with a clean slate of categories, which is why AskRound looks
            // back only within its own round.
            Questions.clear_last_categories_used();
            // The run of difficulties does not start over: in single player the first question of
            // this round is number 7, counted from zero.
            asked.AddRange(AskRound(bankRoll, finalRun, askedBefore: firstRound, title => title.Length <= 45));
        }
        Assert.Distinct(asked.Select(question => question[(int)COLUMN.ID]));
    });

    [Fact]
    public void TheTutorialsGetTheirQuestions() => Isolated.WithManagers(_ =>
    {
        var user = LocalProfile.Create();
        user.in_tutorial = true;
        StartMatch(GAMEPLAY_DATA.MODE.SINGLE_PLAYER);
        Assert.Equal("Q000", Ask()[(int)COLUMN.ID]);
        Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal("EASY", Ask()[(int)COLUMN.DIFFICULTY]));

        // With "Q220" first in the rotation, the computer would be given it as its second question.
        user.very_first_game_finished();
        user.add_collectable_coin("4");
        var app = QUORVEL_SAVE_MANAGER.get_app_data();
        // False sorts before true and OrderBy is stable, so Q220 moves to the front and the other
        // ids keep their order.
        app.set_question_ids_array([.. app.get_question_ids_array()!.OrderBy(id => id != "Q220")], false);
        StartMatch(GAMEPLAY_DATA.MODE.SINGLE_PLAYER);
        Match.set_current_contestant_index(1);
        // Contestant 1 is the computer here; it draws four times and must be passed over for Q220,
        // which the player then gets at once.
        Assert.All(Enumerable.Range(0, 4), _ => Assert.NotEqual("Q220", Questions.get_next_question()[(int)COLUMN.ID]));
        Match.set_current_contestant_index(0);
        Assert.True(Ask() is ["Q220", .., "MEDIUM", "Geography", _]);
    });

    [Fact]
    public void AChangedFileKeepsTheRotationAndBringsNewQuestionsForward() => Isolated.WithManagers(_ =>
    {
        var app = QUORVEL_SAVE_MANAGER.get_app_data();
        var ids = app.get_question_ids_array()!;
        var (kept, added) = (ids[..^10], ids[^10..]);
        // Saves a rotation that lacks the last ten questions and holds an id unknown to the file,
        // as if the file had since gained ten and lost one.
        app.set_question_ids_array(["Gone", .. kept], false);
        Questions.init();
        Questions.init_for_menus();

        var rotation = app.get_question_ids_array()!;
        // Taking the new ids out must leave the kept ones in their old order, without "Gone".
        Assert.Equal(kept, rotation.Except(added));
        Assert.Empty(rotation[..5].Except(added));
        // The new ids lead the rotation, and the last of the ten comes no later than ten places
        // past the middle.
        Assert.Empty(added.Except(rotation[..(rotation.Length / 2 + 10)]));
    });

    [Fact]
    public void OnlyLinesOutsideTheFormatAreSkippedAndAnswersAreOrdered() => Isolated.WithManagers(game =>
    {
        game.Expect("Skipping malformed question");
        game.Expect("Question has invalid category");
        // Quotes protect a semicolon, doubled quotes give one, and spaces stay. Missing from the
        // result are the empty line, Q2 with nine cells and Q3 with one. A short row such as Q5 is
        // filled up with nulls, and the unclosed quote in Q6 is dropped while its semicolons still
        // separate.
        var rows = QUESTION_MANAGER.parse_questions(string.Join("\r\n",
            "Q1;\"a;\"\"b\"\"\";A;;C;EASY;Film", "", "Q2;Nine?;a;b;c;EASY;Film;UK;x", "Q3", " Q4 ; Who? ;a; b;c; EASY;Film;UK",
            "Q5;Short?;a", "Q6;\"Open;a;b") + "\n");
        Assert.Equal<string?[]>(
        [
            ["Q1", "a;\"b\"", "A", "", "C", "EASY", "Film", null],
            [" Q4 ", " Who? ", "a", " b", "c", " EASY", "Film", "UK"],
            ["Q5", "Short?", "a", null, null, null, null, null],
            ["Q6", "Open", "a", "b", null, null, null, null],
        ], rows);
        Assert.Equal(3, game.Heard.Count(heard => heard.Contains("Skipping malformed question")));
        // Q5 and Q6 end before the category cell; they are reported but kept.
        Assert.Equal(2, game.Heard.Count(heard => heard.Contains("Question has invalid category")));

        // Numbers with the same unit are sorted by value, with the comma read as a thousands
        // separator, so a hundred tries give one order.
        Assert.Equal(["66 m|1,000 m|1815 m"], Orders("1815 m", "66 m", "1,000 m"));
        // The trailing underscore pins an answer to the last place and is not shown; the other two
        // are shuffled.
        Assert.Equal(["No|Yes|Neither", "Yes|No|Neither"], Orders("Neither_", "Yes", "No"));
        // Two equal values, or one answer that is not a number, rule out sorting, so all 3! = 6
        // orders turn up.
        Assert.Equal(6, Orders("10", "10.0", "12").Count);
        Assert.Equal(6, Orders("1", "2", "Many").Count);
    });

    [Fact]
    public void TheShippedFileAsksEveryQuestionInFullWithThreeAnswers() => Isolated.WithManagers(_ =>
    {
        var rows = Questions.get_current_question_array();
        Assert.True(rows.Length > 1000, $"{rows.Length} questions");
        Assert.All(rows, row =>
        {
            // The range stops before the region, the one cell that may be empty.
            Assert.All(row[..(int)COLUMN.REGION], cell => Assert.False(string.IsNullOrWhiteSpace(cell), string.Join(';', row)));
            Assert.Contains(row[(int)COLUMN.DIFFICULTY], Enum.GetNames<DIFFICULTY>());
            Assert.Contains(row[(int)COLUMN.CATEGORY], CATEGORIES);
        });
    });

    private static List<string> Orders(params string[] answers) => [.. Enumerable.Range(0, 100).Select(_ =>
    {
        var correct = answers[0];
        // The correct answer goes in by reference because its text can change too: "Neither_"
        // comes back as "Neither", and must still be among the answers shown.
        var shown = Questions.get_sorted_or_shuffled_answer_order(answers, ref correct);
        Assert.Contains(correct, shown);
        return string.Join('|', shown);
    }).Distinct().Order()];

    private static void StartMatch(GAMEPLAY_DATA.MODE mode)
    {
        Match.set_mode(mode, STAGE_DATA.STAGE_ID.UK);
        Match.set_in_first_round();
        Match.set_current_contestant_index(0);
        // Comes last, when the mode, round and contestant are already set.
        Questions.init_before_game();
    }

    private static string?[] Ask()
    {
        var question = Questions.get_next_question();
        Questions.select_question(question);
        return question;
    }

    private static List<string?[]> AskRound(int count, DIFFICULTY[] run, int askedBefore, Func<string, bool> fits)
    {
        var round = Enumerable.Range(0, count).Select(_ => Ask()).ToList();
        Assert.All(round, (question, i) =>
        {
            Assert.Equal($"{run[(askedBefore + i) % run.Length]}", question[(int)COLUMN.DIFFICULTY]);
            Assert.True(fits(text_of(question, COLUMN.TITLE)), question[(int)COLUMN.TITLE]);
            // Compares with up to three questions before this one: none for the first, and numbers
            // 2 to 4 for number 5.
            Assert.DoesNotContain(
                question[(int)COLUMN.CATEGORY], round[..i].TakeLast(3).Select(row => row[(int)COLUMN.CATEGORY]));
        });
        return round;
    }
}
