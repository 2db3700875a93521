namespace Quorvel.Game;

/// <summary>Hands the match's piggy bank to the winner of the first round.</summary>
public class PIGGY_AWARD_CONTROLLER : Component
{
    public const string PLAYER_WON_ANIM_NAME = "AwardPlayer";
    public const string CPU_WON_ANIM_NAME = "AwardOpponent";

    public required PIGGY_BANK_CONTROLLER piggy_bank_controller;
    public required Animator animator;

    /// <summary>The picture has taken the place of the piggy bank on the podium.</summary>
    public static event Action? award_piggy_bank
    {
        add => State.award_piggy_bank += value;
        remove => State.award_piggy_bank -= value;
    }

    public void init(PIGGY_BANK piggy_bank, bool cpu_won) =>
        init_body(piggy_bank, cpu_won ? CPU_WON_ANIM_NAME : PLAYER_WON_ANIM_NAME, 0);

    /// <summary>Shows it already won.</summary>
    public void init_for_final_round(PIGGY_BANK piggy_bank) => init_body(piggy_bank, PLAYER_WON_ANIM_NAME, 1);

    public void hide_3d_piggy_anim_event() => State.award_piggy_bank?.Invoke();

    private void init_body(PIGGY_BANK piggy_bank, string anim_name, float normalised_time)
    {
        piggy_bank_controller.init(piggy_bank);
        animator.Play(anim_name, 0, normalised_time);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? award_piggy_bank;
    }
}
