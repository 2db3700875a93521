/*
 * Builds the row of slot nodes and records the resting pose of each, from which the drag axis,
 * direction and page size are derived. AutoPopulatePages fills and places the nodes, then calls
 * PageSlotsChanged to capture them; OnDragStart also calls it, so that a drag has its
 * measurements. The poses array is shifted by one against pages: entry 0 lies before the first
 * slot, and slot i is at i + 1.
 */
namespace Quorvel.Game;

// Making the slot objects, and capturing their poses.
public partial class UIPages
{
    /// <summary>Captures the poses, unless that is done already. False when there are too few slots to show anything.</summary>
    public bool PageSlotsChanged()
    {
        if (slotsAreCaptured)
        {
            return true;
        }

        if (currentPageSlotIndex + 1 >= pages.Count)
        {
            return false;
        }

        Pose[] slots = [.. pages.Select(pageObject => Pose.Of(pageObject!))];
        // Slots at x 0 and 100 give a step of -100, so scrollSize is 100 and sign is -1: dragging
        // left raises the page. Equal steps on both axes count as vertical.
        Vector3 step = slots[currentPageSlotIndex].Position - slots[currentPageSlotIndex + 1].Position;
        vertical = Math.Abs(step.X) <= Math.Abs(step.Y);
        scrollSize = Math.Abs(vertical ? step.Y : step.X);
        sign = (vertical ? step.Y : step.X) < 0 ? -1 : 1;

        // Without a previousPage, the entry before the first slot is extrapolated from the last
        // two: slots at 0, 100 and 200 put it at -100. The count check above guarantees two slots.
        poses = [previousPage != null ? Pose.Of(previousPage) : slots[0].StepBack(from: slots[^1], to: slots[^2]), .. slots];
        curPages = [.. slots.Select(_ => minPage - NO_PAGE_BELOW_MIN)];
        initialSibilingIndex = [.. pages.Select(pageObject => pageObject!.SiblingIndex)];
        SetScrollPos(lowerLimit);
        return true;
    }

    public void AutoPopulatePages(int slots, Vector3 delta)
    {
        // Falls back to slot 0, which must then hold a node.
        int templateSlot = pages.ElementAtOrDefault(currentPageSlotIndex) != null ? currentPageSlotIndex : 0;
        Node template = pages[templateSlot]!;
        Pose pose = poses.Length > currentPageSlotIndex + 1 ? poses[currentPageSlotIndex + 1] : Pose.Of(template);
        // Cuts an earlier suffix, so Page_0 yields Page and repeated calls do not pile up numbers.
        string baseName = template.Name.LastIndexOf('_') is > 0 and var cut ? template.Name[..cut] : template.Name;

        // With 3 slots and a currentPageSlotIndex of 1, five nodes are placed, from one delta
        // before the template's pose to three after it.
        for (int i = 0; i < slots + 2 * currentPageSlotIndex; i++)
        {
            if (i == pages.Count)
            {
                pages.Add(null);
            }

            // A slot gets a new copy if it is empty, holds the template or repeats a node from an
            // earlier slot; other nodes are reused.
            if (i != templateSlot && (pages[i] == null || pages[i] == template || pages.IndexOf(pages[i]) < i))
            {
                pages[i] = template.Copy(template.Parent);
            }

            (pose with { Position = pose.Position + delta * (i - currentPageSlotIndex) }).ApplyTo(pages[i]!);
            pages[i]!.Name = $"{baseName}_{i}";
        }

        curPages = [];
        PageSlotsChanged();
    }

    /// <summary>A box's position is taken from its anchors, so that the poses still hold after the screen has turned.</summary>
    private readonly record struct Pose(Vector3 Position, Vector3 Scale, Quaternion Rotation)
    {
        public static Pose Of(Node node) =>
            new(node is Box box ? new Vector3(box.AnchoredPosition, box.Position.Z) : node.Position, node.Scale, node.Rotation);

        public static Pose Lerp(Pose a, Pose b, float t) => new(
            Vector3.Lerp(a.Position, b.Position, t), Vector3.Lerp(a.Scale, b.Scale, t),
            Quaternion.Lerp(a.Rotation, b.Rotation, t));

        public Pose StepBack(Pose from, Pose to) => new(
            Position + to.Position - from.Position,
            Scale + to.Scale - from.Scale,
            Rotation * (Quaternion.Inverse(from.Rotation) * to.Rotation));

        public Pose Plus(PageOffset offset) =>
            new(Position + offset.posOffset, Scale * offset.scaleOffset, Rotation * offset.rotOffset);

        /// <summary>
        /// For a box, the anchored write must come last, because the pose's x and y were read from
        /// the anchors; z comes from the first write.
        /// </summary>
        public void ApplyTo(Node node)
        {
            (node.Position, node.Scale, node.Rotation) = (Position, Scale, Rotation);
            (node as Box).OrNull()?.AnchoredPosition = Position.AsVector2();
        }
    }
}
