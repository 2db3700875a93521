using Quorvel.StartWatch;

/// <summary>
/// Loaded by the runtime into the game's own executable, before its Main, when the start-up bench names this assembly in
/// DOTNET_STARTUP_HOOKS. It waits on a thread of its own for the game's world and puts a <see cref="StartClock"/> in it.
/// The game carries no such hook: nothing of this reaches a player's copy.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => new Thread(() =>
    {
        while (!World.HasStarted)
        {
            Thread.Sleep(5);
        }
        World.Post(() => Scenes.Keep(new StartClock()));
    })
    { IsBackground = true, Name = "Start clock" }.Start();
}
