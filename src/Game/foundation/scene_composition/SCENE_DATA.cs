namespace Quorvel.Game;

/// <summary>Says which sub-scene supplies a member of a scene controller, and whether it is hidden once it has arrived.</summary>
public record SCENE_DATA(string member_name, Type data_type, string scene_name, bool auto_hide = true)
{
    public string data_type_name => data_type.Name;

    public static SCENE_DATA of<T>(string member_name, string scene_name, bool auto_hide = true) where T : Component =>
        new(member_name, typeof(T), scene_name, auto_hide);
}
