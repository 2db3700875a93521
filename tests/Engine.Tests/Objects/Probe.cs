/*
 * Appends one line per lifecycle hook to a list the caller passes in, so probes sharing a list
 * record the order of hooks between them.
 */
namespace Quorvel.Engine.Tests;

/// <summary>Writes down the hooks that it gets.</summary>
internal sealed class Probe(string name, List<string> log) : Component
{
    public Action? EachFrame { get; set; }

    protected override void OnCreate() => log.Add($"{name} create");

    protected override void OnActivate() => log.Add($"{name} on");

    protected override void OnFirstFrame() => log.Add($"{name} first");

    /// <summary>
    /// Frames add no line to the log; without a callback a frame does nothing.
    /// </summary>
    protected override void OnFrame() => EachFrame?.Invoke();

    protected override void OnDeactivate() => log.Add($"{name} off");

    protected override void OnDestroy() => log.Add($"{name} destroy");

    protected override void OnPause(bool paused) => log.Add($"{name} {(paused ? "paused" : "resumed")}");
}
