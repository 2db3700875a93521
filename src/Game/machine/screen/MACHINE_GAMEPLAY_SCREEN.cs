/*
 * Turns a single call from a round into the matching steps on the machine, its board, the podiums
 * and the overlay views. Many methods only forward; the ones that show a view typically move the
 * camera, make the view's node active and then call its appear, in that order. OnCreate settles
 * what is visible at the start and creates the piggy bank, and OnActivate subscribes to the signal
 * that opens the buckets. Apart from the piggy bank the screen keeps no match state of its own:
 * player count, mode and current contestant are asked of match on each call.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Game;

/// <summary>The one door through which the rounds and the free roll drive the machine, its cameras and the podiums.</summary>
public class MACHINE_GAMEPLAY_SCREEN : GAMEPLAY_SCREEN
{
    public required MACHINE machine;
    public required MACHINE_BOARD machine_board;
    public required ALL_PODIUMS_VIEW_CONTROLLER all_podiums_view_controller;
    public required CURRENT_PODIUM_VIEW_CONTROLLER current_podium_view_controller;
    public required MACHINE_QA_VIEW_CONTROLLER machine_qa_view_controller;
    public required PIGGY_UP_VIEW_CONTROLLER piggy_up_view_controller;
    public required PIGGY_BANK_PODIUM piggy_bank_podium;
    public required GOLD_COIN_PODIUM gold_coin_podium;

    /// <summary>
    /// Written only by set_up_piggy_bank during OnCreate, so it is also null before the screen has
    /// been created.
    /// </summary>
    private PIGGY_BANK? piggy_bank;

    protected override void OnCreate()
    {
        base.OnCreate();
        bool is_stand_alone = UTILITIES.get().running_single_scene();
        // Neither case has a round running to bring these views up and down, so all four start
        // hidden. In an ordinary match they are left as the scene has them.
        if (is_stand_alone || match.is_in_free_roll())
        {
            hide_current_podium_view_controller();
            hide_all_podiums_view_controller();
            hide_machine_qa_view_controller();
            hide_gameobject(piggy_up_view_controller);
        }

        if (is_stand_alone)
        {
            // Switches off all three kinds of sound in the settings object itself, so whatever
            // reads those settings finds them off.
            APP_DATA app_data = QUORVEL_SAVE_MANAGER.get_app_data();
            app_data.set_music_enabled(false);
            app_data.set_speech_enabled(false);
            app_data.set_sfx_enabled(false);
        }
        else if (match.is_in_free_roll())
        {
            // Reached only when the scene is not running alone; a stand-alone scene keeps its gold
            // coin podium even in free roll.
            hide_gameobject(gold_coin_podium);
        }

        set_up_piggy_bank();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // Paired with the private handler of the same name, which enables the bucket colliders
        // only once the machine reports that it is ready.
        Listen(typeof(MACHINE), nameof(MACHINE.machine_ready_to_launch), machine_ready_to_launch);
    }

    public MACHINE get_machine() => machine;

    /// <summary>The piggy bank at stake; none in a pass-and-play match.</summary>
    public PIGGY_BANK? get_piggy_bank() => piggy_bank;

    public void prepare_for_launch(int num_questions_asked) => machine.prepare_for_launch(num_questions_asked);

    public void update_machine_board(int num_questions_asked)
    {
        // Asked before the board is updated, because the update below may change the answer and
        // the reset animation would then be missed.
        if (should_update_machine_board(num_questions_asked))
        {
            machine.play_reset_anim();
        }

        machine_board.update_machine_board(num_questions_asked);
    }

    public bool should_update_machine_board(int num_questions_asked) => machine_board.should_update_board(num_questions_asked);

    /// <summary>
    /// Uses the same test as update_machine_board but touches only the relay: no animation plays
    /// and no new board is laid out.
    /// </summary>
    public void reset_machine_board_if_needed(int num_questions_asked)
    {
        if (should_update_machine_board(num_questions_asked))
        {
            reset_relay();
        }
    }

    public void reset_relay() => machine_board.reset_relay();

    public void shuffle_machine_board() => machine_board.shuffle_machine_board();

    public void stop_shuffle() => machine_board.stop_shuffle();

    public bool are_all_lanes_lose() => machine_board.are_all_lanes_lose();

    /// <summary>
    /// The Bank Roll numbers its slots from 1, so with five answers given it passes 6, 7 and 8
    /// here, each with a slightly longer delay.
    /// </summary>
    public void set_machine_board_item_value(int item_index, MACHINE_BOARD.VALUE value, float delay) =>
        machine_board.set_value(item_index, value, delay);

    public void start_roll() => machine.start_roll();

    public void finish_roll() => machine.finish_roll();

    /// <summary>
    /// Prepares the board before the machine's opening animation starts, and takes the piggy bank
    /// off its podium because the pot alone is at stake from here on.
    /// </summary>
    public void init_for_final_round()
    {
        machine_board.init_for_final_round();
        machine.play_bankroll_start_anim();
        piggy_bank_podium.hide_piggy_bank();
    }

    public void play_bankroll_questions_anim() => machine.play_bankroll_questions_anim();

    /// <summary>
    /// The count includes the answer being shown, so the first answer arrives with 1 and not 0.
    /// </summary>
    public void set_final_round_value(MACHINE_BOARD.VALUE value, int num_questions_answered) =>
        machine_board.set_final_round_value(value, num_questions_answered);

    public void play_machine_prereset_anim() => machine.play_prereset_anim();

    public void set_camera_state(CAMERA_STATE new_state) => machine.set_camera_state(new_state);

    public CAMERA_STATE get_camera_state() => machine.get_camera_state();

    public void play_transition_to_launcher_camera() => machine.play_transition_to_launcher_camera();

    public void show_all_podiums_view_controller(int cash_amount, bool remain_on_pass_or_play_camera, bool in_steal)
    {
        // Only a two-player match uses the two-podium cameras; everything else takes the
        // three-podium ones. For example, three players with remain_on_pass_or_play_camera set
        // gives GAMEPLAY_3_PLAYERS_PASS_OR_PLAY.
        set_camera_state((match.is_two_players_game(), remain_on_pass_or_play_camera) switch
        {
            (true, true) => CAMERA_STATE.GAMEPLAY_2_PLAYERS_PASS_OR_PLAY,
            (true, false) => CAMERA_STATE.GAMEPLAY_2_PLAYERS_ALL_PODIUMS,
            (false, true) => CAMERA_STATE.GAMEPLAY_3_PLAYERS_PASS_OR_PLAY,
            (false, false) => CAMERA_STATE.GAMEPLAY_3_PLAYERS_ALL_PODIUMS,
        });
        show_gameobject(all_podiums_view_controller);
        all_podiums_view_controller.appear(cash_amount, in_steal);
    }

    public void reset_all_podiums_disappear_timer(float delay) => all_podiums_view_controller.reset_disappear_timer(delay);

    public void update_steal_in_all_podiums_view_controller()
    {
        all_podiums_view_controller.update_podiums_for_steal();
        machine.play_money_up_anim();
    }

    public void hide_all_podiums_view_controller() => hide_gameobject(all_podiums_view_controller);

    /// <summary>
    /// Calls appear directly, with no camera change and no activation of the node, so a caller that
    /// needs either must see to it first. INVALID_INT goes in where a cash amount would be.
    /// </summary>
    public void reset_all_podiums_view_controller_for_round_finished() =>
        all_podiums_view_controller.appear(GLOBAL.INVALID_INT, false);

    public void end_current_contestant_turn(Action? callback) =>
        all_podiums_view_controller.end_current_contestant_turn(callback);

    public void flash_current_contestant_podium() => all_podiums_view_controller.flash_current_contestant_podium();

    public void reset_avatars_for_end_of_first_round()
    {
        if (match.is_single_player_mode())
        {
            // The argument is true when the current contestant is the human player and false for a
            // CPU player. Pass-and-play skips the machine animation and only resets the avatars.
            machine.play_end_of_first_round_anim(!match.get_current_contestant().is_cpu_player());
        }

        all_podiums_view_controller.reset_avatars_for_end_of_first_round();
    }

    public void show_current_podium_view_controller()
    {
        // The camera follows match's current contestant, so the contestant index must be up to
        // date before this is called.
        set_current_contestant_camera_state();
        show_gameobject(current_podium_view_controller);
        current_podium_view_controller.appear();
    }

    public void show_new_current_podium_view_controller()
    {
        // Comes first so that whatever it prepares for the new contestant is in place when appear
        // runs.
        current_podium_view_controller.show_new_contestant();
        show_current_podium_view_controller();
    }

    /// <summary>
    /// Asks the view to leave by itself after the delay, whereas
    /// hide_current_podium_view_controller takes it off at once.
    /// </summary>
    public void disappear_current_podium_view_controller(float delay_secods) =>
        current_podium_view_controller.disappear(delay_secods);

    public bool is_showing_new_contestant() => current_podium_view_controller.is_showing_new_contestant();

    public void clear_showing_new_contestant() => current_podium_view_controller.clear_showing_new_contestant();

    public void update_current_podium_view_controller(MACHINE_BOARD.VALUE value) =>
        current_podium_view_controller.update_labels(true, value);

    /// <summary>Whether the camera is on one contestant's podium, as the current-podium view puts it.</summary>
    public bool is_showing_a_podium_close_up() => get_camera_state() is CAMERA_STATE.GAMEPLAY_2_PLAYERS_PODIUM_1
        or CAMERA_STATE.GAMEPLAY_2_PLAYERS_PODIUM_2 or CAMERA_STATE.GAMEPLAY_3_PLAYERS_PODIUM_1
        or CAMERA_STATE.GAMEPLAY_3_PLAYERS_PODIUM_2 or CAMERA_STATE.GAMEPLAY_3_PLAYERS_PODIUM_3;

    public void hide_current_podium_view_controller() => hide_gameobject(current_podium_view_controller);

    public void hide_gold_coin_in_podium() => gold_coin_podium.hide_coin();

    public void show_machine_qa_view_controller()
    {
        // While the reroll popup holds the camera, the questions appear without moving it; setting
        // the state here would pull the camera away from the popup.
        if (get_camera_state() != CAMERA_STATE.REROLL_POPUP_TOP_BAR)
        {
            set_camera_state(CAMERA_STATE.MACHINE_QA_NO_LAUNCHER);
        }

        show_gameobject(machine_qa_view_controller);
        machine_qa_view_controller.appear();
    }

    public void hide_machine_qa_view_controller() => hide_gameobject(machine_qa_view_controller);

    public void show_piggy_up_view_controller(bool is_awarding_piggy)
    {
        set_camera_state(CAMERA_STATE.PIGGY_UP);
        show_gameobject(piggy_up_view_controller);
        piggy_up_view_controller.appear(is_awarding_piggy);
        // The shines stay on until hide_piggy_up_view_controller turns them off, so the two calls
        // belong together.
        piggy_bank_podium.show_shines();
    }

    public void piggy_up_view_controller_disappear(float delay, bool double_up, bool is_awarding_piggy)
    {
        // The podium's sequence is for raising a piggy bank already in play. When one is being
        // awarded, only the view is sent away, and award_piggy_bank is a separate call.
        if (!is_awarding_piggy)
        {
            piggy_bank_podium.start_piggy_up_sequence(double_up);
        }

        piggy_up_view_controller.disappear(delay);
    }

    public void hide_piggy_up_view_controller()
    {
        piggy_bank_podium.hide_shines();
        hide_gameobject(piggy_up_view_controller);
        // As long as another piggy-up is possible the board stays valid; once it is not, the
        // current board is invalidated.
        if (!match.can_piggy_up())
        {
            machine_board.invalidate_current_board();
        }
    }

    public void award_piggy_bank() => piggy_bank_podium.award_piggy_bank();

    private void machine_ready_to_launch() => machine_board.enable_bucket_colliders();

    private void set_up_piggy_bank()
    {
        // Returning here leaves piggy_bank null, so callers of get_piggy_bank must allow for that
        // in pass-and-play.
        if (!match.is_single_player_mode())
        {
            hide_gameobject(piggy_bank_podium);
            return;
        }

        show_gameobject(piggy_bank_podium);
        // Free roll has a stage ID and a pink bank of its own; a single-player match uses the
        // current stage and starts with bronze.
        piggy_bank = match.is_in_free_roll()
            ? match.generate_piggy_bank(STAGE_DATA.STAGE_ID.FREE_ROLL, PIGGY_BANK.TYPE.PINK)
            : match.generate_piggy_bank(STAGE_DATA.get_current_stage(), PIGGY_BANK.TYPE.BRONZE);
        piggy_bank_podium.init(piggy_bank);
    }

    /// <summary>
    /// Index 1 in a two-player game gives GAMEPLAY_2_PLAYERS_PODIUM_2. Index 2 has no arm of its
    /// own and falls through to the third podium, as would any other pair that is not listed.
    /// </summary>
    private void set_current_contestant_camera_state() =>
        set_camera_state((match.get_current_contestant_index(), match.is_two_players_game()) switch
        {
            (0, true) => CAMERA_STATE.GAMEPLAY_2_PLAYERS_PODIUM_1,
            (1, true) => CAMERA_STATE.GAMEPLAY_2_PLAYERS_PODIUM_2,
            (0, false) => CAMERA_STATE.GAMEPLAY_3_PLAYERS_PODIUM_1,
            (1, false) => CAMERA_STATE.GAMEPLAY_3_PLAYERS_PODIUM_2,
            _ => CAMERA_STATE.GAMEPLAY_3_PLAYERS_PODIUM_3,
        });
}
