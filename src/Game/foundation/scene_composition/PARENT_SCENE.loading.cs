namespace Quorvel.Game;

// Loading one sub-scene, and finding what the sub-scenes brought.
public partial class PARENT_SCENE
{
    /// <summary>The controller's own canvas, then those of its sub-scenes in the order they arrived.</summary>
    protected readonly List<Canvas> root_canvas = [];

    /// <summary>Whether a sub-scene keeps a canvas of its own, or has its content moved under the controller's.</summary>
    public virtual bool should_move_root_canvas_between_scenes() => false;

    public virtual Canvas get_root_canvas(string scene_name) => root_canvas[0];

    public virtual void async_loading_body(SceneChange operation, ref float progress) => progress = operation.Progress;

    public virtual void load_additive_scene_done(SceneChange operation, float last_progress)
    {
    }

    public void load_additive_scene_started()
    {
        if (scenes_to_load.Count > 0)
        {
            scenes_to_load.RemoveAt(0);
        }
    }

    /// <summary>Loads a plain sub-scene: a canvas whose first child carries a component of the type.</summary>
    public Steps load_additive_scene(Type type, string scene_name, bool should_hide) => load_and_take(scene_name, roots =>
    {
        if (!should_move_root_canvas_between_scenes())
        {
            add_root_canvas(get_root_canvas(scene_name));
        }

        foreach (Node root in roots)
        {
            take_canvas(root, type, scene_name, should_hide);
        }
    });

    public Steps load_additive_scene<T>(string scene_name, bool should_hide) where T : Component =>
        load_additive_scene(typeof(T), scene_name, should_hide);

    /// <summary>Loads a whole sub-scene, which brings its own cameras. The callback is given each of its roots.</summary>
    public Steps load_full_scene(string scene_name, bool should_hide, Action<string, bool, Node> setup_callback) =>
        load_and_take(scene_name, roots =>
        {
            main_camera.OrNull()?.Node.Active = false;
            foreach (Node root in roots)
            {
                root.GetBelow<OUR_STANDALONE_INPUT_MODULE>()?.Remove();
                Scenes.Active.Add(root);
                setup_callback(scene_name, should_hide, root);
            }
        });

    /// <summary>Loads a scene beside this one and leaves it there.</summary>
    public Steps load_full_additive_scene<T>(string scene_name) where T : Component
    {
        SceneChange operation = QUORVEL_UTILITIES.get().load_scene_async(scene_name, UTILITIES.LOAD_MODE.ADDITIVE);
        yield return Wait.Until(() => operation.IsDone);
        load_additive_scene_finished = true;
    }

    /// <summary>Finds a member below the root canvases, hidden or not. When there is none it is left as it was.</summary>
    public void setup_subscenes<T>(ref T component) where T : Component?
    {
        foreach (Canvas canvas in root_canvas.Where(canvas => canvas != null))
        {
            if (canvas.GetAllBelow<Component>().OfType<T>().ToList() is [var first, ..] found)
            {
                if (found.Count > 1)
                {
                    GLOBAL.DEBUG_PRINT("Warning: More than one component with the same type");
                }

                component = first;
                return;
            }
        }

        GLOBAL.ASSERT_MESSAGE("No root canvas contains component?");
    }

    public Canvas? get_root_canvas_with_component(Element target) => root_canvas.Find(canvas => target.Node.IsUnder(canvas.Node));

    public void destroy_root_canvas_with_component(Element target)
    {
        Canvas? canvas = get_root_canvas_with_component(target);
        if (GLOBAL.PTR_IS_VALID_ELSE_ASSERT(canvas))
        {
            root_canvas.Remove(canvas);
            canvas.Node.Destroy();
        }
    }

    /// <summary>Whatever <paramref name="take"/> leaves in the sub-scene is unloaded with it.</summary>
    private Steps load_and_take(string scene_name, Action<Node[]> take)
    {
        load_additive_scene_finished = false;
        float progress = 0;
        SceneChange operation = QUORVEL_UTILITIES.get().load_scene_async(scene_name, UTILITIES.LOAD_MODE.ADDITIVE);
        while (!operation.IsDone)
        {
            async_loading_body(operation, ref progress);
            yield return Wait.Frame;
        }

        take([.. operation.Scene.Roots]);
        Scenes.Unload(operation.Scene.Name);
        load_additive_scene_finished = true;
        load_additive_scene_done(operation, progress);
    }

    private void take_canvas(Node root, Type type, string scene_name, bool should_hide)
    {
        if (root.GetBelow<Camera>(includeInactive: false) is { } camera)
        {
            camera.Enabled = false;
            return;
        }

        if (root.Get<Canvas>() is not { } canvas || root.Children is not [var child, ..])
        {
            return;
        }

        if (!child.Components.Any(type.IsInstanceOfType))
        {
            GLOBAL.ASSERT_MESSAGE($"{scene_name} - Unexpected scene structure loaded?");
            return;
        }

        if (should_move_root_canvas_between_scenes())
        {
            root.Name += child.Name;
            Scenes.Active.Add(root);
            canvas.Camera = main_camera;
            add_root_canvas(canvas);
        }
        else
        {
            child.SetParent(get_root_canvas(scene_name).Node, keepWorldPose: true);
        }

        if (should_hide)
        {
            child.Active = false;
        }
    }

    private void add_root_canvas(Canvas canvas)
    {
        if (!root_canvas.Contains(canvas))
        {
            root_canvas.Add(canvas);
        }
    }
}
