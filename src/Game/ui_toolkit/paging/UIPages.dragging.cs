/*
 * Turns a pointer drag into a fractional page position and, on release, eases that position to a
 * chosen page. OnDragStart notes where the drag began, OnDrag moves curPage through SetScrollPos
 * and samples its speed, and OnDragEnd picks a target from the average speed and hands it to
 * ScrollTo. ScrollTo configures the one shared ease, whose delegate feeds its values back into
 * SetScrollPos. OnDrag and OnDragEnd do nothing unless OnDragStart has accepted the drag.
 */
namespace Quorvel.Game;

// Dragging, throwing and easing. Speeds are in pages a second.
public partial class UIPages : IDragTarget
{
    private const float RUBBER_BAND = 0.5f;
    private const int VELOCITY_SAMPLES = 2;

    public bool interactable = true;
    public bool snapToPages = true;

    /// <summary>The deceleration of a throw.</summary>
    public float dampening = 50;

    /// <summary>The deceleration of a throw that ends past either end; 0 for none of its own.</summary>
    public float overshootDampening;
    public float maxOvershootInPages = 2;

    /// <summary>A slower release lands on the nearest page.</summary>
    public float minThrowVelocity = 0.1f;

    private readonly UtilsRollingAverage.RAFloat dragVelocity = new(VELOCITY_SAMPLES, 0);
    private Vector2 startPosition;
    private float startPage;
    private float dragPrevPage;
    private bool dragging;

    private UtilsVelocityEase ease => field = field.OrNull() ?? SetUpEase();

    public void OnDragStart(PointerEvent pointer)
    {
        if (!interactable || !PageSlotsChanged())
        {
            return;
        }

        dragging = true;
        startPosition = Box.PixelToLocal(pointer.Position);
        // Read only after PageSlotsChanged, because a capture made there moves the scroll position
        // to lowerLimit.
        startPage = dragPrevPage = curPage;
        dragVelocity.Start(0);
        OnPress();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // A scrollSize of zero, from slots that share a position, would make the division below
        // meaningless.
        if (!dragging || scrollSize == 0)
        {
            return;
        }

        Vector2 moved = Box.PixelToLocal(pointer.Position) - startPosition;
        // With sign -1 and a scrollSize of 100, moving 50 units left from page 2 gives 2.5.
        float raw = startPage + sign * (vertical ? moved.Y : moved.X) / scrollSize;
        // Half of any excess is kept: a raw 4 that RangeCheck holds to 3 is shown at 3.5.
        SetScrollPos(float.Lerp(RangeCheck(raw), raw, RUBBER_BAND));

        dragVelocity.Add(Time.Delta > 0 ? (curPage - dragPrevPage) / Time.Delta : 0);
        dragPrevPage = curPage;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!dragging)
        {
            return;
        }

        // Must run while dragging is still set, or the last movement and its speed sample would be
        // dropped.
        OnDrag(pointer);
        dragging = false;
        // Set before ScrollTo, which works out its deceleration from this velocity.
        ease.velocity = new Vector2(dragVelocity.Average, 0);
        ScrollTo(GetThrowTarget(dragVelocity.Average));
    }

    /// <summary>Stops a running ease.</summary>
    public void OnPress() => ease.Enabled = false;

    /// <summary>Scrolls by whole pages, counting from where a running ease is headed.</summary>
    public void IncDecPage(int dir) => ScrollTo(Clamp(MathF.Round(ease.Enabled ? ease.target.X : curPage) + dir));

    public void ScrollTo(float page)
    {
        if (page == curPage)
        {
            OnPress();
            SetScrollPos(page);
            return;
        }

        ease.accelerate = GetDeceleration(page, ease.velocity.X);
        ease.current = new Vector2(curPage, 0);
        ease.Begin(new Vector2(page, 0));
    }

    private float Clamp(float page) => Math.Max(Math.Min(page, upperLimit), lowerLimit);

    /// <summary>
    /// Speed squared over twice the deceleration, with the sign kept: at a dampening of 50, a
    /// velocity of 10 gives 1 page and -10 gives -1.
    /// </summary>
    private float GetStoppingDistance(float velocity) => velocity * Math.Abs(velocity / dampening) / 2;

    private float GetThrowTarget(float velocity)
    {
        float landing = curPage + GetStoppingDistance(velocity);
        if (!snapToPages)
        {
            return Clamp(landing);
        }

        int direction = landing < 0 ? -1 : 1;
        // For a landing at 2.3, a velocity of 5 gives page 3 and -5 gives page 2, while a release
        // within minThrowVelocity gives 2.
        MidpointRounding rounding = Math.Abs(velocity) <= minThrowVelocity ? MidpointRounding.ToEven
            : velocity > 0 ? MidpointRounding.ToPositiveInfinity
            : MidpointRounding.ToNegativeInfinity;
        float target = Clamp(direction * MathF.Round(Math.Abs(landing), rounding));
        // The comparison with the clamped next page ends the loop at a limit, so the result can
        // still be a page that ShouldSkip rejects.
        while (ShouldSkip((int)target) && Clamp(target + direction) != target)
        {
            target = Clamp(target + direction);
        }

        return target;
    }

    /// <summary>Brakes harder than usual when a free stop would overshoot an end by too much.</summary>
    private float GetDeceleration(float page, float velocity)
    {
        float freeDistance = GetStoppingDistance(velocity);
        float freeStop = curPage + freeDistance;
        float lowest = lowerLimit - maxOvershootInPages;
        float highest = upperLimit + maxOvershootInPages;
        float allowance = freeStop < lowest ? lowest - page : freeStop > highest ? highest - page : freeDistance;

        // An allowance of 0 falls back to dampening, as it cannot be divided by; otherwise a
        // velocity of 20 and an allowance of 2 give 400 / 4 = 100.
        float deceleration =
            allowance == freeDistance || allowance == 0 ? dampening : Math.Abs(velocity * velocity / (2 * allowance));
        bool endsOutside = freeStop + allowance < lowerLimit || freeStop + allowance > upperLimit;
        return Math.Max(deceleration, overshootDampening != 0 && endsOutside ? overshootDampening : dampening);
    }

    private UtilsVelocityEase SetUpEase()
    {
        // An ease already on the object keeps its own maxSpeed; accelerate is only a starting
        // value, since ScrollTo replaces it before each Begin.
        UtilsVelocityEase found =
            Get<UtilsVelocityEase>() ?? Node.Attach(new UtilsVelocityEase { maxSpeed = 1000, accelerate = 30 });
        found.mode = UtilsVelocityEase.Modes.Custom;
        found.useRealTime = true;
        found.setValueDelegate = (value, _) => SetScrollPos(value.X);
        found.Enabled = false;
        return found;
    }
}
