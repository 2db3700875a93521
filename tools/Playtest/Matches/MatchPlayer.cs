/*
 * Plays a match by looking at the screen about ten times a second and making at most one move per
 * look. Play notes when the picture changes, fails if it stays too long, and then lets AnswerPopup
 * deal with anything lying over the round; only if there was nothing does Act play the round
 * itself. Choices are drawn from whim against the shares in the style, and what was done is
 * gathered in Done. The fields shot, shotStarted and dueAt tie the looks together: a new picture
 * restarts the clock and drops any wait that was running.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Playtest;

/// <summary>Sits at the device during a match, and answers whatever is on the screen with the pointer.</summary>
public sealed class MatchPlayer(Player player, MatchStyle style)
{
    /// <summary>No show stays on one picture this long, unless it has hung.</summary>
    private const float LongestShot = 100;
    /// <summary>
    /// Going past this is only noted in Done, while the two limits beside it end the run.
    /// </summary>
    private const float LongestAim = 8;
    private const float LongestMatch = 3600;
    private const float GlanceSeconds = 0.1f;

    private static readonly string[] PowerCoins = ["PowerRocket", "PowerDice", "PowerDouble"];

    /// <summary>
    /// The frame is part of the seed, so choices repeat only for a player made on the same frame
    /// with the same seed.
    /// </summary>
    private readonly Random whim = new(player.Options.Seed + (int)Time.Frame);
    private readonly GAMEPLAY_SCENE scene = Scenes.FindComponent<GAMEPLAY_SCENE>() ?? throw player.Failure("no match is on");
    private (CAMERA_STATE Camera, int Questions) shot;
    private float shotStarted = Time.RealNow;
    /// <summary>
    /// Null while no wait is running. The waits for coins, answers and launches share it.
    /// </summary>
    private float? dueAt;

    /// <summary>The kinds of thing that it has done.</summary>
    public SortedSet<string> Done { get; } = [];

    public static bool IsOn => GAMEPLAY_DATA.get().is_in_game();

    /// <summary>
    /// Null between rounds, perhaps; Play checks for that before it calls AnswerPopup or Act, which
    /// rely on it.
    /// </summary>
    private BASE_ROUND_MANAGER Round => scene.get_current_round_manager()!;

    private MACHINE Machine => scene.machine_gameplay_screen.get_machine();

    private IN_GAME_QA_CONTROLLER Question => Round.widgets.qa_controller_portrait;

    private QUORVEL_COUNTDOWN_TIMER Clock => GAMEPLAY_DATA.get().is_in_final_round()
        ? Round.widgets.final_round_countdown_timer
        : Round.widgets.first_round_countdown_timer;

    private static bool IsHumansTurn => !GAMEPLAY_DATA.get().get_current_contestant().is_cpu_player();

    /// <summary>Plays until the match is over, or a condition holds. A slow condition is only tried before each move.</summary>
    public void Play(Func<bool> until, bool isSlow = false)
    {
        // A quick condition is tried during the glance as well as after it, a slow one only after
        // it. The end of the match ends the loop without asking the condition again.
        for (var start = Time.RealNow; !player.Within(GlanceSeconds, () => !IsOn || (!isSlow && until())) && !until();)
        {
            // A picture is the camera state together with the number of questions asked, so a
            // change in either one counts as progress.
            if (scene.get_current_round_manager() is { } round
                && (Machine.get_camera_state(), round.get_num_questions_asked()) is var now && now != shot)
            {
                (shot, shotStarted, dueAt) = (now, Time.RealNow, null);
            }
            if (Time.RealNow - shotStarted > LongestShot || Time.RealNow - start > LongestMatch)
            {
                throw player.Failure($"the match hangs in {GAMEPLAY_SCENE.current_state} at {shot}");
            }
            if (shot.Camera == CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER && Time.RealNow - shotStarted > LongestAim)
            {
                Done.Add("slow opponent");
            }
            if (scene.get_current_round_manager() != null && !AnswerPopup())
            {
                Act();
            }
        }
    }

    private static bool IsShown(Element? element) => element != null && element.Node.ActiveInTree;

    private bool Sometimes(float share) => whim.NextSingle() < share;

    /// <summary>
    /// A deed is noted only if the click was taken. The result lets callers chain presses with ||,
    /// so that the next control is tried when one is not there.
    /// </summary>
    private bool Press(string control, string? deed = null)
    {
        var pressed = player.TryClick(control);
        if (pressed && deed is not null)
        {
            Done.Add(deed);
        }
        return pressed;
    }

    /// <summary>Whether a wait that starts at the first asking is over. It then starts afresh.</summary>
    private bool HasWaited(Func<float> seconds)
    {
        // The length is drawn on the first call only, and later calls just compare the time. Asked
        // at 10 for 2 seconds, it says no until 12, then yes once, and the next call starts a new
        // wait.
        dueAt ??= Time.RealNow + seconds();
        var isDue = Time.RealNow >= dueAt;
        dueAt = isDue ? null : dueAt;
        return isDue;
    }

    /// <summary>Deals with whatever lies over the round, and says whether there was anything.</summary>
    private bool AnswerPopup()
    {
        if (SystemSheets.AnyOpen)
        {
            Press("SKIP", "advert");
        }
        else if (IsShown(scene.generic_popup))
        {
            Press("MessageOk");
        }
        else if (IsShown(scene.shop_more_popup))
        {
            Press("Close", "shop");
        }
        else if (scene.tutorial_manager.OrNull()?.GetBelow<TUTORIAL_POPUP>(includeInactive: false) != null
            && (Press("TutorialDismiss", "tutorial") || Press("TutorialLaunch", "tutorial")))
        {
            // The presses belong to the condition above, so a tutorial with neither button falls
            // through to the later cases, and this pause follows only a press that was taken.
            player.Wait(0.4f);
        }
        else if (IsShown(scene.use_consumable_popup))
        {
            // An offer that is not taken up is closed. The last press, which notes no deed, is for
            // an offer that cannot be closed.
            _ = (Sometimes(style.Spends) && Press("UsePowerCoin", "offer taken"))
                || Press("Close", "offer refused") || Press("UsePowerCoin");
        }
        else if (IsShown(scene.use_coin_list))
        {
            ChooseCoin();
        }
        else if (IsShown(scene.physics_coin_flip))
        {
            player.Wait(Sometimes(style.Fidgets) ? 0 : 1);
            player.SwipeUp();
            Done.Add("coin flip");
        }
        else
        {
            return false;
        }
        return true;
    }

    private void ChooseCoin()
    {
        // Normally the list is left for half a second, but now and then until the time that the
        // clock has left is used up.
        if (HasWaited(() => Sometimes(style.Late) && Clock.is_countdown_active() ? Clock.get_num_seconds_left() : 0.5f))
        {
            // With Fidgets at 0.2, four tries in five go for a coin first and the rest for Close.
            // The tail covers lists on which the preferred button is missing.
            _ = (Sometimes(1 - style.Fidgets) && (Press("FlipCoin") || Press("BuyCoin", "coin bought")))
                || Press("Close") || Press("FlipCoin") || Press("BuyCoin");
        }
    }

    private void Act()
    {
        var camera = Machine.get_camera_state();
        if (IsShown(Round.widgets.pass_or_play_controller_portrait))
        {
            var choice = Sometimes(style.Plays) ? "PLAY" : "PASS";
            // A fidget takes the place of the choice for this look, and the choice is drawn anew
            // at the next.
            _ = Fidget() || Press(choice, choice.ToLowerInvariant());
        }
        else if (IsShown(Question)
            && Question.current_state == IN_GAME_QA_CONTROLLER.STATE.WAITING_FOR_ANSWER_SELECTED && IsHumansTurn)
        {
            Answer();
        }
        else if (camera == CAMERA_STATE.MACHINE_WITH_LAUNCHER && Machine.can_launch)
        {
            Launch();
        }
        else if (Time.RealNow - shotStarted > LongestShot / 2)
        {
            // Whoever sat here before may have left the camera on the podiums.
            Press("SwapCamera");
        }
        else if (Sometimes(style.Fidgets * GlanceSeconds))
        {
            // The share is scaled by the length of a glance: with Fidgets at 0.2 it is 0.02 a
            // look, or about once in five seconds.
            Interrupt();
        }
    }

    private void Answer()
    {
        // The wait is used up even if a fidget follows, so the thinking starts over after it.
        if (!HasWaited(ThinkingTime) || Fidget())
        {
            return;
        }
        var right = Question.get_correct_answer_index();
        // Next leaves out its upper bound, so a wrong answer lies one or two places after the
        // right one and wraps round: with 4 answers and the right one at 2, a step of 2 gives 4 %
        // 4 = 0.
        var choice = Sometimes(style.Right) ? right : (right + whim.Next(1, 3)) % Question.answers.Length;
        var isToldToFlip = TUTORIAL_MANAGER.any_active_popup();
        // With a tutorial popup open, the coin is tried first whatever the style says. If that
        // press is not taken, the answer is clicked instead.
        _ = ((isToldToFlip || Sometimes(style.Spends)) && Press("CoinHelp")) || player.TryClick(Question.answers[choice]);
    }

    private float ThinkingTime()
    {
        if (Sometimes(style.Late) && Clock.is_countdown_active())
        {
            Done.Add("late answer");
            // Adds between -1.2 and 0.4 seconds, so with 10 seconds left the answer is due after
            // 8.8 to 10.4, which may be once the clock has run out.
            return Clock.get_num_seconds_left() + whim.Next(-3, 2) * 0.4f;
        }
        return 0.2f + whim.NextSingle() * 2;
    }

    private void Launch()
    {
        // The wait is the aim: the launcher sweeps meanwhile.
        if (HasWaited(() => 0.3f + whim.NextSingle() * 8) && !Fidget()
            && !(Sometimes(style.Spends) && Press(PowerCoins[whim.Next(PowerCoins.Length)])))
        {
            // Reached only when no power coin was pressed. After such a press the next look starts
            // a new wait before the launch.
            player.Tap(Screen.Size / 2);
        }
    }

    /// <summary>Pauses or looks at the podiums, where the mode has the buttons, and comes back.</summary>
    private bool Fidget()
    {
        // The share is halved because there are two kinds of fidget, the second being drawn only
        // if the first did not come off.
        if (Sometimes(style.Fidgets / 2) && Press("Pause", "pause"))
        {
            player.Wait(1);
            player.ClickWhenReady("RESUME");
            // Play must be running again before the next move is made.
            player.Until(() => Time.Scale > 0);
        }
        else if (Sometimes(style.Fidgets / 2) && Press("SwapCamera", "swap camera"))
        {
            player.Wait(0.5f);
            // The same button brings the camera back, so this second click has to follow the
            // first.
            player.Click("SwapCamera");
        }
        else
        {
            return false;
        }
        return true;
    }

    /// <summary>Holds the screen while there is nothing to press: that skips, dismisses or hurries whatever allows it.</summary>
    private void Interrupt()
    {
        var place = Screen.Size * new Vector2(0.5f, 0.62f);
        player.HoldDown(place);
        player.Wait(0.3f - Player.FrameSeconds);
        // Read while the screen is still held, since it is the hold that speeds the game up.
        if (Time.Scale > 1)
        {
            Done.Add("fast forward");
        }
        player.LetGo(place);
    }
}
