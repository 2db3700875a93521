using System.Diagnostics;
using System.Reflection;

namespace Quorvel.Playtest;

/// <summary>Runs programs in processes of their own, for what needs a real one: a kill, a restart, a culture.</summary>
public static class ChildProcess
{
    /// <summary>Runs a verb of this tool to its end.</summary>
    public static (bool Passed, string Output) RunVerb(PlayOptions options, params string[] words) =>
        Run(typeof(ChildProcess).Assembly, [.. words, .. options.ToArguments()]);

    public static Process StartVerb(PlayOptions options, params string[] words) =>
        Start(typeof(ChildProcess).Assembly, [.. words, .. options.ToArguments()]);

    public static (bool Passed, string Output) Run(Assembly program, string[] arguments, TimeSpan? limit = null) =>
        Run(program.Location, arguments, limit);

    public static (bool Passed, string Output) Run(
        string program, string[] arguments, TimeSpan? limit = null, params (string Name, string Value)[] environment)
    {
        using var process = Start(program, arguments, environment);
        var (output, errors) = (process.StandardOutput.ReadToEndAsync(), process.StandardError.ReadToEndAsync());
        var ended = process.WaitForExit(limit ?? Timeout.InfiniteTimeSpan);
        if (!ended)
        {
            process.Kill(entireProcessTree: true);
        }
        return (ended && process.ExitCode == 0, output.Result + errors.Result + (ended ? "" : $"Still running after {limit}."));
    }

    public static Process Start(Assembly program, IEnumerable<string> arguments) => Start(program.Location, arguments);

    /// <summary>Starts a program of the runtime's, with some variables added to its environment.</summary>
    public static Process Start(string program, IEnumerable<string> arguments, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [program, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }
        return Process.Start(start)!;
    }
}
