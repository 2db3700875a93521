namespace Quorvel.Game;

/// <summary>A scene controller with a list that says which sub-scene supplies each of its members.</summary>
public class PARENT_SCENE_DATA_DRIVEN : PARENT_SCENE
{
    private readonly List<SCENE_DATA> scene_data = [];

    public override bool should_move_root_canvas_between_scenes() => true;

    public void add_scene_data(SCENE_DATA record)
    {
        if (!scene_data.Contains(record))
        {
            scene_data.Add(record);
        }
    }

    /// <summary>The member is passed only for its type.</summary>
    public SCENE_DATA? get_scene_data_for_member<T>(T? member, string member_name) where T : Component
    {
        SCENE_DATA? record = scene_data.Find(data => data.data_type == typeof(T) && data.member_name == member_name);
        GLOBAL.ASSERT_PTR_IS_VALID(record, $"No SCENE_DATA for member: {member_name}");
        return record;
    }

    public SCENE_DATA? get_scene_data_with_scene_name(string scene_name)
    {
        SCENE_DATA? record = scene_data.Find(data => data.scene_name == scene_name);
        GLOBAL.ASSERT_PTR_IS_VALID(record, $"No SCENE_DATA with scene name {scene_name}");
        return record;
    }

    /// <summary>Queues the sub-scene that supplies a member: <c>add_scene_for_member(shop_menu, nameof(shop_menu))</c>.</summary>
    protected void add_scene_for_member<T>(T? member, string member_name) where T : Component
    {
        if (get_scene_data_for_member(member, member_name) is { } record)
        {
            add_scene_to_load(record.scene_name);
        }
    }

    /// <summary>
    /// Starts loading the first queued sub-scene as its record says: as a whole sub-scene when
    /// <paramref name="full_scene_setup_for"/> has a set-up callback for its name, and as a plain canvas otherwise.
    /// </summary>
    protected void load_first_queued_scene(Func<string, Action<string, bool, Node>?>? full_scene_setup_for = null)
    {
        if (scenes_to_load is [var name, ..] && get_scene_data_with_scene_name(name) is { } record)
        {
            Run(full_scene_setup_for?.Invoke(name) is { } setup
                ? load_full_scene(name, record.auto_hide, setup)
                : load_additive_scene(record.data_type, name, record.auto_hide));
        }
    }
}
