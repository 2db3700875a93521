namespace Quorvel.Game;

/// <summary>
/// The controller of a top-level scene. It loads its sub-scenes one at a time, then sets itself up; it also owns the black
/// fade, the blocking of input and the back key.
/// </summary>
public partial class PARENT_SCENE : Component
{
    public const float FADE_TO_BLACK_NUM_SECONDS = 0.25f;
    public const float FADE_FROM_BLACK_NUM_SECONDS = 0.25f;
    public const float CROSS_FADE_NUM_SECONDS = 0.5f;

    /// <summary>Covers the screen. Its alpha is the fade, and while the blocker beside it is on, no touch gets past it.</summary>
    public Image? fading_black_image;

    protected List<string> scenes_to_load = [];
    protected bool load_additive_scene_finished;

    public delegate void PARENT_SCENE_HARDWARE_BUTTON_PRESSED_DELEGATE();

    public static event PARENT_SCENE_HARDWARE_BUTTON_PRESSED_DELEGATE? parent_scene_hardware_button_pressed_delegate
    {
        add => State.parent_scene_hardware_button_pressed_delegate += value;
        remove => State.parent_scene_hardware_button_pressed_delegate -= value;
    }

    public bool all_scenes_loaded { get; protected set; }

    public Camera? main_camera { get; protected set; }

    private InputBlocker? input_blocker => fading_black_image.OrNull()?.Get<InputBlocker>();

    protected override void OnCreate()
    {
        root_canvas.AddRange(Node.Components.OfType<Canvas>());
        main_camera = Scenes.Active.Roots.Select(root => root.GetBelow<Camera>())
            .FirstOrDefault(camera => camera is { IsMain: true });
        show_fading_black_image(GLOBAL.FULL_ALPHA);
    }

    protected override void OnFirstFrame()
    {
        setup_scenes_to_load();
        start_next_load();
        while (loads_all_queued_from_the_start() && scenes_to_load.Count > 0)
        {
            start_next_load();
        }
    }

    protected override void OnFrame()
    {
        if (!load_additive_scene_finished || scenes_to_load.Count > 0)
        {
            update_loading_progress();
            if (load_additive_scene_finished)
            {
                load_additive_scene_finished = false;
                start_next_load();

                // Every queued sub-scene may be asked for now. They still arrive one at a time and in order, but all at the end
                // of this frame.
                while (loads_all_queued_at_once() && scenes_to_load.Count > 0)
                {
                    start_next_load();
                }
            }
        }
        else if (all_scenes_loaded)
        {
            update_body();
        }
        else if (can_setup_scenes())
        {
            setup_subscenes();
            all_scenes_loaded = true;
            loading_scene_finished();
        }
    }

    /// <summary>A controller calls this, then queues at least one sub-scene.</summary>
    public virtual void setup_scenes_to_load() => scenes_to_load = [];

    /// <summary>A controller calls this, then appends the name to <see cref="scenes_to_load"/>.</summary>
    public virtual void add_scene_to_load(string scene_name) => all_scenes_loaded = false;

    /// <summary>A controller starts the load of the first queued name here.</summary>
    public virtual void load_next_additive_scene()
    {
    }

    /// <summary>Called every frame while sub-scenes are loading.</summary>
    public virtual void update_loading_progress()
    {
    }

    public virtual bool can_setup_scenes() => true;

    /// <summary>Whether the queued sub-scenes may be asked for together, rather than each in the frame after the last.</summary>
    public virtual bool loads_all_queued_at_once() => false;

    /// <summary>
    /// Whether even the first sub-scene is asked for with all the others, where none is shown before the rest: otherwise the
    /// others wait for the first to have arrived, two frames later, as a first that shows while they load must.
    /// </summary>
    public virtual bool loads_all_queued_from_the_start() => false;

    /// <summary>All that was queued has arrived: a controller finds its members here.</summary>
    public virtual void setup_subscenes()
    {
    }

    public virtual void loading_scene_finished() => black_fade_finished();

    /// <summary>Called every frame once the scene is set up.</summary>
    public virtual void update_body()
    {
        if (!interaction_is_enabled())
        {
            return;
        }

        GLOBAL.ASSERT(QUORVEL_UTILITIES.get().can_check_hardware_back_button());
        if (QUORVEL_UTILITIES.get().hardware_back_button_pressed())
        {
            State.parent_scene_hardware_button_pressed_delegate?.Invoke();
        }
    }

    public void load_scene(string scene_name)
    {
        if (CHEAT_MANAGER.cheats_enabled)
        {
            CHEAT_MANAGER.get().show_objects_in_scene = false;
        }

        QUORVEL_UTILITIES.get().load_scene(scene_name);
    }

    public virtual void disable_all_interaction() => input_blocker.OrNull()?.Enabled = true;

    public virtual void enable_all_interaction() => input_blocker.OrNull()?.Enabled = false;

    public bool interaction_is_enabled() => input_blocker is not { Enabled: true };

    public void show_fading_black_image(float alpha) =>
        fading_black_image.OrNull()?.Color = fading_black_image!.Color.WithAlpha(alpha);

    public bool has_faded_to_black() => fading_black_image != null && fading_black_image.Color.A == GLOBAL.FULL_ALPHA;

    /// <summary>Only ask when the screen is not black: a fade to the colour already shown leaves input blocked.</summary>
    public void fade_to_black()
    {
        disable_all_interaction();
        black_fade_body(GLOBAL.FULL_ALPHA, FADE_TO_BLACK_NUM_SECONDS, black_fade_finished);
    }

    /// <summary>Only ask when the screen is black.</summary>
    public void fade_from_black()
    {
        disable_all_interaction();
        black_fade_body(GLOBAL.NO_ALPHA, FADE_FROM_BLACK_NUM_SECONDS, black_fade_finished);
    }

    public void black_fade_body(float target_alpha, float num_seconds, Action? finished_callback)
    {
        if (fading_black_image == null || fading_black_image.Color.A == target_alpha)
        {
            return;
        }

        Color colour = fading_black_image.Color;
        Run(QUORVEL_UTILITIES.get().colour_fade(
            fading_black_image, colour, colour.WithAlpha(target_alpha), num_seconds, fading_alpha: true, finished_callback));
    }

    public virtual void black_fade_finished()
    {
        if (!has_faded_to_black())
        {
            enable_all_interaction();
        }
    }

    private void start_next_load()
    {
        load_next_additive_scene();
        load_additive_scene_started();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public PARENT_SCENE_HARDWARE_BUTTON_PRESSED_DELEGATE? parent_scene_hardware_button_pressed_delegate;
    }
}
