/*
 * Shows a flip coin as missing, new, in progress, ready to upgrade or maxed. The init_in_ methods
 * set where it is being shown, then init picks the icon for the rarity, init_coin sets its picture
 * and stars, and update_bar chooses the bar's animation from the duplicates owned.
 * from_smash_sequence must be set before init_coin, which reads it. The id kept here is the key
 * for the player's coin info.
 */
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;

namespace Quorvel.Game;

/// <summary>A flip coin, with its stars and a bar of the duplicates that it has towards its next upgrade.</summary>
public class RARITY_ITEM_COLLECTABLE : RARITY_ITEM
{
    /// <summary>By rarity; rarities may share one. An icon's second child has a state for each number of stars.</summary>
    public COIN_ICON?[] coin_icons = [];

    public Animator? bar_animator;
    public Label? bar_progress_label;

    protected string id = "";

    private bool from_smash_sequence;
    private bool bar_needs_to_be_filled;
    /// <summary>
    /// Makes update_bar show progress where it would show the upgrade as ready. Nothing in this
    /// class clears it, and it must be set before init to count.
    /// </summary>
    private bool fill_bar_even_if_upgrade_ready;

    private bool has_bar => bar_animator is { Enabled: true, Node.Active: true };

    protected override void OnCreate()
    {
        base.OnCreate();
        bar_animator.OrNull()?.KeepsState = true;
    }

    public void init_in_collection(RARITY rarity, string new_id)
    {
        init_non_smash_sequence();
        init(rarity, new_id, RARITY_LAYER_INDEX);
    }

    public void init_in_smash_sequence(RARITY rarity, string new_id)
    {
        from_smash_sequence = true;
        init(rarity, new_id, GLOBAL.ANIMATION_DEFAULT_LAYER);
    }

    public void init_non_smash_sequence() => from_smash_sequence = false;

    public void init_in_stage_page(string new_id)
    {
        id = new_id;
        init_non_smash_sequence();
        init_coin(coin_icons[0]!, "");
    }

    public void init(RARITY rarity, string new_id, int layer_index)
    {
        id = new_id;
        // If the rarity has no icon, the icons and bar stay as they were, but the rarity animation
        // below still plays.
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT((int)rarity < coin_icons.Length) && coin_icons[(int)rarity] is { } shown)
        {
            // Compares icons and not positions, so an icon shared by two rarities stays on.
            Array.ForEach(coin_icons, icon => icon.OrNull()?.Node.Active = icon == shown);
            init_coin(shown, rarity.ToString());
        }

        init(get_anim_name(rarity), layer_index);
    }

    public void init_coin(COIN_ICON coin_icon, string rarity_string)
    {
        PLAYER_COLLECTABLE_COIN_INFO? coin_info = user_data.get_owned_coin_info(id);
        coin_icon.init(
            COIN_SPRITES_MANAGER.get().get_collectable_sprite(id),
            from_smash_sequence || coin_info != null ? COIN_COLLECTION_COLLECTED_ANIM : COIN_COLLECTION_MISSING_ANIM);

        Animator stars = coin_icon.Node.Children[GLOBAL.SECOND_INDEX].Get<Animator>()!;
        stars.KeepsState = true;
        stars.Restart($"{coin_info?.get_total_current_stars() ?? 0}");
        update_bar(coin_info, rarity_string);
    }

    public void update_bar(PLAYER_COLLECTABLE_COIN_INFO? coin_info, string rarity_string)
    {
        // Reset first, so that each path but the progress one leaves it false.
        bar_needs_to_be_filled = false;
        if (!has_bar)
        {
            return;
        }

        if (coin_info == null)
        {
            play_end_of_fill_bar_anim(from_smash_sequence ? COIN_COLLECTION_NEW_ANIM : COIN_COLLECTION_MISSING_ANIM);
            return;
        }

        // Past the end of the list this gives 0, which counts as maxed: with three entries, levels
        // 0 to 2 have theirs and level 3 has none.
        int needed = COLLECTABLE_RARITY_DATA.get_info(rarity_string).duplicates_needed.ElementAtOrDefault(coin_info.level);
        if (needed == 0)
        {
            hold_progress(COIN_COLLECTION_UPGRADE_MAXED_TEXT, 1);
        }
        else if (coin_info.duplicates >= needed && !fill_bar_even_if_upgrade_ready)
        {
            play_end_of_fill_bar_anim(COIN_COLLECTION_READY_TO_UPGRADE_ANIM);
        }
        else
        {
            bar_needs_to_be_filled = true;
            // 3 of 4 fills 0.75 of the bar. 5 of 4, possible with fill_bar_even_if_upgrade_ready,
            // is capped at 1 while the text still says 5.
            hold_progress(
                string.Format(COLLECTED_SEPARATOR_FORMAT, coin_info.duplicates, needed),
                (float)Math.Min(coin_info.duplicates, needed) / needed);
        }
    }

    public void play_bar_anim(string anim_name, float normalised_time, float animator_speed)
    {
        bar_animator.OrNull()?.Play(anim_name, GLOBAL.ANIMATION_DEFAULT_LAYER, normalised_time);
        set_bar_animator_speed(animator_speed);
    }

    public void set_bar_animator_speed(float animator_speed) => bar_animator.OrNull()?.Speed = animator_speed;

    public void play_end_of_fill_bar_anim(string end_of_fill_bar_anim) =>
        play_bar_anim(end_of_fill_bar_anim, 0, GLOBAL.ANIMATOR_DEFAULT_SPEED);

    /// <summary>How full the bar is; INVALID_FLOAT unless it is showing progress.</summary>
    public float get_progress_anim_normalised_time() =>
        has_bar && bar_animator!.IsIn(COIN_COLLECTION_PROGRESS_ANIM)
            ? MathF.Min(1, bar_animator.NormalisedTime())
            : GLOBAL.INVALID_FLOAT;

    public bool should_bar_be_filled() => bar_needs_to_be_filled;

    public void set_fill_bar_even_if_upgrade_ready() => fill_bar_even_if_upgrade_ready = true;

    private void hold_progress(string text, float fraction)
    {
        bar_progress_label.OrNull()?.Text = text;
        // Speed 0 freezes the animation at the fraction, so its normalised time is how full the
        // bar is, which get_progress_anim_normalised_time reads back.
        play_bar_anim(COIN_COLLECTION_PROGRESS_ANIM, fraction, 0);
    }
}
