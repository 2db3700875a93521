/*
 * Runs a first round on a shared device, with a banner between one contestant's turn and the next.
 * The inherited round calls the overrides here: the end of the establishing shot leads to the
 * podiums or straight to a question, and the end of a turn leads to a banner whose callback starts
 * the next one. The questions indicator widget holds both the total and the number asked, so no
 * separate count is kept. Each change of camera state decides which widgets are visible.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>The first round for two or three people who pass the device round: fifteen questions, and no clock.</summary>
public class MULTIPLAYER_FIRST_ROUND_MANAGER : FIRST_ROUND_MANAGER
{
    public const string NEXT_CONTESTANT_TURN_STARTS_INFO_FORMAT = "{0}, it's your turn!";
    public const float DELAY_BEFORE_PODIUM_FLASH = 1;
    public const int DEFAULT_CASH_POT = 1000;

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(QUORVEL_CHEAT_MANAGER), nameof(QUORVEL_CHEAT_MANAGER.cheat_set_new_question), cheat_set_new_question);
    }

    public override int get_num_questions() => widgets.questions_indicator.get_num_questions();

    public override int get_num_questions_asked() => widgets.questions_indicator.get_num_questions_asked();

    public override void set_num_questions_asked(int new_num_questions_asked) =>
        widgets.questions_indicator.set_num_questions_asked(new_num_questions_asked);

    protected override void establishing_shot_finished()
    {
        if (is_showing_all_questions)
        {
            // The question view follows at once on this path, so the starting contestant has to be
            // set first; the podiums are skipped.
            match.set_initial_contestant();
            show_machine_qa_view_controller_for_question();
        }
        else
        {
            machine_gameplay_screen.show_all_podiums_view_controller(DEFAULT_CASH_POT, false, false);
        }
    }

    protected override void set_next_question()
    {
        // The coming question still counts as left: with 15 questions and 10 asked the result is
        // 5, and with 14 asked it is 1, the last one. Other results give null, and the question
        // then appears with no speech before it.
        SPEECH_ID? countdown_line = (get_num_questions() - get_num_questions_asked()) switch
        {
            5 => SPEECH_ID.JUST_FIVE_QUESTIONS_LEFT,
            4 => SPEECH_ID.FOUR_QUESTIONS_LEFT,
            3 => SPEECH_ID.THREE_QUESTIONS_LEFT,
            2 => SPEECH_ID.TWO_QUESTIONS_LEFT,
            1 => SPEECH_ID.THIS_IS_QUESTION_FIFTEEN,
            _ => null,
        };
        if (countdown_line is { } line)
        {
            say_then(line, select_and_show_next_question);
        }
        else
        {
            select_and_show_next_question();
        }
    }

    protected override void current_contestant_turn_ended()
    {
        base.current_contestant_turn_ended();
        // The next turn starts from the banner's callback, so the launcher music and speech wait
        // for it.
        show_info_overlay_with_callback(
            string.Format(NEXT_CONTESTANT_TURN_STARTS_INFO_FORMAT, match.get_current_contestant_name()),
            start_next_contestant_turn,
            DELAY_BEFORE_PODIUM_FLASH);
    }

    protected override void start_next_contestant_turn()
    {
        base.start_next_contestant_turn();
        sound.play_music(MUSIC_ID.TEAM_TO_LAUNCHER_STING);
        sound.play_speech(SPEECH_ID.STEP_UP_TO_THE_LAUNCHER);
    }

    // The avatar follows the camera.
    protected override void hide_avatar()
    {
    }

    protected override void show_swap_camera_button()
    {
        show_gameobject(widgets.swap_camera_button);
        widgets.swap_camera_button.Interactable = true;
    }

    protected override void camera_state_changed(CAMERA_STATE new_state)
    {
        base.camera_state_changed(new_state);
        // This is not the opposite of at_machine: a state in neither group keeps the pause button
        // but hides the avatar.
        bool is_clear_view = new_state is CAMERA_STATE.LAUNCHER or CAMERA_STATE.COIN or CAMERA_STATE.OVERHEAD_STATIC
            or CAMERA_STATE.OVERHEAD_ZOOM or CAMERA_STATE.ESTABLISHING_SHOT;
        bool at_machine = faces_machine(new_state);

        widgets.pause_button.Node.Active = !is_clear_view;
        // Away from the machine, the indicator depends on whether the pass-or-play controller is
        // active at this moment. Showing that controller later has no effect here until the camera
        // state changes again.
        widgets.questions_indicator.Node.Active =
            at_machine || (!is_clear_view && widgets.pass_or_play_controller_portrait.Node.Active);
        widgets.player_avatar.Node.Active = at_machine;
        if (at_machine)
        {
            widgets.player_avatar.init(match.get_current_contestant());
            widgets.player_avatar.show_2d_active();
            widgets.player_avatar.show_name();
        }
    }

    private void cheat_set_new_question(string?[] new_question, int new_question_index)
    {
        // The question drawn from the manager is dropped and the supplied one goes to the
        // controller instead. The index is only printed.
        GLOBAL.DEBUG_PRINT($"cheat_set_new_question {new_question_index}");
        QUESTION_MANAGER.get().get_next_question();
        qa_controller.set_question(new_question, 0);
    }
}
