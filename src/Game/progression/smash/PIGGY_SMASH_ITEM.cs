/*
 * Shows one reward as a card of texts and drives its appear and disappear clips. init() fills in
 * the texts, and then either appear() plays the clip at once or appear(delay) leaves it to
 * OnFrame(). The rarity and the transition play on separate animator layers, so neither interrupts
 * the other. The choice of appear clip is read from the rarity label, so init() must come first.
 */
namespace Quorvel.Game;

/// <summary>A reward that comes out of a piggy bank: a card with its rarity, name and amount.</summary>
public class PIGGY_SMASH_ITEM : Component
{
    public const string APPEAR_ANIM_NAME = "Appear";
    public const string DISAPPEAR_ANIM_NAME = "Disappear";
    public const string LEGENDARY_WORD = "Legendary";
    public const string COIN_TITLE_SUFFIX = "COIN";
    public const int RARITY_LAYER_INDEX = 0;
    public const int TRANSITION_ANIM_LAYER = 1;

    public Animator animator = null!;
    public Label? rarity_label;
    public Label? value_label;
    public Label amount_label = null!;

    private float appear_delay_timer;

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref appear_delay_timer))
        {
            appear();
        }
    }

    public void init(string new_rarity_label, string new_value_label, string new_amount_label)
    {
        // Cancels a delayed appear left from an earlier use of the card, which would otherwise
        // replay the clip over the new content.
        appear_delay_timer = 0;
        rarity_label.OrNull()?.Text = new_rarity_label;
        value_label.OrNull()?.Text = new_value_label;
        amount_label.Text = new_amount_label;
    }

    public void play_anim(string anim_name, int layer_index, float normalised_time) =>
        animator.Play(anim_name, layer_index, normalised_time);

    /// <summary>
    /// Cards without a rarity label get the plain clip. The playing, finishing and checking methods
    /// all ask here, so changing the label in between would make them look for different clips.
    /// </summary>
    public string get_appear_anim_name() =>
        rarity_label != null && rarity_label.Text.Contains(LEGENDARY_WORD, StringComparison.OrdinalIgnoreCase)
            ? APPEAR_ANIM_NAME + LEGENDARY_WORD
            : APPEAR_ANIM_NAME;

    public void appear() => play_anim(get_appear_anim_name(), TRANSITION_ANIM_LAYER, 0);

    public void appear(float delay) => appear_delay_timer = delay;

    public void force_finish_appear() => play_anim(get_appear_anim_name(), TRANSITION_ANIM_LAYER, 1);

    public bool has_finished_appearing() => animator.HasFinished(get_appear_anim_name(), TRANSITION_ANIM_LAYER);

    public void disappear() => play_anim(DISAPPEAR_ANIM_NAME, TRANSITION_ANIM_LAYER, 0);

    /// <summary>For a coin: its rarity colours the texts.</summary>
    protected void init_coin(Enum rarity, string kind, string name, int amount)
    {
        // Legendary flip coins read "LEGENDARY FLIP COIN", and that text is what later selects
        // "AppearLegendary".
        init($"{rarity}{kind}{COIN_TITLE_SUFFIX}", name, GLOBAL.TIMES_STRING + amount);
        play_anim(RARITY_ITEM.get_anim_name(rarity), RARITY_LAYER_INDEX, 0);
    }
}
