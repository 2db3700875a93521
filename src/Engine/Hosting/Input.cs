/*
 * Gathers input events and answers questions about the current frame's share of them. Send adds to
 * a waiting list; World.Step polls the display and then calls BeginFrame, which moves that list
 * into the frame's. An event sent later in the step therefore shows up in the next one. The lists
 * belong to the current world's service, so each world has its own.
 */
using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>What the player did since the last frame, in order: a tap's press and release can share a frame.</summary>
public static class Input
{
    /// <summary>
    /// A view straight into the list that BeginFrame clears and refills, so it must not be kept
    /// beyond the frame.
    /// </summary>
    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(State.Frame);

    public static bool PointerHeld => State.Held;

    public static bool PointerWentDown => Happened(InputKind.PointerDown);

    public static bool PointerWentUp => Happened(InputKind.PointerUp);

    private static Queue State => World.Current.Service<Queue>();

    public static bool WasPressed(Key key) => Happened(InputKind.Key, key);

    /// <summary>Queues an event for the next frame.</summary>
    public static void Send(InputEvent input) => State.Waiting.Add(input);

    internal static void BeginFrame()
    {
        var state = State;
        state.Frame.Clear();
        state.Frame.AddRange(state.Waiting);
        state.Waiting.Clear();
        foreach (var input in state.Frame)
        {
            if (input.Kind is InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp)
            {
                state.Position = input.Position;
                // A move keeps the state as it was and a release ends it. A press and release in
                // one frame leave this false, though PointerWentDown and PointerWentUp are both
                // true.
                state.Held = input.Kind == InputKind.PointerDown || (state.Held && input.Kind == InputKind.PointerMove);
            }
        }
    }

    private static bool Happened(InputKind kind, Key key = Key.None)
    {
        foreach (var input in Events)
        {
            // Pointer queries pass Key.None, which matches the default key of an event.
            if (input.Kind == kind && input.Key == key)
            {
                return true;
            }
        }
        return false;
    }

    private sealed class Queue
    {
        public List<InputEvent> Waiting { get; } = [];

        public List<InputEvent> Frame { get; } = [];

        public Vector2 Position { get; set; }

        public bool Held { get; set; }
    }
}
