namespace Quorvel.Game.Tests;

/// <summary>
/// A software renderer's rasterising threads run below the game's thread, so that the game's work a frame does not wait
/// for slices of theirs; the thread that draws keeps its own priority. In a process of its own, as each renderer starts
/// threads of its own.
/// </summary>
public sealed class RasteriserThreadsTests
{
    [Fact]
    public void TheRasterisingThreadsRunBelowTheThreadThatDraws() => Isolated.InOwnProcess.Play(player =>
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var before = NiceOf("/proc/thread-self");
        player.Frames(2);
        _ = Screen.Capture();

        Assert.Equal(before, NiceOf("/proc/thread-self"));
        // None where the renderer is not the software one.
        var rasterisers = Directory.EnumerateDirectories("/proc/self/task")
            .Where(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe-", StringComparison.Ordinal))
            .ToList();
        Assert.All(rasterisers, task => Assert.True(NiceOf(task) > before, $"{task} runs at {NiceOf(task)}"));
    });

    /// <summary>A thread's niceness, the nineteenth field of its status, counted after its name's closing bracket.</summary>
    private static int NiceOf(string task)
    {
        var status = File.ReadAllText(Path.Combine(task, "stat"));
        return int.Parse(status[(status.LastIndexOf(')') + 2)..].Split(' ')[16]);
    }
}
