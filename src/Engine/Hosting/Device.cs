using System.Globalization;

namespace Quorvel.Engine;

/// <summary>The machine that the game runs on, and what the game asks of it.</summary>
public static class Device
{
    public static DateTime UtcNow => Host.Clock.GetUtcNow().UtcDateTime;

    public static bool IsDevelopmentBuild => Host.IsDevelopment;

    public static string AppVersion { get; } = typeof(Device).Assembly.GetName().Version!.ToString(3);

    /// <summary>The two-letter country of the user's culture, or empty when it names none.</summary>
    public static string Region =>
        CultureInfo.CurrentCulture.Name.Split('-').Skip(1).LastOrDefault(part => part.Length == 2) ?? "";

    public static string Clipboard { get => Host.Display.Clipboard; set => Host.Display.Clipboard = value; }

    public static DevicePreferences Preferences => World.Current.Service<DevicePreferences>();

    private static Host Host => World.Current.Host;

    /// <summary>Hands an address to the system's browser. Check one that came from outside first.</summary>
    public static void OpenAddress(string address) => Host.Display.OpenAddress(address);

    public static void Quit() => World.Current.QuitRequested = true;

    /// <summary>Ends the game for a reason that the player must be told; nothing more is saved.</summary>
    public static void Stop(string reason)
    {
        World.Current.StopReason ??= reason;
        Quit();
    }
}
