/*
 * Holds a piggy bank and draws it by playing two animator states, one for its type and one for its
 * stage. init stores the bank and draws it, and OnActivate draws it again, so the stored bank is
 * shown from the start of both states each time the component becomes active. Subclasses can
 * override init, play_anim and set_trigger.
 */
using System.Collections.Concurrent;

namespace Quorvel.Game;

/// <summary>Shows one piggy bank: its type on the animator's first layer, and its stage's ribbon on the second.</summary>
public class PIGGY_BANK_CONTROLLER : Component
{
    public const int TYPE_LAYER_INDEX = 0;
    public const int RIBBON_LAYER_INDEX = 1;
    public const string FREE_ROLL_ANIM_NAME = "FreeRoll";

    public required Animator animator;

    protected PIGGY_BANK? piggy_bank;

    protected override void OnActivate() => init_anims();

    /// <summary>Made once for each stage, as <see cref="PIGGY_BANK.get_piggy_title"/> is.</summary>
    private static readonly ConcurrentDictionary<STAGE_DATA.STAGE_ID, string> ribbon_anim_names = new();

    /// <summary>
    /// FREE_ROLL is handled apart because its state is "FreeRoll", while lower-casing the enum name
    /// would give "free_roll".
    /// </summary>
    public static string get_ribbon_anim_name(STAGE_DATA.STAGE_ID stage_id) =>
        stage_id == STAGE_DATA.STAGE_ID.FREE_ROLL
            ? FREE_ROLL_ANIM_NAME
            : ribbon_anim_names.GetOrAdd(stage_id, static stage_id => stage_id.ToString().ToLowerInvariant());

    public virtual void init(PIGGY_BANK? new_piggy_bank)
    {
        piggy_bank = new_piggy_bank;
        init_anims();
    }

    public virtual void play_anim(string anim_name, int layer_index, float normalised_time) =>
        animator.Play(anim_name, layer_index, normalised_time);

    public virtual void set_trigger(string trigger_name) => animator.SetTrigger(trigger_name);

    public PIGGY_BANK? get_piggy_bank() => piggy_bank;

    /// <summary>
    /// With no bank stored it does nothing, so init(null) leaves the animator on whatever it showed
    /// before.
    /// </summary>
    public void init_anims()
    {
        if (piggy_bank != null)
        {
            play_anim(PIGGY_BANK.get_piggy_title(piggy_bank.get_type()), TYPE_LAYER_INDEX, 0);
            play_anim(get_ribbon_anim_name(piggy_bank.get_stage_id()), RIBBON_LAYER_INDEX, 0);
        }
    }
}
