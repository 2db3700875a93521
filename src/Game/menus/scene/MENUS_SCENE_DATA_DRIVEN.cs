namespace Quorvel.Game;

/// <summary>What any menus controller does: it shows the splash on the run's first visit, and listens to its screens.</summary>
public class MENUS_SCENE_DATA_DRIVEN : PARENT_SCENE_DATA_DRIVEN
{
    public required Image splash_screen_image;

    private static int num_times_awake { get => State.num_times_awake; set => State.num_times_awake = value; }

    protected override void OnCreate()
    {
        base.OnCreate();
        menus_scene_data_driven_awake();
    }

    protected override void OnActivate() => menus_scene_data_driven_onenable();

    protected override void OnDeactivate() => menus_scene_data_driven_ondisable();

    public override void load_next_additive_scene() => load_first_queued_scene();

    public override void loading_scene_finished()
    {
        base.loading_scene_finished();
        hide_splash();
    }

    public virtual void move_to_next_state(MENUS_SCENE.STATE new_next_state)
    {
    }

    protected virtual void menus_scene_data_driven_awake()
    {
        show_fading_black_image(GLOBAL.NO_ALPHA);
        if (num_times_awake++ == 0)
        {
            awake_first_time();
        }
        else
        {
            awake_any_other_time();
        }
    }

    protected virtual void menus_scene_data_driven_onenable() =>
        Listen(typeof(MENU_SCREEN), nameof(MENU_SCREEN.menu_screen_button_pressed_delegate), move_to_next_state);

    /// <summary>The handler taken in <see cref="menus_scene_data_driven_onenable"/> comes off by itself.</summary>
    protected virtual void menus_scene_data_driven_ondisable()
    {
    }

    protected virtual void awake_first_time() => splash_screen_image.Node.Active = true;

    protected virtual void awake_any_other_time() => hide_splash();

    protected void hide_splash() => splash_screen_image.Node.Active = false;

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public int num_times_awake;
    }
}
