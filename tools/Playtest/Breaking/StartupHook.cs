using Quorvel.Playtest;

/// <summary>
/// Loaded by the runtime into the real game executable, before its Main, when <see cref="CrashDrill.Setting"/> names a
/// drill. The game itself carries no such hook: nothing of this reaches a player's copy.
/// </summary>
internal static class StartupHook
{
    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(CrashDrill.Setting) is { Length: > 0 } words)
        {
            CrashDrill.Begin(words.Split(' '));
        }
    }
}
