namespace Quorvel.Engine;

/// <summary>Moves its content by drags and the wheel, on real time. Put a <see cref="Clipper"/> on the viewport.</summary>
public class ScrollView : Component, IPressTarget, IDragTarget, IWheelTarget
{
    private const float RestingSpeed = 8;
    private const float RestingStretch = 0.1f;
    private const float RubberStiffness = 0.55f;
    private const float DragVelocityResponse = 20;

    /// <summary>Where the content would be with no rubber band, as an offset from where it is.</summary>
    private Vector2 slack;
    private Vector2 draggedThisFrame;
    private (Rect Content, Vector2 View) reported;

    /// <summary>The content has moved or changed size; the argument is <see cref="Position"/>.</summary>
    public event Action<Vector2>? Scrolled;

    /// <summary>A child of the viewport. Where it is smaller than the viewport, it rests at its pivot's side.</summary>
    public Box Content { get; set; } = null!;

    public Box Viewport => Content.Parent as Box ?? Box;

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public Overscroll Overscroll { get; set; }

    /// <summary>About how many seconds it takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool HasInertia { get; set; } = true;

    /// <summary>The share of its speed that is left after a second's coasting.</summary>
    public float Glide { get; set; } = 0.1f;

    /// <summary>The speed that one notch of the wheel adds.</summary>
    public float WheelSpeed { get; set; } = 700;

    /// <summary>Leaves a drag along an axis that it cannot scroll to an enclosing view.</summary>
    public bool PassesCrossDrags { get; set; }

    /// <summary>The content's, in units a second; exactly zero at rest.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>
    /// From (0, 0) with the content's bottom left in view to (1, 1) with its top right; beyond that while stretched.
    /// </summary>
    public Vector2 Position
    {
        get => new(HorizontalPosition, VerticalPosition);
        set => (HorizontalPosition, VerticalPosition) = (value.X, value.Y);
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalPosition { get => PositionOn(0); set => SetPosition(0, value); }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalPosition { get => PositionOn(1); set => SetPosition(1, value); }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The content in the viewport's space, made at least as large as the viewport.</summary>
    private Rect Extent
    {
        get
        {
            var size = Vector2.Max(Content.Size * Content.Scale.AsVector2(), Viewport.Size);
            return new Rect(Content.Position.AsVector2() - Content.Shift - size * Content.Pivot, size);
        }
    }

    public void Stop() => Velocity = Vector2.Zero;

    public virtual bool WantsDrag(PointerEvent pointer) =>
        !PassesCrossDrags || (MathF.Abs(pointer.Travel.X) > MathF.Abs(pointer.Travel.Y) ? Horizontal : Vertical);

    public virtual void OnPointerDown(PointerEvent pointer) => Stop();

    public virtual void OnDragStart(PointerEvent pointer)
    {
        IsDragging = true;
        Velocity = slack = draggedThisFrame = Vector2.Zero;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var movement = (Viewport.PixelToLocal(pointer.Position) - Viewport.PixelToLocal(pointer.Position - pointer.Delta)) * Axes;
        var wanted = slack + movement;
        var stretch = StretchAfter(wanted);
        var view = Vector2.Max(Viewport.Size, Vector2.One);
        var given = Overscroll == Overscroll.Elastic
            ? stretch * RubberStiffness * view / (Vector2.Abs(stretch) * RubberStiffness + view) : default;
        slack = stretch - given;
        Content.AnchoredPosition += wanted - slack;
        draggedThisFrame += wanted - slack;
    }

    public virtual void OnDragEnd(PointerEvent pointer)
    {
        if (draggedThisFrame != Vector2.Zero)
        {
            TrackDragVelocity();
        }

        IsDragging = false;
    }

    public virtual void OnWheel(Vector2 notches)
    {
        var push = Vertical ? -notches : new Vector2(notches.Y - notches.X, 0);
        Velocity += push * Axes * WheelSpeed;
    }

    protected override void OnDeactivate()
    {
        IsDragging = false;
        Stop();
    }

    protected override void OnLateFrame()
    {
        if (IsDragging)
        {
            TrackDragVelocity();
        }
        else if (Time.RealDelta > 0)
        {
            Coast(Time.RealDelta);
        }

        var now = (Extent, Viewport.Size);
        if (now != reported)
        {
            reported = now;
            Log.Guard(Scrolled, Position);
        }
    }

    private void TrackDragVelocity()
    {
        if (Time.RealDelta > 0)
        {
            Velocity =
                Vector2.Lerp(Velocity, draggedThisFrame / Time.RealDelta, 1 - MathF.Exp(-DragVelocityResponse * Time.RealDelta));
            draggedThisFrame = Vector2.Zero;
        }
    }

    private void Coast(float seconds)
    {
        var (stretch, velocity, movement) = (StretchAfter(Vector2.Zero), Velocity * Axes, Vector2.Zero);
        for (var axis = 0; axis < 2; axis++)
        {
            (movement[axis], velocity[axis]) = Overscroll == Overscroll.Elastic && stretch[axis] != 0
                ? SpringBack(stretch[axis], velocity[axis], seconds)
                : Slow(velocity[axis], seconds);
        }

        if (Overscroll == Overscroll.Clamped)
        {
            var excess = StretchAfter(movement);
            movement -= excess;
            velocity *= new Vector2(excess.X == 0 ? 1 : 0, excess.Y == 0 ? 1 : 0);
        }

        Velocity = velocity;
        if (movement != Vector2.Zero)
        {
            Content.AnchoredPosition += movement;
        }
    }

    private (float Movement, float Speed) Slow(float speed, float seconds)
    {
        speed *= HasInertia ? MathF.Pow(Glide, seconds) : 0;
        return MathF.Abs(speed) < RestingSpeed ? (0, 0) : (speed * seconds, speed);
    }

    /// <summary>One exact step of a critically damped spring, so a long frame cannot make it overshoot.</summary>
    private (float Movement, float Speed) SpringBack(float stretch, float speed, float seconds)
    {
        if (MathF.Abs(stretch) < RestingStretch && MathF.Abs(speed) < RestingSpeed)
        {
            return (-stretch, 0);
        }

        var rate = 2 / MathF.Max(Elasticity, 0.001f);
        var (decay, drift) = (MathF.Exp(-rate * seconds), (speed + rate * stretch) * seconds);
        return ((stretch + drift) * decay - stretch, (speed - rate * drift) * decay);
    }

    /// <summary>How far past its ends the content would be after a movement.</summary>
    private Vector2 StretchAfter(Vector2 movement)
    {
        var (extent, view) = (Extent, Viewport.Rect);
        var stretch = Vector2.Max(extent.Min + movement - view.Min, Vector2.Zero)
            + Vector2.Min(extent.Max + movement - view.Max, Vector2.Zero);
        return stretch * Axes;
    }

    private float PositionOn(int axis)
    {
        var room = Extent.Size[axis] - Viewport.Size[axis];
        return room > 0 ? (Viewport.Rect.Min[axis] - Extent.Min[axis]) / room : Content.Pivot[axis];
    }

    private void SetPosition(int axis, float position)
    {
        var (movement, velocity) = (Vector2.Zero, Velocity);
        movement[axis] = Viewport.Rect.Min[axis] - position * (Extent.Size[axis] - Viewport.Size[axis]) - Extent.Min[axis];
        velocity[axis] = 0;
        Content.AnchoredPosition += movement;
        Velocity = velocity;
    }
}
