/*
 * Plays the upgrade of a piggy bank as a flash with a type change inside it, once or twice in a
 * row. start_piggy_up_sequence triggers the flash, flash_transition_finished raises the type by
 * one step, and for a double upgrade it also arms a timer that OnFrame uses to start the second
 * flash. The other methods show and hide the bank, its shines and its camera root.
 */
namespace Quorvel.Game;

/// <summary>The piggy bank at stake, on its podium beside the machine, where it steps up from bronze to gold.</summary>
public class PIGGY_BANK_PODIUM : PIGGY_BANK_CONTROLLER
{
    public const string FLASH_ANIM_NAME = "Flash";
    public const string DISAPPEAR_ANIM_NAME = "Disappear";
    public const string PAN_ANIM_NAME = "Pan";
    public const float DELAY_BEFORE_DOUBLE_UP = 1.75f;

    [Plays(DISAPPEAR_ANIM_NAME)]
    public required Animator shines_animator;
    public required Element piggy_up_camera_root;

    private bool double_up;
    private float delay_before_double_up;

    protected override void OnCreate() => hide_shines();

    protected override void OnFrame()
    {
        if (double_up && UTILITIES.get().timer_done(ref delay_before_double_up))
        {
            // Passing false clears double_up, so the second flash is the last: bronze becomes
            // silver, and after the 1.75 second wait another flash turns silver into gold.
            start_piggy_up_sequence(false);
        }
    }

    public void start_piggy_up_sequence(bool new_double_up)
    {
        set_trigger(FLASH_ANIM_NAME);
        double_up = new_double_up;
        SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.ANSWER_CORRECT);
    }

    /// <summary>The brightest moment of the flash, which hides the change.</summary>
    public void flash_transition_finished()
    {
        GAMEPLAY_DATA.get().acknowledge_piggy_up();
        // init must have been given a bank by now, since a null one throws here.
        PIGGY_BANK.TYPE type = piggy_bank!.get_type();
        // Gold has no next step: it trips the assertion and stays gold.
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(type is PIGGY_BANK.TYPE.BRONZE or PIGGY_BANK.TYPE.SILVER))
        {
            type = type == PIGGY_BANK.TYPE.BRONZE ? PIGGY_BANK.TYPE.SILVER : PIGGY_BANK.TYPE.GOLD;
        }

        // Changes the bank object itself, so a later init_anims draws the new type too.
        piggy_bank.set_type(type);
        set_trigger(PIGGY_BANK.get_piggy_title(type));
        delay_before_double_up = double_up ? DELAY_BEFORE_DOUBLE_UP : 0;
    }

    public void show_shines() => shines_animator.Node.Active = true;

    public void hide_shines() => shines_animator.Node.Active = false;

    /// <summary>The camera leaves the emptied podium for the next prize.</summary>
    public void pan_to_gold_coin() => piggy_up_camera_root.Get<Animator>()!.Restart(PAN_ANIM_NAME);

    public void hide_piggy_bank()
    {
        piggy_up_camera_root.Node.Active = false;
        hide_piggy_bank_body();
    }

    public void hide_piggy_bank_body() => animator.Node.Active = false;

    public void award_piggy_bank()
    {
        shines_animator.Play(DISAPPEAR_ANIM_NAME);
        hide_piggy_bank_body();
    }
}
