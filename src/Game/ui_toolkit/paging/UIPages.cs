namespace Quorvel.Game;

/// <summary>
/// A swipe carousel. A few slot objects are laid out once; their poses are captured, and any fractional page position is
/// shown by moving the objects between those poses. The objects are recycled: the owner is told when one gets a new page.
/// </summary>
public partial class UIPages : Component
{
    private const int NO_PAGE_BELOW_MIN = 10;
    private static readonly Vector3 hiddenPos = new(-10000);

    /// <summary>The slot objects, in slot order.</summary>
    public List<Node?> pages = [];
    public int currentPageSlotIndex;

    /// <summary>The pose of the slot before the first. Without one, it is worked out from the others.</summary>
    public Node? previousPage;
    public int minPage;
    public int numPages;
    public float numPagesVisibleAtOnce;

    /// <summary>Extra room before the first page, in pages.</summary>
    public float headerSize;
    public float curPage;

    /// <summary>Restores each slot's drawing order as the pages move.</summary>
    public bool pagesOverlap = true;

    /// <summary>Hides a slot by deactivating it, not by moving it away.</summary>
    public bool disableHiddenPages;
    public float hideMargin;
    public bool sendSetupMessageToChildren;
    public bool useTransitionCurve;
    public Curve? transitionCurve;

    /// <summary>When above 0, the slots are copies of one object, which must have been built from a template.</summary>
    public int autopopulateSlots;
    public Vector3 autopopulateDelta;
    public Dictionary<int, PageOffset>? pageOffsets;
    public object? userData;

    /// <summary>Fills a slot in. Without it, the slot's <see cref="ISetUpPage"/> components are told.</summary>
    public SetUpPageDelegate? setUpPageEvent;

    /// <summary>Set by a listener of <see cref="onShouldSkipPage"/> to skip the page that it was asked about.</summary>
    public bool shouldSkip;

    private readonly SetupPage setupPage = new();
    private int[] curPages = [];
    private int[] initialSibilingIndex = [];

    /// <summary>Entry 0 is the pose before the first slot.</summary>
    private Pose[] poses = [];
    private int prevNumPages = -1;
    private bool vertical;
    private float scrollSize;
    private float sign = 1;

    public delegate void SetUpPageDelegate(Node pageObject, int page);

    /// <summary>Raised before a position is applied.</summary>
    public event Action<UIPages, float>? onSetScrollPos;
    public event Action<UIPages>? onNumPagesChanged;
    public event Action<UIPages, int>? onShouldSkipPage;

    /// <summary>A component of a slot object that fills it in.</summary>
    public interface ISetUpPage
    {
        void OnSetUpPage(SetupPage setup);
    }

    private float lowerLimit => minPage - headerSize;
    private float upperLimit => minPage + numPages - numPagesVisibleAtOnce;
    private bool allPagesFit => numPagesVisibleAtOnce - headerSize >= numPages;
    private bool slotsAreCaptured => curPages.Length > 0 && curPages.Length == pages.Count;

    public float RangeCheck(float page) => page <= lowerLimit || allPagesFit ? lowerLimit : Math.Min(page, upperLimit);

    public bool ShouldSkip(int page)
    {
        shouldSkip = false;
        onShouldSkipPage?.Invoke(this, page);
        return shouldSkip;
    }

    public void SetScrollPos(float pos, bool onEnter = false)
    {
        if (!PageSlotsChanged())
        {
            return;
        }

        CheckNumPages();
        onSetScrollPos?.Invoke(this, pos);
        curPage = pos;

        int whole = (int)MathF.Floor(pos);
        for (int slot = 0; slot < pages.Count; slot++)
        {
            ShowSlot(slot, page: whole + slot - currentPageSlotIndex, travel: 1 - (pos - whole));
        }
    }

    public void CheckNumPages()
    {
        if (numPages != prevNumPages)
        {
            prevNumPages = numPages;
            onNumPagesChanged?.Invoke(this);
        }
    }

    /// <summary>Makes the next change of position set every visible slot up again.</summary>
    public void ResetPages()
    {
        Array.Fill(curPages, minPage - NO_PAGE_BELOW_MIN);
        CheckNumPages();
    }

    /// <summary>Sets up again the slot that shows a page, or with no page, every slot.</summary>
    public void ResendOnSetUpPage(int index = -1)
    {
        foreach (var (slot, page) in curPages.Index())
        {
            if (page >= minPage && page <= minPage + numPages && (index < 0 || page == index))
            {
                SendOnSetUpPage(slot, page);
                if (index >= 0)
                {
                    return;
                }
            }
        }

        if (index < 0 && curPages.Length > 0)
        {
            CheckNumPages();
        }
    }

    public void SendOnSetUpPage(int i, int page)
    {
        Node pageObject = pages[i]!;
        if (setUpPageEvent != null)
        {
            setUpPageEvent(pageObject, page);
        }
        else
        {
            (setupPage.page, setupPage.pages, setupPage.userData) = (page, this, userData);
            List<ISetUpPage> receivers =
                sendSetupMessageToChildren ? pageObject.GetAllBelow<ISetUpPage>()
                    : [.. pageObject.Components.OfType<ISetUpPage>()];
            receivers.ForEach(receiver => receiver.OnSetUpPage(setupPage));
        }

        curPages[i] = page;
    }

    protected override void OnCreate()
    {
        if (autopopulateSlots > 0)
        {
            AutoPopulatePages(autopopulateSlots, autopopulateDelta);
        }
    }

    protected override void OnFirstFrame() => PageSlotsChanged();

    /// <param name="travel">1 when the object sits on its slot, falling to 0 as it reaches the slot before.</param>
    private void ShowSlot(int slot, int page, float travel)
    {
        int objectIndex = ((page + minPage) % pages.Count + pages.Count) % pages.Count;
        Node pageObject = pages[objectIndex]!;

        bool isOffScreen = travel + slot - 1 < hideMargin || travel + slot > pages.Count - hideMargin;
        if (isOffScreen || page < 0 || page >= minPage + numPages)
        {
            Hide(pageObject);
            return;
        }

        if (pagesOverlap)
        {
            pageObject.SiblingIndex = initialSibilingIndex[Math.Max(travel < 0.5f ? slot - 1 : slot, 0)];
        }

        pageObject.Active |= disableHiddenPages;
        if (curPages[objectIndex] != page)
        {
            SendOnSetUpPage(objectIndex, page);
        }

        PageOffset? offset = pageOffsets?.GetValueOrDefault(page);
        float along =
            Math.Clamp(slot + (offset != null ? travel + offset.interpolatePages : Shape(slot, travel)), 0, pages.Count);
        int segment = Math.Min((int)along, pages.Count - 1);
        Pose pose = Pose.Lerp(poses[segment], poses[segment + 1], along - segment);
        (offset == null ? pose : pose.Plus(offset)).ApplyTo(pageObject);
    }

    private void Hide(Node pageObject)
    {
        if (disableHiddenPages)
        {
            pageObject.Active = false;
        }
        else
        {
            pageObject.WorldPosition = hiddenPos;
        }
    }

    private float Shape(int slot, float travel)
    {
        int slotsBefore = slot - currentPageSlotIndex - 1;
        float time = travel + slotsBefore;
        return useTransitionCurve && transitionCurve is { } curve && time >= curve.Keys[0].Time && time <= curve.Keys[^1].Time
            ? curve.At(time) - slotsBefore
            : travel;
    }

    /// <summary>Moves one page away from where its slot would put it.</summary>
    public class PageOffset
    {
        public float interpolatePages;
        public Vector3 posOffset;
        public Vector3 scaleOffset = Vector3.One;
        public Quaternion rotOffset = Quaternion.Identity;
    }

    /// <summary>The page that a slot is to show. The one record is reused for every message.</summary>
    public class SetupPage
    {
        public int page;
        public UIPages? pages;
        public object? userData;
    }
}
