/*
 * Shows one stage as locked or unlocked and plays the sequence that opens it. init binds the page
 * to whatever stage is current at that moment and fills in the prizes; each activation then picks
 * the locked or unlocked look from the player's level. A stage that has just been unlocked stays
 * locked in looks until play_unlock_sequence is called, and the start and end of that sequence are
 * announced through events.
 */
using static Quorvel.Game.STAGE_DATA;

namespace Quorvel.Game;

/// <summary>One stage in the carousel: its prizes, and either its coins and entry fee or the level that unlocks it.</summary>
public class STAGE_PAGE : Component
{
    public const string LOCKED_ANIM_NAME = "Locked";
    public const string UNLOCKED_ANIM_NAME = "Unlocked";
    public const string UNLOCK_SEQUENCE_ANIM_NAME = "StageUnlock";
    public const string LEVEL_PREFIX = "LEVEL {0}";

    public required OUR_BUTTON_WITH_CURRENCY play_button;
    public required RESULTS_REWARD cash_reward;
    public required RESULTS_REWARD piggybanks_reward;
    public required Label unlocks_at_level;
    public required RARITY_ITEM_COLLECTABLE[] collectable_coins;

    /// <summary>
    /// Stays invalid until init, and OnActivate does nothing while it is.
    /// </summary>
    private STAGE_ID stage_id = STAGE_ID.INVALID_STAGE_ID;

    public static event Action? stage_unlock_sequence_starts
    {
        add => State.stage_unlock_sequence_starts += value;
        remove => State.stage_unlock_sequence_starts -= value;
    }
    public static event Action? stage_unlock_sequence_ends
    {
        add => State.stage_unlock_sequence_ends += value;
        remove => State.stage_unlock_sequence_ends -= value;
    }

    private Animator animator => Get<Animator>()!;

    protected override void OnActivate()
    {
        if (stage_id == STAGE_ID.INVALID_STAGE_ID)
        {
            return;
        }

        int level_needed = get_min_level_for_stage(stage_id);
        // A high enough level is not sufficient: the stage just unlocked still shows as locked, so
        // that its unlock sequence has something to open.
        if (QUORVEL_SAVE_MANAGER.get_user_data().get_level() >= level_needed && stage_id != get_stage_just_unlocked())
        {
            init_unlocked_values(UNLOCKED_ANIM_NAME);
        }
        else
        {
            unlocks_at_level.Text = string.Format(LEVEL_PREFIX, level_needed);
            animator.Restart(LOCKED_ANIM_NAME);
        }
    }

    /// <summary>Becomes the page of the current stage.</summary>
    public void init()
    {
        // The caller must set the current stage before init, and the page keeps its own copy, so
        // later changes to the current stage do not move it.
        stage_id = get_current_stage();
        cash_reward.init(OUR_BUTTON_WITH_CURRENCY.get_cash_value(get_max_cash_reward(stage_id)));
        piggybanks_reward.init(QUORVEL_UTILITIES.get().get_string_with_multiplier_prefix(get_piggybanks_for_stage(stage_id)));
    }

    public STAGE_ID get_stage_id() => stage_id;

    public void init_unlocked_values(string anim_name)
    {
        play_button.set_cash_value(get_cash_and_xp_earned_for_stage(stage_id));
        show_collected_coins();
        animator.Restart(anim_name);
    }

    public void show_collected_coins()
    {
        foreach (var (index, coin) in collectable_coins.Index())
        {
            // Coins are numbered from 1 straight through the stages: the first coin of UK (0) is
            // 1, and the first of GERMANY (1) is NUM_COINS_PER_STAGE + 1.
            coin.init_in_stage_page($"{(int)stage_id * COLLECTABLE_COIN_STYLE.NUM_COINS_PER_STAGE + index + 1}");
        }
    }

    public void play_unlock_sequence()
    {
        // The fee and coins are filled in before the animation reveals them.
        init_unlocked_values(UNLOCK_SEQUENCE_ANIM_NAME);
        State.stage_unlock_sequence_starts?.Invoke();
        SOUND_MANAGER.get().play_secondary_music(SOUND_STYLE.MUSIC_ID.BANKROLL_COIN_WIN_STING);
    }

    /// <summary>
    /// Raises the end event; play_unlock_sequence only starts the animation and returns without
    /// waiting for it.
    /// </summary>
    public void unlock_sequence_anim_finished() => State.stage_unlock_sequence_ends?.Invoke();

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? stage_unlock_sequence_starts;
        public Action? stage_unlock_sequence_ends;
    }
}
