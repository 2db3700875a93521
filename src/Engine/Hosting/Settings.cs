namespace Quorvel.Engine;

/// <summary>Keys and addresses that whoever runs the game can set.</summary>
public static class Settings
{
    /// <summary>A setting's value, or null when it is unset or empty.</summary>
    public static string? Get(string key) =>
        World.Current.Host.Settings.TryGetValue(key, out var value) && value.Length > 0 ? value : null;
}
