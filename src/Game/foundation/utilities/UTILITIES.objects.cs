using System.Reflection;

namespace Quorvel.Game;

// Scene objects, scenes and animation states. Wherever an object is asked for, one of its components will do.
public partial class UTILITIES
{
    public enum LOAD_MODE
    {
        SINGLE,
        ADDITIVE,
    }

    public void show_object(Element target) => target.Node.Active = true;

    public void hide_object(Element target) => target.Node.Active = false;

    /// <summary>By the object's own flag, whatever its parents' flags say.</summary>
    public bool object_is_hidden(Element target) => !target.Node.Active;

    public void enable_canvas(Element target) => target.Get<Canvas>()?.Enabled = true;

    public void disable_canvas(Element target) => target.Get<Canvas>()?.Enabled = false;

    public void scale_rect_to_zero(Element target)
    {
        if (GLOBAL.PTR_IS_VALID_ELSE_ASSERT(target.Node as Box))
        {
            target.Node.Scale = Vector3.Zero;
        }
    }

    public T create_simple_instance<T>(Func<T> template, Element parent) where T : Element
    {
        T copy = Templates.Build(template);
        copy.Node.SetParent(parent.Node);
        return copy;
    }

    /// <summary>A box is made to fill its anchors, at its natural scale.</summary>
    public T create_instance<T>(Func<T> template, Element parent) where T : Element
    {
        T copy = create_simple_instance(template, parent);
        if (copy.Node is Box box)
        {
            box.SetOffsets(Vector2.Zero, Vector2.Zero);
            box.Scale = Vector3.One;
        }

        return copy;
    }

    public T create_instance<T>(Func<T> template, Element parent, Element placement) where T : Element
    {
        T copy = create_simple_instance(template, parent);
        copy.Node.Position = placement.Node.Position;
        copy.Node.Rotation = placement.Node.Rotation;
        return copy;
    }

    public T duplicate_component<T>(Element target, T template) where T : Component, new()
    {
        var copy = new T();
        foreach (FieldInfo field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            field.SetValue(copy, field.GetValue(template));
        }

        return target.Node.Attach(copy);
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public Node? find_child(Element parent, string name) => parent.Node.Tree().Skip(1).FirstOrDefault(node => node.Name == name);

    public Vector3 get_scale_relative_to(Element child_transform, Element relative_transform)
    {
        Vector3 scale = child_transform.Node.Scale;
        Node? ancestor = child_transform.Node.Parent;
        for (; ancestor != null && ancestor != relative_transform.Node; ancestor = ancestor.Parent)
        {
            scale *= ancestor.Scale;
        }

        GLOBAL.ASSERT(ancestor != null, "child not in relative's hierachry");
        return scale;
    }

    /// <summary>Keeps the whole tree that the object lies in.</summary>
    public void set_dont_destroy_on_load(Element target) => target.Node.KeepAcrossLoads();

    public Vector3 get_world_position(Box box) => box.WorldPosition;

    /// <summary>In pixels, through the main camera; without one the box is taken to lie on the screen already.</summary>
    public Rect rect_transform_to_screen_space(Box box)
    {
        Vector2 on_screen(int corner) =>
            (Camera.Main.OrNull()?.WorldToScreen(box.WorldCorner(corner)) ?? box.WorldCorner(corner)).AsVector2();
        Vector2 top_left = on_screen(1), bottom_right = on_screen(3);
        return Rect.Between(new(top_left.X, bottom_right.Y), new(bottom_right.X, top_left.Y));
    }

    /// <summary>Boxes that only touch do not overlap.</summary>
    public bool rectOverlaps(Box first, Box second) => first.WorldRect.Overlaps(second.WorldRect);

    /// <summary>Every sprite is drawn as its full rectangle, whichever is asked for.</summary>
    public Sprite create_sprite(Texture texture, bool full_rect_sprite = true) => new(texture);

    public virtual string get_scene_name(string new_scene_name) =>
        should_use_half_size_textures() && sd_scene_version_available(new_scene_name)
            ? new_scene_name + GLOBAL.SD_SUFFIX_STRING
            : new_scene_name;

    public bool sd_scene_version_available(string scene_name) => Scenes.Exists(scene_name + GLOBAL.SD_SUFFIX_STRING);

    public void load_scene(string new_scene_name) => load_scene_async(new_scene_name, LOAD_MODE.SINGLE);

    public SceneChange load_scene_async(string new_scene_name, LOAD_MODE mode) => mode == LOAD_MODE.ADDITIVE
        ? Scenes.LoadAdditive(get_scene_name(new_scene_name))
        : Scenes.Load(get_scene_name(new_scene_name));

    public Scene? get_scene(string base_scene_name) => Scenes.Find(get_scene_name(base_scene_name));

    /// <summary>Whether a developer has started a sub-scene on its own.</summary>
    public bool running_single_scene() => GLOBAL.IS_DEVELOPMENT_BUILD() && Scenes.Active.Roots.Count == 1;

    /// <summary>Scenes are built in code, so there is no editor to run in.</summary>
    public bool running_in_editor() => false;

    public bool running_scene_in_editor() => false;

    /// <summary>For a sub-scene started on its own: the mixer is the one listener, so make sure that it hears.</summary>
    public void enable_audio_listener() => Mixer.Current.IsPaused = false;

    /// <summary>For a sub-scene started on its own: gives it the input module that a top-level scene would bring.</summary>
    public void allow_run_in_editor(Element target) => target.Node.Attach(new OUR_STANDALONE_INPUT_MODULE());

    public bool is_anim_busy(Animator? animator, int layer = GLOBAL.ANIMATION_DEFAULT_LAYER) =>
        animator != null && animator.CurrentClip(layer) is { Loops: false, Length: > 0 } && animator.NormalisedTime(layer) < 1;

    /// <summary>Whatever is playing. A looping state, and an object without an animator, count as finished.</summary>
    public bool is_anim_finished(Element target, int layer = GLOBAL.ANIMATION_DEFAULT_LAYER) =>
        !is_anim_busy(target.Get<Animator>(), layer);

    public bool is_anim_finished(Animator animator, string state_name, int layer = GLOBAL.ANIMATION_DEFAULT_LAYER) =>
        animator.HasFinished(state_name, layer);

    public void ASSERT_ANIM_EXISTS(Animator animator, string state_name, int layer = GLOBAL.ANIMATION_DEFAULT_LAYER) =>
        GLOBAL.ASSERT_MESSAGE(
            animator.Has(state_name, layer),
            "Unable to play {0} on {1}[{2}].enabled={3}",
            state_name,
            animator.Node.Name,
            layer,
            animator.IsRunning);
}
