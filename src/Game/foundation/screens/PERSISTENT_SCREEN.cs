namespace Quorvel.Game;

/// <summary>A part of the menus that stays loaded, shows in the states it lists, and reacts to the screens' buttons.</summary>
public class PERSISTENT_SCREEN : BASE_SCREEN
{
    public MENUS_SCENE.STATE[] on_states = [];

    /// <summary>One for each of <see cref="on_states"/>; empty for no reaction.</summary>
    public string[] react_anims = [];

    /// <summary>Switched on and off with the canvas.</summary>
    public Element[] on_objects = [];

    protected MENUS_SCENE.STATE current_state;

    public Canvas canvas => Get<Canvas>()!;

    public Animator animator => Get<Animator>()!;

    protected override void OnCreate()
    {
        current_state = MENUS_SCENE.STATE.INVALID;
        GLOBAL.ASSERT(canvas != null && animator != null);
        GLOBAL.ASSERT(on_states.Length == react_anims.Length);
    }

    protected override void OnActivate()
    {
        Listen(typeof(MENUS_SCENE), nameof(MENUS_SCENE.menus_scene_state_updated), update_visibility);
        Listen(typeof(SCREEN_WITH_OUR_BUTTONS), nameof(SCREEN_WITH_OUR_BUTTONS.our_button_pressed_delegate),
            react_to_button_press);
    }

    public bool is_active_on(MENUS_SCENE.STATE state) => on_states.Contains(state);

    public void update_current_state(MENUS_SCENE.STATE state) => current_state = state;

    public virtual void update_visibility(MENUS_SCENE.STATE state)
    {
        current_state = state;
        if (is_active_on(state) && !canvas.Enabled)
        {
            enable_canvas_and_on_objects();
        }
        else if (!is_active_on(state) && canvas.Enabled)
        {
            disable_canvas_and_on_objects();
        }
    }

    public virtual void enable_canvas_and_on_objects() => switch_canvas_and_on_objects(true);

    public virtual void disable_canvas_and_on_objects() => switch_canvas_and_on_objects(false);

    public void react_to_button_press()
    {
        if (canvas.Enabled && is_active_on(current_state) && entry_for(current_state, react_anims, "") is { Length: > 0 } anim)
        {
            animator.Restart(anim);
        }
    }

    /// <summary>A state's entry in a list that runs parallel to <see cref="on_states"/>.</summary>
    protected T entry_for<T>(MENUS_SCENE.STATE state, T[] entries, T fallback)
    {
        int index = Array.IndexOf(on_states, state);
        return GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(index >= 0 && index < entries.Length) ? entries[index] : fallback;
    }

    private void switch_canvas_and_on_objects(bool on)
    {
        canvas.Enabled = on;
        foreach (Element on_object in on_objects)
        {
            on_object.Node.Active = on;
        }
    }
}
