/*
 * Drives the first round in which the player and the computer take turns at one machine. Once the
 * round has started, each frame either advances the computer's turn or checks the player's clock,
 * and goes on to coin loading only if that reports nothing busy. The inherited round calls the
 * overrides for lanes, coins, turns and camera states, where the path often depends on whose turn
 * it is. Events subscribed to in OnActivate link the question, countdown and piggy bank views to
 * their handlers. The lane value and the computer's launch timer carry state from one step to the
 * next.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;
using COIN_TYPE = Quorvel.Game.MACHINE.COIN_TYPE;
using LANE = Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Game;

/// <summary>The first round against the computer: seven silver coins, timed answers, and a piggy bank at stake.</summary>
public partial class SINGLE_PLAYER_FIRST_ROUND_MANAGER : FIRST_ROUND_MANAGER
{
    public const float DELAY_BEFORE_DISMISSING_WHOS_TURN_IT_IS_INFO = 2;
    public const float SMALL_AMOUNT_TIME_LEFT_THRESHOLD = 0.2f;
    public const float PLAYER_LAUNCHER_START_CYCLE_OFFSET = 0.7f;
    public const string COIN_TOSS_LOST_STRING = "You go second.";
    public const string COIN_TOSS_WON_STRING = "You go first.";
    public const string ROUND_FINISHED_WON_INFO_STRING = "You've beaten your opponent. The Piggy Bank is yours!";
    public const string ROUND_FINISHED_LOST_INFO_STRING = "Sorry, you didn’t beat your opponent.";
    public const string PLAYERS_TURN_MESSAGE_STRING = "It's your turn!";
    public const string CPUS_TURN_BASE_HELP_MESSAGE_STRING = "It's your opponent's turn.";

    public required AVATAR cpu_avatar;

    /// <summary>
    /// The event is static but its subscribers are held by the current world, so a handler has to
    /// be removed under the same world it was added in.
    /// </summary>
    public static event BASE_ROUND_SHOW_TUTORIAL_POPUP_DELEGATE? single_player_show_tutorial_popup_delegate
    {
        add => State.single_player_show_tutorial_popup_delegate += value;
        remove => State.single_player_show_tutorial_popup_delegate -= value;
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(COUNTDOWN_TIMER), nameof(COUNTDOWN_TIMER.countdown_timer_finished_delegate), countdown_timer_finished);
        // The question events divide the work: the appearance picks the computer's answer, the
        // enabling of answers starts its delay or the player's clock, and the selection stops that
        // clock.
        Listen(typeof(IN_GAME_QA_CONTROLLER), nameof(IN_GAME_QA_CONTROLLER.appear_finish_delegate), cpu_set_answer_choice);
        Listen(typeof(IN_GAME_QA_CONTROLLER), nameof(IN_GAME_QA_CONTROLLER.answers_enabled), answers_enabled);
        Listen(typeof(IN_GAME_QA_CONTROLLER), nameof(IN_GAME_QA_CONTROLLER.answer_selected_delegate), answer_selected);
        Listen(typeof(PIGGY_UP_VIEW_CONTROLLER),
            nameof(PIGGY_UP_VIEW_CONTROLLER.appear_finish_delegate), piggy_up_view_appear_finish);
        Listen(typeof(PIGGY_UP_VIEW_CONTROLLER),
            nameof(PIGGY_UP_VIEW_CONTROLLER.disappear_finish_delegate), piggy_up_view_disappear_finish);
        Listen(typeof(PIGGY_AWARD_CONTROLLER), nameof(PIGGY_AWARD_CONTROLLER.award_piggy_bank), award_piggy_bank);
        Listen(typeof(USE_COIN_LIST_ENTRY), nameof(USE_COIN_LIST_ENTRY.resume_countdown_delegate), resume_countdown_timer);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Until the round has started, neither the timers below nor the coin loading are touched.
        if (!round_started())
        {
            return;
        }

        if (timer_done(ref piggy_award_info_timer))
        {
            show_piggy_award_info();
        }

        // For the computer this call is more than a test: it plays the turn, and returns true if
        // it acted in this frame. For the player, a running countdown holds back the coin loading.
        bool is_busy = cpu_in_control is { } cpu ? update_cpu_turn(cpu) : countdown_timer.is_countdown_active();
        if (!is_busy)
        {
            update_load_coin();
        }
    }

    public override void init(MACHINE_GAMEPLAY_SCREEN new_machine_gameplay_screen)
    {
        base.init(new_machine_gameplay_screen);
        hide_gameobject(widgets.pause_button);
        QUORVEL_DELTADNA_MANAGER.log_event(QUORVEL_DELTADNA_MANAGER.FUNNEL_STUDIO_DISPLAYED);
    }

    /// <summary>
    /// The round is measured in silver coins, so a used coin counts even if it brought no question.
    /// </summary>
    public override int get_num_questions() => widgets.coins_indicator.get_num_silver_coins();

    public override int get_num_questions_asked() => widgets.coins_indicator.get_num_silver_coins_used();

    public override void set_num_questions_asked(int new_num_questions_asked) =>
        widgets.coins_indicator.set_silver_coins_used(new_num_questions_asked);

    protected override void start_body()
    {
        base.start_body();
        widgets.coins_indicator.start();
        match.set_current_coin_type(COIN_TYPE.NORMAL);
        is_awarding_piggy = false;
        QUORVEL_DELTADNA_MANAGER.reset_qualifier_data();
    }

    protected override void establishing_shot_finished()
    {
        machine_gameplay_screen.show_all_podiums_view_controller(STAGE_DATA.get_cash_needed_to_play_current_stage(), false,
            false);
        CONTESTANT[] contestants = match.get_contestants();
        // The order matters as well as the number: the first contestant fills the player's avatar
        // and the second the computer's.
        GLOBAL.ASSERT(contestants.Length == GLOBAL.TWO_ITEMS);
        widgets.player_avatar.init(contestants[0]);
        cpu_avatar.init(contestants[1]);
        show_gameobject(widgets.coins_indicator);
    }

    protected override string get_coin_toss_string() => is_cpus_turn ? COIN_TOSS_LOST_STRING : COIN_TOSS_WON_STRING;

    protected override string get_round_won_string(CONTESTANT winner_contestant) => ROUND_FINISHED_WON_INFO_STRING;

    protected override string get_round_lost_string(CONTESTANT winner_contestant) => ROUND_FINISHED_LOST_INFO_STRING;

    protected override void return_to_machine(float delay_seconds)
    {
        base.return_to_machine(delay_seconds);
        // A lane that grants another roll must not bring up the next silver coin, since that would
        // cost the contestant one of the round's turns.
        if (machine_board_value != LANE.ROLL_AGAIN)
        {
            widgets.coins_indicator.load_next_silver_coin();
        }

        // The computer has its aim already if it came by the camera's move to the launcher.
        if (cpu_in_control is not { } cpu || (cpu_launch_timer <= 0 && !cpu.cpu_can_launch))
        {
            // Aiming a second time would set the computer's launch timer anew and put its launch
            // off.
            aim_launcher(delay_seconds);
        }
    }

    protected override void play_transition_to_launcher()
    {
        // Both paths end in the same method; a due tutorial only delays it until the popup's
        // callback.
        if (get_due_coin_count_tutorial() is { } id)
        {
            show_coin_count_tutorial(id, State.single_player_show_tutorial_popup_delegate, play_transition_to_launcher_continued);
        }
        else
        {
            play_transition_to_launcher_continued();
        }
    }

    protected override void set_coin_to_load()
    {
        if (cpu_in_control is { } cpu)
        {
            // The computer's coin bypasses the base loading. The qualifier figure counts the
            // player's rerolls alone, while the roll figure below counts both sides.
            load_cpu_reroll_coin(cpu);
        }
        else
        {
            base.set_coin_to_load();
            QUORVEL_DELTADNA_MANAGER.qualifier_results_num_reroll_coins_used++;
        }

        QUORVEL_DELTADNA_MANAGER.roll_results_num_reroll_coins_used++;
    }

    protected override void reached_negative_bucket()
    {
        // The computer takes the loss at once. For the player it is put off: a refused offer goes
        // through reroll_refused to take_negative_lane, where the base handling finally runs.
        if (is_cpus_turn)
        {
            take_negative_lane();
        }
        else
        {
            offer_reroll(CONSUMABLE_COIN_STYLE.TYPE.SILVER_REROLL, reroll_refused, match.is_rigged(), true);
        }
    }

    protected override void reroll_refused()
    {
        base.reroll_refused();
        sound.play_music(MUSIC_ID.COIN_SCORED_NEGATIVE);
        take_negative_lane();
    }

    protected override void show_pass_or_play(string new_label)
    {
        // The computer decides without the panel. For the player a due tutorial other than TUT35
        // comes first, and the panel then opens with an empty label; in the remaining cases
        // new_label is used.
        if (cpu_in_control is { } cpu)
        {
            cpu_pass_or_play(cpu);
        }
        else if (get_due_coin_count_tutorial() is { } id and not TUTORIAL_DATA.ID.TUT35)
        {
            show_coin_count_tutorial(id, State.single_player_show_tutorial_popup_delegate, () => base.show_pass_or_play(""));
        }
        else
        {
            base.show_pass_or_play(new_label);
        }
    }

    protected override void current_contestant_turn_ended()
    {
        // Reset before the turn is ended, so that a special coin type does not carry over to the
        // next contestant.
        match.set_current_coin_type(COIN_TYPE.NORMAL);
        base.current_contestant_turn_ended();
        // The next turn starts while the banner is still to come, not from its callback. The text
        // is picked from is_cpus_turn only after both calls, so moving them below it could
        // announce the wrong side.
        start_next_contestant_turn();
        show_info_overlay_with_callback(
            is_cpus_turn ? CPUS_TURN_BASE_HELP_MESSAGE_STRING : PLAYERS_TURN_MESSAGE_STRING,
            player_turn_info_done,
            DELAY_BEFORE_DISMISSING_WHOS_TURN_IT_IS_INFO);
        let_info_overlay_go_after(DELAY_BEFORE_DISMISSING_WHOS_TURN_IT_IS_INFO);
    }

    protected override void start_next_contestant_turn()
    {
        base.start_next_contestant_turn();
        if (cpu_in_control is { } cpu)
        {
            cpu.start_of_turn();
        }
        else
        {
            disable_cpus_turn_button();
        }
    }

    protected override void show_end_of_round_info_overlay()
    {
        // Whoever is in control at this point counts as the winner, so is_cpus_turn means that the
        // player lost. A loss goes from the spoken line to speech_winner_callback without the base
        // overlay.
        QUORVEL_DELTADNA_MANAGER.log_qualifier_results(!is_cpus_turn);
        if (is_cpus_turn)
        {
            disable_cpus_turn_button();
            say_then(SPEECH_ID.NEVER_MIND_MAYBE_NEXT_TIME, speech_winner_callback);
        }
        else
        {
            base.show_end_of_round_info_overlay();
        }
    }

    // The avatars follow the camera.
    protected override void hide_avatar()
    {
    }

    protected override void camera_state_changed(CAMERA_STATE new_state)
    {
        base.camera_state_changed(new_state);
        // Two states are added to the machine views, so that cash and coins stay visible while the
        // piggy bank steps up and while a reroll is offered.
        bool shows_scores = faces_machine(new_state) || new_state is CAMERA_STATE.PIGGY_UP or CAMERA_STATE.REROLL_POPUP_TOP_BAR;
        widgets.player_avatar.Node.Active = shows_scores;
        cpu_avatar.Node.Active = shows_scores;
        widgets.coins_indicator.Node.Active = shows_scores;
        if (shows_scores)
        {
            // Cash is written again at each change to such a view, so an amount won in between
            // shows when the scores return.
            show_score(widgets.player_avatar, players_cash, in_control: !is_cpus_turn);
            show_score(cpu_avatar, cpus_cash, in_control: is_cpus_turn);
            show_controls(new_state);
            return;
        }

        hide_all_consumable_coin_buttons();
        stop_shuffle_if_launched(new_state);
        if (new_state == CAMERA_STATE.LAUNCHER)
        {
            disable_cpus_turn_button();
        }
    }

    private static void show_score(AVATAR avatar, int cash, bool in_control)
    {
        avatar.show_cash(cash);
        if (in_control)
        {
            avatar.show_2d_active();
        }
        else
        {
            avatar.show_2d_inactive();
        }
    }

    private void show_controls(CAMERA_STATE camera)
    {
        // The turn and the launcher view have to match: the player's view during the computer's
        // turn brings up neither set of buttons.
        if (is_cpus_turn && camera == CAMERA_STATE.CPU_MACHINE_WITH_LAUNCHER)
        {
            enable_cpus_turn_button();
        }
        else if (!is_cpus_turn && camera == CAMERA_STATE.MACHINE_WITH_LAUNCHER)
        {
            // Only an INVALID lane value adds to the count; coming back to this view with a lane
            // still set adds nothing.
            tut18_user_roll_count += machine_board_value == LANE.INVALID ? 1 : 0;
            show_all_consumable_coin_buttons(COIN_TYPE.NORMAL, COIN_TYPE.REROLL);
        }

        // The relay keeps the lane's prize on show during the question and the reroll offer.
        if (camera is not (CAMERA_STATE.MACHINE_QA_NO_LAUNCHER or CAMERA_STATE.REROLL_POPUP_TOP_BAR) && !board_must_change)
        {
            machine_gameplay_screen.reset_relay();
        }
    }

    private void play_transition_to_launcher_continued()
    {
        // The aim comes before the camera move, so that return_to_machine can find the computer's
        // launch timer running and leave it alone.
        aim_launcher(0);
        base.play_transition_to_launcher();
    }

    private void aim_launcher(float delay_seconds)
    {
        if (is_cpus_turn)
        {
            machine.set_launcher_angle_if_cpu(delay_seconds);
            // Launching is allowed one second after the delay, so a delay of 2 gives 3 seconds. If
            // a coin-count tutorial is due, the timer is not set.
            set_cpu_launch_timer(delay_seconds + DELAY_BEFORE_CPU_CAN_LAUNCH);
        }
        else
        {
            machine.set_launcher_angle_if_player(PLAYER_LAUNCHER_START_CYCLE_OFFSET);
        }
    }

    private void take_negative_lane()
    {
        QUORVEL_DELTADNA_MANAGER.log_player_or_cpu_roll();
        // Called on the base, because this class's own override would offer the player the reroll
        // again.
        base.reached_negative_bucket();
        count_coin_without_question();
    }

    /// <summary>A banner that is tapped away takes the podiums with it.</summary>
    private void player_turn_info_done()
    {
        ALL_PODIUMS_VIEW_CONTROLLER podiums = machine_gameplay_screen.all_podiums_view_controller;
        // A banner tapped away with 1.5 seconds left on the podiums cuts them to one frame. With
        // 0.1 left they are allowed to run out by themselves.
        if (podiums.get_timer_seconds() > SMALL_AMOUNT_TIME_LEFT_THRESHOLD)
        {
            podiums.set_timer_seconds(DELAY_ONE_FRAME);
        }
    }

    /// <summary>
    /// Looked up on each use, so static members follow the world that is current at that moment.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public BASE_ROUND_SHOW_TUTORIAL_POPUP_DELEGATE? single_player_show_tutorial_popup_delegate;
    }
}
