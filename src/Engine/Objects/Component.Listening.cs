using System.Reflection;

namespace Quorvel.Engine;

// Handlers of static events that are taken off again when the component stops running.
public abstract partial class Component
{
    private List<(EventInfo Event, Delegate Handler)>? listening;

    /// <summary>
    /// Handles a static event of a type until this component becomes inactive, when it is taken off by itself. Call it
    /// while running, as in <see cref="OnActivate"/>: <c>Listen(typeof(SHOP), nameof(SHOP.closed), shop_closed);</c>
    /// </summary>
    protected void Listen(Type owner, string staticEvent, Delegate handler)
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
        if (!IsRunning)
        {
            throw new InvalidOperationException(
                $"{this} is not running, so nothing would take off its handler of {staticEvent}.");
        }
        var found = owner.GetEvent(staticEvent, Statics)
            ?? throw new ArgumentException($"{owner.Name} has no static event {staticEvent}.", nameof(staticEvent));
        var type = found.EventHandlerType!;
        var typed = handler.GetType() == type ? handler : Delegate.CreateDelegate(type, handler.Target, handler.Method, false)
            ?? throw new ArgumentException($"{owner.Name}.{staticEvent} takes a {type.Name}, not {handler.Method}.",
                nameof(handler));
        found.AddEventHandler(null, typed);
        (listening ??= []).Add((found, typed));
    }

    private void StopListening()
    {
        if (listening is not { Count: > 0 })
        {
            return;
        }
        foreach (var (found, handler) in listening)
        {
            found.RemoveEventHandler(null, handler);
        }
        listening.Clear();
    }
}
