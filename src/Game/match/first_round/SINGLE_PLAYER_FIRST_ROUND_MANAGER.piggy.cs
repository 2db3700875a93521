/*
 * Shows the piggy bank's step-up and, at the end of the round, its award. Both use the same view,
 * and is_awarding_piggy records which of them is under way. The end of the view's appearance sets
 * how long it stays, and the end of its disappearance leads on to pass or play or finishes the
 * round. Both handlers read the flag, so it must not change while the view is up.
 */
using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

// The piggy bank steps up during the round, and goes to its winner.
public partial class SINGLE_PLAYER_FIRST_ROUND_MANAGER
{
    public const float DELAY_BEFORE_PIGGY_UP_DISAPPEAR = 2.5f;
    public const float DELAY_BEFORE_DOUBLE_PIGGY_UP_DISAPPEAR = 4.5f;
    public const float DELAY_BEFORE_PIGGY_AWARD_ROUND_FINISHED = 4.5f;
    public const float DELAY_BEFORE_PIGGY_AWARD_INFO_SHOWN = 1.5f;
    public const float DELAY_BEFORE_DISMISSING_PIGGY_AWARD_SEQUENCE_INFO = 2.75f;
    public const string PIGGY_AWARD_SEQUENCE_WON_STRING = "Good luck in the Bank Roll!";
    public const string PIGGY_AWARD_SEQUENCE_LOST_STRING = "Better luck next time!";
    public const string PIGGY_AWARD_SEQUENCE_LOST_ADS_STRING = "We’ll go to the results after this quick break!";

    /// <summary>
    /// Set once the award view has appeared; the frame update runs it down and then shows the
    /// banner.
    /// </summary>
    private float piggy_award_info_timer;
    private bool is_awarding_piggy;

    protected override void show_piggy_up_view_controller(bool new_is_awarding_piggy)
    {
        is_awarding_piggy = new_is_awarding_piggy;
        machine_gameplay_screen.show_piggy_up_view_controller(is_awarding_piggy);
    }

    private void piggy_up_view_appear_finish()
    {
        if (is_awarding_piggy)
        {
            show_gameobject(widgets.piggy_award_controller);
            widgets.piggy_award_controller.init(machine_gameplay_screen.get_piggy_bank()!, is_cpus_turn);
            // The banner comes after 1.5 seconds and is set to go 2.75 later, at 4.25, which fits
            // inside the 4.5 given to the view below.
            piggy_award_info_timer = DELAY_BEFORE_PIGGY_AWARD_INFO_SHOWN;
            machine_gameplay_screen.piggy_up_view_controller_disappear(DELAY_BEFORE_PIGGY_AWARD_ROUND_FINISHED, false, true);
            return;
        }

        // The double step-up needs a double coin and a count still at 0, and stays for 4.5
        // seconds. With a count of 1 the same coin gets the ordinary 2.5.
        bool double_up = match.get_num_piggy_ups() == 0 && match.get_current_coin_type() == MACHINE.COIN_TYPE.DOUBLE;
        machine_gameplay_screen.piggy_up_view_controller_disappear(
            double_up ? DELAY_BEFORE_DOUBLE_PIGGY_UP_DISAPPEAR : DELAY_BEFORE_PIGGY_UP_DISAPPEAR, double_up, false);
    }

    private void piggy_up_view_disappear_finish()
    {
        machine_gameplay_screen.hide_piggy_up_view_controller();
        if (is_awarding_piggy)
        {
            hide_gameobject(cpu_avatar);
            hide_gameobject(widgets.coins_indicator);
            post_first_round_finished_event();
        }
        else
        {
            offer_pass_or_play_or_end_turn();
        }
    }

    private void award_piggy_bank()
    {
        machine_gameplay_screen.award_piggy_bank();
        if (!is_cpus_turn)
        {
            machine_gameplay_screen.piggy_bank_podium.pan_to_gold_coin();
        }
        sound.play_sfx(is_cpus_turn ? SFX_ID.AVATAR_SLIDE_ON : SFX_ID.ANSWER_CORRECT);
        QUORVEL_DELTADNA_MANAGER.log_event(QUORVEL_DELTADNA_MANAGER.FUNNEL_PIGGY_COLLECTED);
    }

    private void show_piggy_award_info()
    {
        // The winning text is chosen first, so the ad check is made only after a loss.
        show_info_overlay(
            !is_cpus_turn ? PIGGY_AWARD_SEQUENCE_WON_STRING
            : UNITY_ADS_MANAGER.get().should_show_ad_single_player() ? PIGGY_AWARD_SEQUENCE_LOST_ADS_STRING
            : PIGGY_AWARD_SEQUENCE_LOST_STRING);
        info_overlay.set_to_auto_disappear(DELAY_BEFORE_DISMISSING_PIGGY_AWARD_SEQUENCE_INFO);
    }
}
