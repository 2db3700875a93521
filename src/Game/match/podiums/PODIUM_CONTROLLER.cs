/*
 * Drives a podium's animator, screen and avatar, and repeats most changes on an optional mirrored
 * podium through with_reflection. init fills in the contestant; if the screen then reports a
 * count, trigger_money_anim plays the money state and starts a timer, and OnFrame returns the
 * podium to its country scheme when that runs out. The turn flash works apart from this: flash
 * records a type, and trigger_colour later reads it to choose the colour. Only a podium with a
 * reflection raises the static counting events, whose subscribers belong to the current world.
 */
namespace Quorvel.Game;

/// <summary>A contestant's podium: it shows who they are, counts their cash, and flashes when the turn comes to them.</summary>
public class PODIUM_CONTROLLER : Component
{
    public const string GAMEPLAY_ANIM = "Gameplay";
    public const string FLASH_ANIM = "Flash";
    public const string WHITE_ANIM = "White";
    public const string MONEY_UP_ANIM = "MoneyUp";
    public const string MONEY_DOWN_ANIM = "MoneyDown";
    public const string FREE_ROLL_ANIM = "FreeRoll";
    public const string ZOOM_ANIM_NAME = "Zoom";
    public const float DELAY_BEFORE_RETURNING_TO_GAMEPLAY = 2.5f;
    public const int FLASH_ANIM_LAYER_INDEX = 1;

    /// <summary>The colour scheme and the money states on its first layer, the flash on its second.</summary>
    [Plays(FLASH_ANIM)]
    public required Animator animator;

    public PODIUM_SCREEN? podium_screen;
    public Label? podium_name;
    public AVATAR? avatar;
    public Animator? camera_animator;
    public bool matches_machine_anims;

    /// <summary>The mirrored copy, which repeats what this podium shows. A podium without one is itself a copy.</summary>
    public PODIUM_CONTROLLER? reflection;

    private float delay_before_returning_to_gameplay;
    /// <summary>
    /// True only while init_for_steal runs; it keeps trigger_money_anim from raising the start
    /// event.
    /// </summary>
    private bool in_steal;
    private FLASH_TYPE flash_type;

    public enum FLASH_TYPE
    {
        INVALID,
        SWAP_PLAYERS,
        MONEY_UP,
        MONEY_DOWN,
    }

    /// <summary>With whether the cash is counting down.</summary>
    public static event Action<bool>? counting_start_delegate
    {
        add => State.counting_start_delegate += value;
        remove => State.counting_start_delegate -= value;
    }

    public static event Action? counting_end_delegate
    {
        add => State.counting_end_delegate += value;
        remove => State.counting_end_delegate -= value;
    }

    /// <summary>
    /// A podium that stands alone also counts as a copy, so it raises no counting events.
    /// </summary>
    private bool is_reflection => reflection == null;

    protected override void OnCreate()
    {
        avatar.OrNull()?.set_as_reflection(is_reflection);
        play_default_anim();
        animator.KeepsState = true;
    }

    protected override void OnActivate()
    {
        if (matches_machine_anims)
        {
            // Each podium listens for itself and set_machine_trigger reaches only its own
            // animator, so a reflection follows the machine through this only if its own flag is
            // set.
            Listen(typeof(MACHINE), nameof(MACHINE.set_machine_trigger), set_machine_trigger);
        }
    }

    protected override void OnFrame()
    {
        if (UTILITIES.get().timer_done(ref delay_before_returning_to_gameplay))
        {
            // Changes this podium alone, since a reflection whose screen counted has a timer of
            // its own.
            trigger_country_scheme_body();
            podium_screen.OrNull()?.reset_colour();
            // Without this check a mirrored pair could report the end of one count twice.
            if (!is_reflection)
            {
                State.counting_end_delegate?.Invoke();
            }
        }
    }

    /// <summary>
    /// Free roll has its own state only while no valid stage is set. On a valid stage the stage's
    /// scheme wins, and with neither the result is "Gameplay".
    /// </summary>
    public virtual string get_default_anim() =>
        !STAGE_DATA.is_on_valid_stage() && GAMEPLAY_DATA.get().is_in_free_roll() ? FREE_ROLL_ANIM : get_country_scheme();

    public virtual void trigger_country_scheme_body() => animator.SetTrigger(get_country_scheme());

    public virtual void set_machine_trigger(string trigger_name) => animator.SetTrigger(trigger_name);

    public void play_default_anim() => animator.Restart(get_default_anim());

    public void trigger_country_scheme() => with_reflection(podium => podium.trigger_country_scheme_body());

    public void init(CONTESTANT contestant, bool should_count, MACHINE_BOARD.VALUE value, bool in_steal) =>
        with_reflection(podium => podium.init_body(contestant, should_count, value, in_steal));

    /// <summary>Shows whose podium it is, before there is any cash to show.</summary>
    public void seat(CONTESTANT contestant) => with_reflection(podium =>
    {
        podium.avatar.OrNull()?.init(contestant);
        podium.podium_screen.OrNull()?.init_labels(contestant.get_shown_name());
    });

    public void init_for_steal(CONTESTANT contestant)
    {
        // Setting the flag on this podium is enough, because a reflection raises no start event
        // anyway. It must be set before init, which reaches trigger_money_anim before it returns.
        // The end event is not held back and still comes when the timer runs out.
        in_steal = true;
        init(contestant, true, MACHINE_BOARD.VALUE.STEAL, true);
        in_steal = false;
    }

    public void trigger_money_anim(FLASH_TYPE money_state)
    {
        if (!in_steal && !is_reflection)
        {
            State.counting_start_delegate?.Invoke(money_state == FLASH_TYPE.MONEY_DOWN);
        }

        // The money state is held for 2.5 seconds whatever the size of the change, and a new count
        // restarts the wait.
        delay_before_returning_to_gameplay = DELAY_BEFORE_RETURNING_TO_GAMEPLAY;
        money_flash(money_state);
    }

    /// <summary>
    /// Any type other than MONEY_UP plays the down state, so only the two money types make sense
    /// here.
    /// </summary>
    public void money_flash(FLASH_TYPE new_flash_type) =>
        set_trigger(new_flash_type == FLASH_TYPE.MONEY_UP ? MONEY_UP_ANIM : MONEY_DOWN_ANIM);

    public void show_avatar() => with_avatars(each => each.Node.Active = true);

    public void start_turn() => with_avatars(each => each.disappear());

    /// <summary>The contestant comes back from the machine, and the callback runs when they are in their place.</summary>
    public void end_turn(Action? callback)
    {
        show_avatar();
        // Only this podium's avatar gets the callback, so the reflection cannot run it a second
        // time. Without an avatar the callback does not run at all.
        avatar.OrNull()?.appear(callback);
        reflection.OrNull()?.avatar.OrNull()?.appear(null);
    }

    public void swap_players()
    {
        flash(FLASH_TYPE.SWAP_PLAYERS);
        start_turn();
    }

    public void flash(FLASH_TYPE new_flash_type) => with_reflection(podium =>
    {
        podium.flash_type = new_flash_type;
        podium.animator.Play(FLASH_ANIM, FLASH_ANIM_LAYER_INDEX, 0);
    });

    /// <summary>
    /// Has to run between flash and flash_anim_finished: after the latter the type is INVALID, and
    /// the default case asserts.
    /// </summary>
    public void trigger_colour()
    {
        switch (flash_type)
        {
            case FLASH_TYPE.SWAP_PLAYERS:
                set_trigger(WHITE_ANIM);
                break;
            case FLASH_TYPE.MONEY_UP or FLASH_TYPE.MONEY_DOWN:
                money_flash(flash_type);
                break;
            default:
                GLOBAL.ASSERT_MESSAGE($"Unhandlded flash type {flash_type}");
                break;
        }
    }

    /// <summary>
    /// Clears the type on this podium only; flash gave the reflection its own copy.
    /// </summary>
    public void flash_anim_finished() => flash_type = FLASH_TYPE.INVALID;

    public void show_3d_active() => with_avatars(each => each.show_3d_active());

    public void show_3d_inactive() => with_avatars(each => each.show_3d_inactive());

    public void show_3d_mid() => with_avatars(each => each.show_3d_mid());

    public void show_3d_shine() => with_avatars(each => each.show_3d_shine());

    public void hide_3d_shine() => with_avatars(each => each.hide_3d_shine());

    public void play_zoom_anim() => camera_animator.OrNull()?.Restart(ZOOM_ANIM_NAME);

    public void show() => with_reflection(podium => podium.Node.Active = true);

    public void hide() => with_reflection(podium => podium.Node.Active = false);

    protected static string get_country_scheme() =>
        STAGE_DATA.is_on_valid_stage() ? STAGE_DATA.get_current_stage_anim_name() : GAMEPLAY_ANIM;

    /// <summary>
    /// Runs once on each podium of a pair, so each one starts its own timer if its own screen
    /// counts.
    /// </summary>
    private void init_body(CONTESTANT contestant, bool should_count, MACHINE_BOARD.VALUE value, bool is_steal)
    {
        // The screen goes first because the checks below read the counting direction that its init
        // sets up.
        podium_screen.OrNull()?.init(contestant, should_count, value, is_steal);
        avatar.OrNull()?.init(contestant);
        avatar.OrNull()?.Node.Active = true;
        podium_name.OrNull()?.Text = contestant.get_name();
        if (should_count && podium_screen != null && (podium_screen.is_counting_down() || podium_screen.is_counting_up()))
        {
            trigger_money_anim(podium_screen.is_counting_down() ? FLASH_TYPE.MONEY_DOWN : FLASH_TYPE.MONEY_UP);
        }
    }

    private void set_trigger(string trigger_name) => with_reflection(podium => podium.animator.SetTrigger(trigger_name));

    /// <summary>
    /// Goes one level deep: the change runs on this podium, then on its reflection. Called on a
    /// copy, it affects the copy alone. A change that itself ends in with_reflection can reach the
    /// copy twice, as init_body does through money_flash.
    /// </summary>
    private void with_reflection(Action<PODIUM_CONTROLLER> change)
    {
        change(this);
        if (reflection != null)
        {
            change(reflection);
        }
    }

    /// <summary>
    /// Skips a podium that has no avatar, so either one of a pair may lack it.
    /// </summary>
    private void with_avatars(Action<AVATAR> change) => with_reflection(podium =>
    {
        if (podium.avatar != null)
        {
            change(podium.avatar);
        }
    });

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<bool>? counting_start_delegate;
        public Action? counting_end_delegate;
    }
}
