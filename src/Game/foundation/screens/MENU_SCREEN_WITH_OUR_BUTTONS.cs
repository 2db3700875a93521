using static Quorvel.Game.SOUND_STYLE;

namespace Quorvel.Game;

/// <summary>
/// A menu screen that animates in when shown. A press plays the button's disappear animation, at whose end the screen
/// announces the button's next state and hides.
/// </summary>
public class MENU_SCREEN_WITH_OUR_BUTTONS : SCREEN_WITH_OUR_BUTTONS
{
    public const string DEFAULT_APPEAR_ANIM = "Appear";
    public const string DEFAULT_DISAPPEAR_ANIM = "Disappear";

    public readonly List<MENUS_SCENE.STATE> next_states = [];

    /// <summary>Empty for a button that does not make the screen leave.</summary>
    [Plays(On = nameof(animator))]
    public readonly List<string> disappear_anim = [];
    public readonly List<bool> returns_to_previous_screen = [];
    public string appear_anim = DEFAULT_APPEAR_ANIM;
    public string return_anim = DEFAULT_APPEAR_ANIM;

    protected bool play_return_anim_next_time;
    protected string anim_used_on_enable = "";
    protected OUR_BUTTON? external_button;

    private static BACK_BUTTON? back_button { get => State.back_button; set => State.back_button = value; }

    public enum STATE
    {
        UNINITIALISED,
        APPEARING,
        IDLE,
        DISAPPEARING,
    }

    public STATE current_state { get; protected set; }

    public Animator animator => Get<Animator>()!;

    /// <summary>A second press on a leaving screen could change where it leads, or charge a stake twice.</summary>
    public override bool takes_presses => current_state != STATE.DISAPPEARING;

    protected override void OnCreate()
    {
        base.OnCreate();
        update_state(STATE.UNINITIALISED);
        play_return_anim_next_time = false;
        int count = our_buttons.Count;
        GLOBAL.ASSERT(next_states.Count == count && disappear_anim.Count == count && returns_to_previous_screen.Count == count);
        GLOBAL.ASSERT(animator != null && appear_anim != "");
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(BACK_BUTTON), nameof(BACK_BUTTON.back_button_pressed_delegate), press);
        anim_used_on_enable = play_return_anim_next_time ? return_anim : appear_anim;
        animator.Play(anim_used_on_enable, GLOBAL.ANIMATION_DEFAULT_LAYER, 0);
        update_state(STATE.APPEARING);
    }

    protected override void OnDeactivate() => update_state(STATE.UNINITIALISED);

    protected override void OnFrame()
    {
        base.OnFrame();
        if (current_state == STATE.APPEARING && animator.HasFinished(anim_used_on_enable))
        {
            update_state(STATE.IDLE);
        }
        else if (current_state == STATE.DISAPPEARING
            && current_button_pressed_index != GLOBAL.INVALID_INDEX
            && animator.HasFinished(disappear_anim[current_button_pressed_index]))
        {
            leave_for(next_states[current_button_pressed_index]);
        }
    }

    public override void our_button_pressed(OUR_BUTTON button)
    {
        if (!takes_presses)
        {
            return;
        }

        base.our_button_pressed(button);
        int index = current_button_pressed_index;
        if (index != GLOBAL.INVALID_INDEX && disappear_anim[index] != "")
        {
            animator.Restart(disappear_anim[index]);
            play_return_anim_next_time = !returns_to_previous_screen[index];
            update_state(STATE.DISAPPEARING);
        }
    }

    /// <summary>A screen that lies under the scene controller's own canvas blocks all input unless it is idle.</summary>
    public virtual void update_state(STATE new_state)
    {
        current_state = new_state;

        // A popup that one of its controls opened now would be hidden with the screen, and never close.
        Box.Interactive = new_state != STATE.DISAPPEARING;
        if (new_state == STATE.IDLE)
        {
            GetAbove<PARENT_SCENE>()?.enable_all_interaction();
        }
        else
        {
            GetAbove<PARENT_SCENE>()?.disable_all_interaction();
        }
    }

    public virtual void finished_disappearing()
    {
        remove_external_back_button();
        remove_and_null_external_button(external_button);
    }

    public virtual bool should_hide_object_after_disappear(Node screen_object) => true;

    public virtual string get_default_disappear_anim() => DEFAULT_DISAPPEAR_ANIM;

    public void clear_play_return_anim_next_time() => play_return_anim_next_time = false;

    /// <summary>Lists a button of the screen that makes it leave for another state.</summary>
    public void add_leaving_button(
        OUR_BUTTON button, MENUS_SCENE.STATE next_state, bool returns = false, SFX_ID sfx_id = SFX_ID.BUTTON_PRESS) =>
        add_external_button(button, next_state, get_default_disappear_anim(), returns, sfx_id);

    /// <summary>Lists a button of the screen that leaves it where it is, and leads to no other state.</summary>
    public void add_staying_button(OUR_BUTTON button) =>
        add_external_button(button, MENUS_SCENE.STATE.INVALID, "", false, SFX_ID.BUTTON_PRESS);

    /// <summary>Makes a button that lives anywhere act as one of this screen's.</summary>
    public void add_external_button(OUR_BUTTON button, MENUS_SCENE.STATE next_state, string anim, bool returns, SFX_ID sfx_id)
    {
        our_buttons.Add(button);
        next_states.Add(next_state);
        disappear_anim.Add(anim);
        returns_to_previous_screen.Add(returns);
        button_sfx.Add(sfx_id);
    }

    public void remove_external_button(OUR_BUTTON? button)
    {
        int index = button == null ? -1 : our_buttons.IndexOf(button);
        if (index >= 0)
        {
            our_buttons.RemoveAt(index);
            next_states.RemoveAt(index);
            disappear_anim.RemoveAt(index);
            returns_to_previous_screen.RemoveAt(index);
            button_sfx.RemoveAt(index);
        }
    }

    public void remove_and_null_external_button(OUR_BUTTON? button)
    {
        remove_external_button(button);
        external_button = null;
    }

    /// <summary>Leaves the screen through a button of the bottom bar, which is listed until the screen has gone.</summary>
    public void add_and_press_external_button(OUR_BUTTON button, MENUS_SCENE.STATE next_state, bool returns)
    {
        if (next_state != MENUS_SCENE.STATE.INVALID
            && takes_presses
            && GLOBAL.PTR_IS_NOT_VALID_ELSE_ASSERT(external_button, "Already have an external button waiting to be nulled"))
        {
            add_leaving_button(button, next_state, returns);
            our_button_pressed(button);
            external_button = button;
        }
    }

    public static void set_external_back_button(BACK_BUTTON? new_back_button) => back_button = new_back_button;

    public void add_external_back_button(MENUS_SCENE.STATE menus_state)
    {
        if (back_button == null || back_button.get_our_button() is not { } button || our_buttons.Contains(button))
        {
            return;
        }

        MENUS_SCENE.STATE next_state = back_button.get_next_state_for(menus_state);
        string anim = back_button.get_disappear_anim_for(menus_state);
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(next_state != MENUS_SCENE.STATE.INVALID && anim != ""))
        {
            add_external_button(button, next_state, anim, true, SFX_ID.BACK_BUTTON_PRESS);
        }
    }

    public void remove_external_back_button() => remove_external_button(back_button.OrNull()?.get_our_button());

    private void leave_for(MENUS_SCENE.STATE next_state)
    {
        finished_disappearing();
        invoke_button_pressed_delegate(next_state);
        clear_current_button_pressed_index();
        if (should_hide_object_after_disappear(Node))
        {
            Node.Active = false;
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public BACK_BUTTON? back_button;
    }
}
