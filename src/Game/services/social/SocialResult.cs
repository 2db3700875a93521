namespace Quorvel.Game;

/// <summary>An answer of the social service.</summary>
public sealed record SocialResult(string Raw = "", string Error = "", bool Cancelled = false)
{
    /// <summary>The raw reply as texts, lists and nested dictionaries; null when it is no JSON object.</summary>
    public Dictionary<string, object?>? Reply { get; } = JSON.parse_object(Raw);

    /// <summary>The value at a path of keys under <paramref name="node"/>, if it is there and of the expected kind.</summary>
    public static T? Find<T>(object? node, params ReadOnlySpan<string> path)
        where T : class
    {
        foreach (string key in path)
        {
            node = (node as Dictionary<string, object?>)?.GetValueOrDefault(key);
        }

        return node as T;
    }
}
