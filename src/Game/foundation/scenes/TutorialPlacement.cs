namespace Quorvel.Game;

/// <summary>
/// Places a tutorial's card. Where a screen has raised controls for it, the card goes beside them without covering them and
/// the hand points at the smallest, wherever the screen has put them in this orientation. Otherwise it rests at its place,
/// or at its place for a wide screen where it has one.
/// </summary>
internal sealed class TutorialPlacement(Box card, Vector2 restingPlace, Box? hand, Vector2? wideRestingPlace = null) : Component
{
    private const int Columns = 4;
    private const int Rows = 24;
    private const float EdgeMargin = 44;
    private const float Clearance = 50;
    private const float HandReach = 190;
    private const float GlideRate = 12;

    /// <summary>Covering a square unit of a control counts as much as being a unit further away.</summary>
    private const float OverlapCost = 1;

    private readonly List<Box> targets = [];
    private readonly List<Rect> areas = [];
    private readonly List<KeptClearOfTutorials> keptClear = [];
    private readonly List<Rect> clearAreas = [];
    private bool isPlaced;

    protected override void OnActivate() => isPlaced = false;

    // Screens raise their controls just after asking for the tutorial, so look for them at the end of that frame.
    protected override void OnLateFrame()
    {
        if (!isPlaced)
        {
            FindTargets();
        }

        MeasureTargets();
        hand.OrNull()?.Active = areas.Count > 0;
        if (hand is { Active: true })
        {
            PointAt(areas[0], hand);
        }

        var resting = wideRestingPlace is { } wide && Box.Size.X > Box.Size.Y ? wide : restingPlace;
        var place = BestPlace(areas.Count > 0 ? areas[0].Centre : Box.Rect.At(resting));
        var glide = isPlaced ? MathF.Min(1, GlideRate * Time.RealDelta) : 1;
        card.AnchoredPosition = Vector2.Lerp(card.AnchoredPosition, place, glide);
        isPlaced = true;
    }

    private void FindTargets()
    {
        targets.Clear();
        targets.AddRange(Scenes.AllRoots
            .SelectMany(root => root.GetAllBelow<Canvas>(includeInactive: false))
            .Where(canvas => canvas is { IsRunning: true, OverridesSorting: true })
            .Where(canvas => canvas.SortingOrder is Layers.TutorialTarget or Layers.WithinTutorialTarget)
            .Select(canvas => canvas.Box)
            .OrderBy(box => box.Width * box.Height));
        keptClear.Clear();
        keptClear.AddRange(Scenes.AllRoots
            .SelectMany(root => root.GetAllBelow<KeptClearOfTutorials>(includeInactive: false)));

        // Sorting orders only count under one camera.
        if (targets.Count > 0)
        {
            GetAbove<Canvas>()!.Root.Camera = targets[0].Get<Canvas>()!.ViewCamera;
        }
    }

    /// <summary>
    /// The hand comes from below, unless the control is at the foot of the screen or heads something else to be read.
    /// </summary>
    private void PointAt(Rect area, Box pointer)
    {
        var fromBelow = areas.Count == 1 && area.Centre.Y - Box.Rect.Bottom > HandReach + EdgeMargin;
        var fromRight = Box.Rect.Right - area.Centre.X > HandReach;
        var side = new Vector2(fromRight ? 1 : -1, fromBelow ? -1 : 1);
        pointer.Scale = new Vector3(side.X, -side.Y, 1);
        pointer.AnchoredPosition = area.Centre + side * Vector2.Min(area.Size * 0.22f, new Vector2(140, 60));
    }

    private Vector2 BestPlace(Vector2 wanted)
    {
        var room = Vector2.Max(Box.Size - card.Size - new Vector2(2 * EdgeMargin), Vector2.Zero);
        var (best, lowestCost) = (Vector2.Zero, float.MaxValue);
        for (var i = 0; i < (Columns + 1) * (Rows + 1); i++)
        {
            var place = room * new Vector2((float)(i % (Columns + 1)) / Columns - 0.5f, (float)(i / (Columns + 1)) / Rows - 0.5f);

            // A card off the centre line needs a reason to be there.
            var cost = Vector2.Distance(place, wanted) + MathF.Abs(place.X) / 2 + OverlapCost * Covered(place);
            if (cost < lowestCost)
            {
                (best, lowestCost) = (place, cost);
            }
        }

        return best;
    }

    private float Covered(Vector2 place)
    {
        var area = new Rect(place - card.Size / 2, card.Size);
        var covered = 0f;
        for (var i = 0; i < areas.Count; i++)
        {
            var margin = new Vector2(Clearance, i == 0 ? HandReach - Clearance : Clearance);
            var overlap = area.Intersect(Rect.Between(areas[i].Min - margin, areas[i].Max + margin));
            covered += overlap.IsEmpty ? 0 : overlap.Width * overlap.Height;
        }

        foreach (var clear in clearAreas)
        {
            var overlap = area.Intersect(Rect.Between(clear.Min - new Vector2(Clearance), clear.Max + new Vector2(Clearance)));
            covered += overlap.IsEmpty ? 0 : overlap.Width * overlap.Height;
        }

        return covered;
    }

    private void MeasureTargets()
    {
        areas.Clear();
        foreach (var box in targets)
        {
            if (box != null)
            {
                areas.Add(Area(box));
            }
        }

        clearAreas.Clear();
        var isWide = Box.Size.X > Box.Size.Y;
        foreach (var mark in keptClear)
        {
            if (mark != null && mark.Node.ActiveInTree && !(isWide && mark.UprightOnly))
            {
                clearAreas.Add(Area((Box)mark.Node));
            }
        }
    }

    private Rect Area(Box box)
    {
        var pixels = box.PixelRect();
        return Rect.Between(Box.PixelToLocal(pixels.Min), Box.PixelToLocal(pixels.Max));
    }
}

/// <summary>
/// Marks something that a tutorial's card should leave uncovered where the screen has room, such as a popup's title,
/// without raising it above the shade.
/// </summary>
public sealed class KeptClearOfTutorials : Component
{
    /// <summary>Kept clear only on an upright screen, where a wide one may have no room for the card but the bars.</summary>
    public bool UprightOnly { get; init; }
}
