namespace Quorvel.Game;

/// <summary>What is laid over the machine during a match. The four round managers share the one set.</summary>
public class ROUND_WIDGETS
{
    public required INFO_OVERLAY info_overlay_portrait;
    public required IN_GAME_QA_CONTROLLER qa_controller_portrait;
    public required PASS_OR_PLAY_CONTROLLER pass_or_play_controller_portrait;
    public required PIGGY_AWARD_CONTROLLER piggy_award_controller;
    public required QUORVEL_COUNTDOWN_TIMER first_round_countdown_timer;
    public required QUORVEL_COUNTDOWN_TIMER final_round_countdown_timer;
    public required AVATAR player_avatar;

    public required REMAINING_COINS_INDICATOR coins_indicator;
    public required Canvas coin_indicator_canvas;
    public required REMAINING_QUESTIONS_INDICATOR questions_indicator;

    public required Button swap_camera_button;
    public required Button pause_button;
    public Node? cpus_turn_button_go;
    public Animator? cpus_turn_message_animator;

    /// <summary>Has the states "On", "Appear" and "Off", and carries the arrow of the power-coin tutorial.</summary>
    public required Animator power_coin_buttons_animator;
    public required Canvas power_coins_canvas;
    public required POWER_COIN_BUTTON rocket_button;
    public required POWER_COIN_BUTTON shuffle_button;
    public required POWER_COIN_BUTTON double_button;

    /// <summary>The Bank Roll's title cards.</summary>
    public required Animator bank_roll_titles_animator;

    /// <summary>Moves the widgets out of the top bar's way.</summary>
    public required Animator top_bar_room_animator;
}
