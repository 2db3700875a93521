/*
 * Builds a gallery page of cards, each pairing a layout component with a sample block, heading,
 * picture or outline. Cards that need no handle on their component are written inline in Build;
 * the private methods make the rest, creating a tool first and then capturing it in a swinging or
 * looping callback. Those callbacks write to the tool's fields or to the element it watches, so
 * such a card moves without the window being resized. Wherever base values and reference values
 * are given together, the two arrays have the same length.
 */
using static Quorvel.Game.Exhibits;

namespace Quorvel.Game;

/// <summary>The breakpoint tools and orientation switches. Resize the window to see them work.</summary>
internal static class LayoutToolsPage
{
    /// <summary>
    /// Three entries to match the three newReferenceValues in Build; keep the two lengths equal
    /// when changing either.
    /// </summary>
    private static readonly float[] Widths = [1152, 1536, 2048];
    private static readonly float[] Aspects = [0.5f, 1, 1.8f];

    [GalleryPage("Layout tools")]
    public static Element Build() => Page(
        Card(Block(0)
            .With(new DYNAMIC_LAYOUT_TOOL { widthTool = true, baseWidths = Widths, newReferenceValues = [120, 280, 460] })),
        Card(Text.Heading("Aa").With(
            new DYNAMIC_LAYOUT_TOOL_ASPECTS { TMProFontSize = true, baseValues = Aspects, newReferenceValues = [60, 110, 180] })),
        AnimatedWidths(),
        AnimatedAspects(),
        PhysicalSize(),
        Centred(),
        Switches(),
        Card(Block(4).With(
            new DYNAMIC_ORIENTATION_VALUES { size = true, portraitValues = new(120, 220), landscapeValues = new(320, 160) })),
        Card(Text.Heading().With(new DYNAMIC_ORIENTATION_TMPRO { portraitValues = "Portrait", landscapeValues = "Landscape" })),
        Card(Block(5, 200, 200).With(new IPHONEX_SCALE(), new SET_IPHONEX_HOME_BUTTON(), new DRAG_THRESHOLD_PPI())),
        Guides(),
        Fills());

    private static Box AnimatedWidths()
    {
        var tool = new DYNAMIC_LAYOUT_TOOL_INTS { xTool = true, baseWidths = [1000, 1200, 1500, 1800, 2100] };
        // Sized from baseWidths, so adding a width also adds a reference, which starts at zero.
        tool.newReferenceValues = new float[tool.baseWidths.Length];
        var block = Block(2).With(tool, new FORCE_LAYOUT_UPDATE { targets = [tool] });
        // One swinging number goes to four references at once; newRef03 is left out and is not
        // written here.
        return Card(block.Swinging(-180, 180, x => tool.newRef01 = tool.newRef02 = tool.newRef04 = tool.newRef05 = x));
    }

    private static Box AnimatedAspects()
    {
        var tool = new DYNAMIC_LAYOUT_TOOL_ASPECTS_ANIMATED { scaleTool = true, invertForLandscape = true };
        // Ten evenly spaced ratios: i = 0 gives 0.6 and i = 9 gives 0.6 + 0.36 = 0.96.
        tool.baseValues = [.. Enumerable.Range(0, 10).Select(i => 0.6f + i * 0.04f)];
        tool.newReferenceValues = new float[tool.baseValues.Length];
        (tool.newRef01, tool.newRef02, tool.newRef03, tool.newRef04, tool.newRef05) = (1, 1, 1, 1, 1);
        (tool.newRef06, tool.newRef07, tool.newRef08, tool.newRef09) = (1, 1, 1, 1);
        // The other nine references are held at 1 above, so newRef00 is the only one that moves.
        var block = Block(3).With(tool).Swinging(1, 3, scale => tool.newRef00 = scale);
        // Attached in a second step because its target is the finished block, which has no name
        // until the line above has run.
        return Card(block.With(new DYNAMIC_UPDATE_LAYOUT { target = block, updateEveryFrame = true }));
    }

    private static Box PhysicalSize()
    {
        // This one label is both shown in the row and handed to the tool as physicalSizeText; the
        // question mark stays until something writes to it.
        var inches = Text.Heading("?");
        var tool = new DYNAMIC_LAYOUT_TOOL_PHYSICAL_SIZE
        {
            widthTool = true,
            baseValues = [4, 10, 30],
            newReferenceValues = [260, 340, 480],
            physicalSizeText = inches,
        };
        return Card(Outline(260, 140).With(tool), Row(12, inches, Text.Body("inches")));
    }

    private static Box Centred()
    {
        var reference = Outline(300, 160).At(Anchor.Left);
        var target = Block(1)
            .With(new DYNAMIC_LAYOUT_TOOL_POSITION_CENTER { refRect = reference, x = true, forceUpdate = true }.As(out var tool));
        // The block comes out of the same expression that creates the tool, so the target can only
        // be filled in afterwards.
        tool.targetRect = target;
        return Card(reference.Swinging(140, 480, width => reference.Width = width), target);
    }

    private static Box Switches()
    {
        var (upright, sideways) = (Picture("IconPromote"), Picture("IconGamepad"));
        // The two components sit on a third, empty box beside the pictures, so hiding a picture
        // does not switch off the node that carries them. The second takes the upright picture as
        // its reference, so it depends on what the first does to that picture.
        return Card(upright, sideways, new Box().With(
            new DYNAMIC_ORIENTATION_ENABLED { targets = [upright.Node], portrait = true },
            new DYNAMIC_LAYOUT_ENABLE_DISABLE
            {
                referenceObject = upright.Node,
                onOff = [sideways.Node],
                offOn = [sideways.Node]
            }));
    }

    private static Box Guides()
    {
        var (upright, sideways) = (Outline(110, 240), Outline(440, 200));
        var guide = new IPHONEX_GUIDE { portraitGuide = upright, landscapeGuide = sideways };
        (guide.portraitAspect, guide.landscapeAspect) = (SCREEN_SHAPE.PORTRAIT, SCREEN_SHAPE.LANDSCAPE);
        return Card(upright, sideways, new Box().With(guide));
    }

    private static Box Fills()
    {
        var height = new DYNAMIC_FILL_HEIGHT { forceUpdate = true };
        // The loop's own value is ignored; it serves only to copy the parent's world scale into
        // rootScale repeatedly. The block must have a parent by the time the callback runs, which
        // the card provides.
        var tall = Block(4).With(height).Looping(1, _ => height.rootScale = height.Node.Parent!.WorldScale.X);
        var wide = Block(0).With(new DYNAMIC_FILL_WIDTH { forceUpdate = true });
        return Card(tall.Scaled(0.5f), wide.Swinging(0.3f, 1.5f, scale => wide.Scaled(scale)));
    }
}
