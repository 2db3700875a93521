/*
 * Lights one tier's gem and puts the same tier on the player's avatar. A plain init shows the
 * present tier. To show a move, the caller stores the tier before it changes with set_old_tier and
 * later calls init_change_tier, which opens on the old tier and lets OnFrame switch to the present
 * one after a delay.
 */
namespace Quorvel.Game;

/// <summary>The ladder of all the tiers, with the player's own lit. After a week's result it shows the move.</summary>
public class LEAGUE_OVERVIEW_POPUP : QUORVEL_POPUP
{
    public const float CHANGE_TIER_DELAY = 1;

    public required MENUS_AVATAR avatar;
    public required LeagueGem avatar_gem;

    /// <summary>By tier.</summary>
    public required LeagueGem[] gems;

    private Action? finished_callback;
    private float change_tier_seconds;
    private int old_tier;

    private static int present_tier => QUORVEL_SAVE_MANAGER.get_user_data().get_tier();

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref change_tier_seconds))
        {
            change_tier(present_tier);
        }
    }

    public void init() => init(present_tier, null);

    public void init(int current_tier, Action? new_finished_callback)
    {
        finished_callback = new_finished_callback;
        change_tier_seconds = 0;
        show();
        avatar.init_as_user();
        avatar.force_set_name(QUORVEL_SAVE_MANAGER.get_user_data().get_single_player_name());
        avatar.show();
        change_tier(current_tier);
    }

    public void set_old_tier(int tier) => old_tier = tier;

    public void init_change_tier(Action? new_finished_callback)
    {
        init(old_tier, new_finished_callback);
        // Without another set_old_tier, a repeated call starts from the present tier and shows no
        // move.
        old_tier = present_tier;
        // Must follow init, which zeroes the timer to cancel a change left from an earlier
        // opening.
        change_tier_seconds = CHANGE_TIER_DELAY;
    }

    public void turn_off_all_gems_except(int exception_index)
    {
        foreach (var (tier, gem) in gems.Index())
        {
            gem.Glints = tier == exception_index;
        }
    }

    public override void disappear_anim_finished()
    {
        base.disappear_anim_finished();
        finished_callback?.Invoke();
    }

    private void change_tier(int tier)
    {
        avatar_gem.Tier = tier;
        turn_off_all_gems_except(tier);
    }
}
