namespace Quorvel.Game;

/// <summary>Lets one animation event call, by name, an operation of a component on each of several objects.</summary>
public class ANIM_EVENT_CALL_FUNCTION : Component
{
    public Node?[] game_objects = [];
    public string[] type_names = [];

    /// <summary>Public operations that take no arguments.</summary>
    public string[] functions = [];

    public void anim_event_call_function()
    {
        GLOBAL.ASSERT(game_objects.Length == type_names.Length && type_names.Length == functions.Length);
        foreach (var (target, type_name, function) in game_objects.Zip(type_names, functions))
        {
            Component? component = target.OrNull()?.Components.FirstOrDefault(candidate => is_a(candidate.GetType(), type_name));
            component.OrNull()?.GetType().GetMethod(function, Type.EmptyTypes)?.Invoke(component, null);
        }
    }

    private static bool is_a(Type? type, string name) => type != null && (type.Name == name || is_a(type.BaseType, name));
}
