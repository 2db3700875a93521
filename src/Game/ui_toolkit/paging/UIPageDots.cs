/*
 * Lays dots out in a centred row and places a marker among them by a fractional page position.
 * While active, it listens to the carousel, whose events either move the marker or rebuild the
 * row. Rebuild can run any number of times, since it reuses the dots it has and makes only those
 * that are lacking. Replacing a builder destroys what the old one made, so that Rebuild makes it
 * anew.
 */
namespace Quorvel.Game;

/// <summary>A row of dots for a carousel's pages, with a marker on the current one.</summary>
public class UIPageDots : Component
{
    private readonly List<Node> otherPageInstances = [];
    private Node? currentPageInstance;
    private int minPage;
    private int numPages;

    public UIPages? Pages
    {
        get;
        set
        {
            // Detaches from the old carousel while the property still holds it; the new one is
            // attached only if this is running, and otherwise by OnActivate.
            Listen(false);
            field = value;
            Listen(IsRunning);
            Rebuild();
        }
    }

    /// <summary>Builds the marker.</summary>
    public Func<Element>? CurrentPage
    {
        get;
        set
        {
            field = value;
            DestroyMarker();
            Rebuild();
        }
    }

    /// <summary>Builds one dot.</summary>
    public Func<Element>? OtherPage
    {
        get;
        set
        {
            field = value;
            DestroyDots();
            Rebuild();
        }
    }

    /// <summary>The marker jumps from dot to dot instead of sliding.</summary>
    public bool Snap
    {
        get;
        set
        {
            field = value;
            PlaceMarker();
        }
    }

    public Vector3 Spacing
    {
        get;
        set
        {
            field = value;
            Rebuild();
        }
    } = new(64, 0, 0);

    public float CurrentPos
    {
        get;
        set
        {
            field = value;
            PlaceMarker();
        }
    } = -1;

    /// <summary>Takes the dots and the marker away.</summary>
    public void OnSave()
    {
        DestroyMarker();
        DestroyDots();
    }

    protected override void OnActivate()
    {
        Listen(true);
        // Read before CurrentPos is set, because that setter places the marker relative to
        // minPage.
        minPage = Pages.OrNull()?.minPage ?? 0;

        // The carousel may have been moved while the dots were hidden.
        CurrentPos = Math.Max(Pages.OrNull()?.curPage ?? 0, minPage);
        Rebuild();
    }

    protected override void OnDeactivate() => Listen(false);

    private void Listen(bool listen)
    {
        if (Pages is not { } pages)
        {
            return;
        }

        // Removing first keeps a handler from being attached twice, as both the setter and
        // OnActivate come here; removing an absent one does nothing.
        pages.onSetScrollPos -= OnSetScrollPos;
        pages.onNumPagesChanged -= OnNumPagesChanged;
        if (listen)
        {
            pages.onSetScrollPos += OnSetScrollPos;
            pages.onNumPagesChanged += OnNumPagesChanged;
        }
    }

    private void OnSetScrollPos(UIPages pages, float position) => CurrentPos = position;

    private void OnNumPagesChanged(UIPages pages) => Rebuild();

    private void Rebuild()
    {
        // Updated even when the rest is skipped, since Place centres the row by it.
        numPages = Pages.OrNull()?.numPages ?? 0;
        if (!IsRunning || OtherPage == null)
        {
            return;
        }

        // Dots are only added here: when five pages become three, the last two dots are hidden and
        // kept.
        while (otherPageInstances.Count < numPages)
        {
            otherPageInstances.Add(Make(OtherPage));
        }

        foreach (var (i, dot) in otherPageInstances.Index())
        {
            // Without a carousel numPages is 0, so the first test fails before Pages is used.
            dot.Active = i < numPages && !Pages!.ShouldSkip(i);
            Place(dot, i);
        }

        currentPageInstance = currentPageInstance.OrNull() ?? (CurrentPage == null ? null : Make(CurrentPage));
        // Keeps the marker behind newly added dots in sibling order.
        currentPageInstance.OrNull()?.SiblingIndex = int.MaxValue;
        PlaceMarker();
    }

    private void PlaceMarker()
    {
        if (currentPageInstance != null)
        {
            // With a minPage of 1, position 3 falls on index 2.
            Place(currentPageInstance, (Snap ? MathF.Round(CurrentPos) : CurrentPos) - minPage);
        }
    }

    private void Place(Node instance, float index)
    {
        // Centres the row on the origin: five dots 64 apart lie at -128, -64, 0, 64 and 128.
        Vector3 offset = Spacing * (index - (numPages - 1) / 2f);
        instance.Position = offset;
        (instance as Box).OrNull()?.AnchoredPosition = offset.AsVector2();
    }

    private Node Make(Func<Element> template)
    {
        Node instance = Templates.Build(template).Node;
        instance.SetParent(Node);
        return instance;
    }

    private void DestroyMarker()
    {
        currentPageInstance.OrNull()?.Destroy();
        currentPageInstance = null;
    }

    private void DestroyDots()
    {
        otherPageInstances.ForEach(dot => dot.Destroy());
        otherPageInstances.Clear();
    }
}
