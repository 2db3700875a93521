/*
 * Keeps one list of components per recurring hook and calls only those that override it. A
 * component enters through Enlist when it starts running, and gets its first-frame call from
 * newcomers before any per-frame hook. Stopping does not remove it: the lists are cleaned by
 * Pruned, on the next send of that hook or by Prune. ListedFor on the component records which
 * lists hold it.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>The running components, listed by the recurring hooks that they override, so idle ones cost nothing.</summary>
internal sealed class HookTable
{
    private static readonly Hook[] Recurring = [Hook.PhysicsStep, Hook.Frame, Hook.Animate, Hook.LateFrame, Hook.Pause];
    private static readonly ConcurrentDictionary<Type, Hook> Overridden = new();

    /// <summary>
    /// Parallel to Recurring: the index of a hook there is the index of its list here.
    /// </summary>
    private readonly List<Component>[] lists = [.. Recurring.Select(_ => new List<Component>())];
    private readonly List<Component> newcomers = [];

    /// <summary>
    /// Reflection runs on a cache miss, then the result is reused by type. Hook names must match
    /// the methods: Hook.Frame looks up OnFrame, and counts if its declaring type is not Component.
    /// </summary>
    public static Hook Of(Type type) => Overridden.GetOrAdd(type, static type => Recurring
        .Where(hook => type.GetMethod($"On{hook}",
            BindingFlags.Instance | BindingFlags.NonPublic)?.DeclaringType != typeof(Component))
        .Aggregate(Hook.None, (all, hook) => all | hook));

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
        {
            newcomers.Add(component);
        }
        for (var i = 0; i < Recurring.Length; i++)
        {
            // Keeps a component that restarts before pruning from being listed twice. With Hooks
            // Frame | Pause and ListedFor Frame, only Pause is added.
            if ((component.Hooks & ~component.ListedFor & Recurring[i]) != 0)
            {
                component.ListedFor |= Recurring[i];
                lists[i].Add(component);
            }
        }
    }

    /// <summary>
    /// Running components that the world does not advance stay for a later pass; stopped ones are
    /// dropped, and Enlist adds them again on restart.
    /// </summary>
    public void SendFirstFrames(World world)
    {
        var kept = 0;
        for (var i = 0; i < newcomers.Count; i++)
        {
            var component = newcomers[i];
            if (component.IsRunning && world.Advances(component))
            {
                component.Send(Hook.FirstFrame);
            }
            else if (component.IsRunning)
            {
                newcomers[kept++] = component;
            }
        }
        newcomers.RemoveRange(kept, newcomers.Count - kept);
    }

    public void Send(Hook hook, World world)
    {
        SendFirstFrames(world);
        var list = Pruned(hook);
        // The count is fixed first, so components enlisted by a hook wait for the next send.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var component = list[i];
            if (component.IsRunning && component.HadFirstFrame && world.Advances(component))
            {
                component.Send(hook);
            }
        }
    }

    public void SendPause()
    {
        // The copy lets handlers enlist components during the loop, while the lazy filter still
        // skips one stopped by an earlier handler.
        foreach (var component in Pruned(Hook.Pause).ToArray().Where(component => component.IsRunning))
        {
            component.Send(Hook.Pause);
        }
    }

    /// <summary>Lets go of stopped components, so that a scene that has been left can be collected.</summary>
    public void Prune()
    {
        foreach (var hook in Recurring)
        {
            Pruned(hook);
        }
    }

    private List<Component> Pruned(Hook hook)
    {
        var list = lists[Recurring.AsSpan().IndexOf(hook)];
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsRunning)
            {
                list[kept++] = list[i];
            }
            else
            {
                // Clearing the bit is what lets Enlist list the component again.
                list[i].ListedFor &= ~hook;
            }
        }
        list.RemoveRange(kept, list.Count - kept);
        return list;
    }
}
