/*
 * Turns the frame's input events into calls on the components of nodes in the box tree. Dispatch
 * passes events one by one to Handle, which first brings the stored pointer up to date and then
 * presses, releases or drags. A press fills origin and Pressed; enough travel turns origin into
 * Dragged, and LetGo ends whatever is in progress. Pointer does the hit testing, over the canvases
 * that Layers returns.
 */
namespace Quorvel.Engine;

/// <summary>Hands each input event, in order, to the box under the pointer or to the text field that has the keyboard.</summary>
internal sealed class InputDispatcher
{
    /// <summary>Things also move under a still pointer, but too slowly to be worth a search in every frame.</summary>
    private const int FramesBetweenHoverChecks = 6;

    private readonly List<Canvas> layers = [];
    private PointerEvent pointer;
    private bool pointerIsKnown;

    /// <summary>The box that the press began on, for as long as it may still become a drag.</summary>
    private Box? origin;

    public int DragThreshold { get; set; } = 10;

    /// <summary>
    /// Counts presses that hit nothing, too.
    /// </summary>
    public long PressCount { get; private set; }

    public Node? Pressed { get; private set; }

    public Node? Dragged { get; private set; }

    /// <summary>
    /// The press target under the pointer, even one that does not answer, or the dragged node for
    /// as long as a drag lasts.
    /// </summary>
    public Node? Hovered { get; private set; }

    public TextField? Focused { get; set; }

    /// <summary>The canvases that the pointer can reach, back to front. The list is reused.</summary>
    public List<Canvas> Layers()
    {
        layers.Clear();
        foreach (var drawable in World.Current.Service<Compositor>().Drawables)
        {
            // While a system sheet is open only the canvases it holds pass; otherwise only those
            // that none holds.
            if (drawable is Canvas { IsScreenLayer: true } canvas && SystemSheets.Holds(canvas) == SystemSheets.AnyOpen)
            {
                layers.Add(canvas);
            }
        }

        layers.Sort(static (a, b) => PassOf(a) == PassOf(b) ? Compositor.Compare(a, b) : PassOf(a).CompareTo(PassOf(b)));
        return layers;
    }

    public void Dispatch()
    {
        foreach (var input in Input.Events)
        {
            Handle(input);
        }

        // Hover is refreshed after all events, so it reflects what their handlers changed. Until a
        // first pointer event there is no position to test.
        if (pointerIsKnown
            && (!Input.Events.IsEmpty || (Time.Frame % FramesBetweenHoverChecks == 0 && World.Current.Host.Display.Draws)))
        {
            Hovered = Dragged ?? Pointer.PressTargetAt(pointer.Position);
        }
    }

    /// <summary>
    /// A canvas without a camera sorts last, which puts it in front, since hits are searched from
    /// the end.
    /// </summary>
    private static int PassOf(Canvas canvas) => canvas.ViewCamera?.Order ?? int.MaxValue;

    private static void Send<TTarget, TEvent>(Node? node, TEvent input, Action<TTarget, TEvent> call)
    {
        // The count is read again on each turn because a handler may change the components. One
        // that throws is logged, and the rest are still called.
        for (var i = 0; node != null && i < node.Components.Count; i++)
        {
            if (node.Components[i] is TTarget target && node.Components[i].IsRunning)
            {
                try
                {
                    call(target, input);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, node.Path);
                }
            }
        }
    }

    private static Node? Nearest<T>(Node? node, Func<T, bool> accepts) =>
        node == null || node.Components.Any(component => component is T target && component.IsRunning && accepts(target))
            ? node
            : Nearest(node.Parent, accepts);

    private void Handle(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                MoveTo(input.Position);
                break;
            case InputKind.PointerDown:
                // A press or drag still open ends here, at the old position, before the pointer
                // jumps to the new one.
                LetGo();
                MoveTo(input.Position);
                Press();
                break;
            case InputKind.PointerUp:
                MoveTo(input.Position);
                Release();
                break;
            case InputKind.Wheel:
                // The wheel acts at the last known pointer position.
                var wheeled = Nearest<IWheelTarget>(Pointer.HitAt(pointer.Position), static _ => true);
                Send<IWheelTarget, Vector2>(wheeled, input.Wheel, static (target, notches) => target.OnWheel(notches));
                break;
            default:
                if (Focused != null && World.Current.Advances(Focused))
                {
                    Focused.Type(input);
                }

                break;
        }
    }

    private void Press()
    {
        PressCount++;
        pointer = pointer with { PressPosition = pointer.Position };
        origin = Pointer.HitAt(pointer.Position);
        var node = Pointer.PressTargetOf(origin);
        if (Focused != null && Focused.Node != node && World.Current.Advances(Focused))
        {
            Focused.EndEditing();
        }

        // A target that does not answer gets no press, but origin stays set, so a drag can still
        // begin on it.
        Pressed = Pointer.Answers(node) ? node : null;
        Send<IPressTarget, PointerEvent>(Pressed, pointer, static (target, at) => target.OnPointerDown(at));
    }

    private void MoveTo(Vector2 position)
    {
        pointerIsKnown = true;
        pointer = pointer with { Position = position, Delta = position - pointer.Position };
        // With a threshold of 10, travel of (6, 8) is exactly 10 and still a press; (7, 8) starts
        // a drag.
        if (origin != null && pointer.Travel.Length() > DragThreshold)
        {
            StartDrag(origin);
        }

        if (pointer.Delta != Vector2.Zero)
        {
            Send<IDragTarget, PointerEvent>(Dragged, pointer, static (target, at) => target.OnDrag(at));
        }
    }

    private void StartDrag(Box from)
    {
        // Cleared first, so each press looks for a drag target only once. If none wants it,
        // Pressed stays and a click remains possible.
        origin = null;
        Dragged = Nearest<IDragTarget>(from, target => target.WantsDrag(pointer));
        if (Dragged is not null && Dragged != Pressed)
        {
            EndPress();
        }

        // The drag starts where its first movement does, so a single long movement is not lost.
        var start = pointer with { Position = pointer.Position - pointer.Delta };
        Send<IDragTarget, PointerEvent>(Dragged, start, static (target, at) => target.OnDragStart(at));
    }

    private void Release()
    {
        // Decided before LetGo, which clears both Pressed and Dragged. Whether the node answers is
        // asked afterwards, as an up handler may have changed that.
        var clicked = Dragged is null && Pointer.PressTargetAt(pointer.Position) == Pressed ? Pressed : null;
        LetGo();
        Send<IPressTarget, PointerEvent>(Pointer.Answers(clicked) ? clicked : null, pointer,
            static (target, at) => target.OnClick(at));
    }

    private void LetGo()
    {
        EndPress();
        Send<IDragTarget, PointerEvent>(Dragged, pointer, static (target, at) => target.OnDragEnd(at));
        (origin, Dragged) = (null, null);
    }

    private void EndPress()
    {
        // Handlers run while Pressed is still set.
        Send<IPressTarget, PointerEvent>(Pressed, pointer, static (target, at) => target.OnPointerUp(at));
        Pressed = null;
    }
}
