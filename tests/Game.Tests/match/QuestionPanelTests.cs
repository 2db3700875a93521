/*
 * Plays the question panel and the countdown clock of a match, and checks that each reports its
 * outcome once and at the right moment. The panel test subscribes to the static events, lets Ask
 * show a question and then measures game time from the click to the finish. The clock test skips
 * time instead of playing it, to see that the time away is counted.
 */
namespace Quorvel.Game.Tests;

public class QuestionPanelTests
{
    /// <summary>
    /// In the first round a wrong answer takes 1.5 seconds longer with speech on, 6.75 against
    /// 5.25; in the final round right and wrong both take 1.76.
    /// </summary>
    [Theory]
    [InlineData(false, Studio.Right, true, 3.75f)]
    [InlineData(false, Studio.Wrong, false, 5.25f)]
    [InlineData(false, Studio.Wrong, true, 6.75f)]
    [InlineData(true, Studio.Right, true, 1.76f)]
    [InlineData(true, Studio.Wrong, true, 1.76f)]
    public void AnAnswerIsTakenOnceAndReportedOnTime(bool bankRoll, string answer, bool speech, float seconds) =>
        Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        Studio.Match.set_current_round(bankRoll ? GAMEPLAY_DATA.ROUND.FINAL_ROUND : GAMEPLAY_DATA.ROUND.FIRST_ROUND);
        QUORVEL_SAVE_MANAGER.get_app_data().set_speech_enabled(speech);
        var (revealed, finished) = (new List<bool>(), new List<bool>());
        IN_GAME_QA_CONTROLLER.answer_revealed += revealed.Add;
        IN_GAME_QA_CONTROLLER.finished_delegate += finished.Add;
        // Asked after the handlers are in place, so that no report can be missed.
        var panel = Ask();

        player.Wait(0.7f);
        // At 0.7 seconds the answers do not take clicks yet, which is why the next click waits
        // until they do.
        Assert.False(player.CanClick(answer));
        player.ClickWhenReady(answer);
        var lockedIn = Time.Now;
        Assert.DoesNotContain(panel.answers, player.CanClick);
        player.Until(() => finished.Count > 0);

        var isRight = answer == Studio.Right;
        Assert.InRange(Time.Now - lockedIn, seconds - 0.1f, seconds + 0.1f);
        Assert.Equal([isRight], revealed);
        Assert.Equal([isRight], finished);
        Assert.Equal(1, Guest.Me.get_num_asked_for_category_index((int)QUESTIONS_STYLE.CAT.GEOGRAPHY));
        Assert.Equal(isRight ? 1 : 0, Guest.Me.get_num_correct_for_category_index((int)QUESTIONS_STYLE.CAT.GEOGRAPHY));
    });

    [Fact]
    public void TheClockCountsTimeAwayAndRunsOutOnlyOnce() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        var timeOuts = 0;
        COUNTDOWN_TIMER.countdown_timer_finished_delegate += _ => timeOuts++;
        var clock = Studio.Show(MatchClocks.FirstRound());
        clock.appear(1);
        clock.init_countdown_timer(30);
        clock.set_countdown_active_with_anim(true);

        player.Wait(0.9f);
        Assert.Equal("30", clock.label.Text);
        player.Skip(20);
        player.Wait(0.2f);
        // About 30 - 0.9 - 20 - 0.2 = 8.9 seconds are left, and the label rounds up.
        Assert.Equal("9", clock.label.Text);
        player.Skip(60);
        player.Wait(0.1f);
        // Starting a clock that has run out must not report a second time-out.
        clock.set_countdown_active_with_anim(true);
        player.Wait(1);
        Assert.Equal(1, timeOuts);
    });

    private static IN_GAME_QA_CONTROLLER Ask()
    {
        var panel = Studio.Show(QuestionPanel.Build());
        panel.set_question(Studio.Question, 0);
        panel.appear();
        return panel;
    }
}
