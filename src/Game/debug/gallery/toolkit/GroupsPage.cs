/*
 * Shows layout groups and size fitters reacting to content that keeps changing. Stacked and the
 * two Around overloads take a ready-made component, fill in its shared fields and swing one
 * property of the content, so one method serves a whole family. The other methods set up
 * components that need a particular arrangement. Where a component does not follow changes by
 * itself, the card has buttons that call it.
 */
using static Quorvel.Game.Exhibits;

namespace Quorvel.Game;

/// <summary>The layout groups and the size fitters.</summary>
internal static class GroupsPage
{
    [GalleryPage("Groups and fitters")]
    public static Element Build() => Page(
        Stacked(new DYNAMIC_LAYOUT_GROUP()),
        Stacked(new DYNAMIC_LAYOUT_GROUP_V2 { inverted = true, middleSpacingOnly = true }),
        Stacked(new DYNAMIC_LAYOUT_GROUP_FLIP_PIVOT()),
        Flowing(),
        Spread(),
        Fanned(),
        Around(new CONTENT_SIZE_FITTER { spacing = 10, padding = 20 }),
        Around(new CONTENT_SIZE_FITTER_WITH_SCALE { spacing = 10, padding = 20 }),
        Around(new CONTENT_SIZE_FITTER_LARGEST()),
        Around(new DYNAMIC_LAYOUT_FITTER { spacing = 10, padding = 40, max = 380 }),
        Around(new TMPRO_SIZE_FITTER { padding = 40 }),
        Around(new TMPRO_SIZE_FITTER_FALLBACK { padding = 40, max = 380 }),
        Around(new TMPRO_SIZE_FITTER_LARGEST()),
        Around(new TMPRO_SIZE_FITTER_WITH_WRAP { padding = 40 }),
        Around(new TMPRO_SIZE_FITTER_WITH_WRAP_MAX { padding = 40, maxRect = new Box().Sized(300) }),
        Pictures(),
        Proportioned(),
        Refreshed());

    /// <summary>
    /// Takes any stack group and gives it three blocks. The middle one shrinks from full size to
    /// nothing and back, which shows whether the group closes the gap; forceUpdate is set so that
    /// the change is followed while it runs.
    /// </summary>
    private static Box Stacked(STACK_LAYOUT group)
    {
        (group.targets, group.forceUpdate) = (Blocks(3, 60, 60), true);
        return Card(Group(group.targets).Fill(10).With(group).Swinging(1, 0, scale => group.targets[1].Scaled(scale)));
    }

    private static Box Flowing()
    {
        // The width swings between 480 and 240. Blocks of 70 with gaps of 12 need 480 for six in a
        // row (420 + 60) and 234 for three, so the seven blocks have to wrap differently as it
        // narrows.
        var grid = new DYNAMIC_LAYOUT_GRID { fillWithChildren = true, resizeHeight = true, gaps = 12 };
        return Card(new Box().Sized(480).Add(Blocks(7)).With(grid).Swinging(480, 240, width => grid.Box.Width = width));
    }

    private static Box Spread()
    {
        var blocks = Blocks(5, 50, 50);
        var area = Group(blocks).With(new FIXED_LAYOUT_TOOL { targets = blocks, horizontal = true, vertical = true });
        // The lower corner stays at 0.1 and 0.15 while the right anchor swings from 0.9 to 0.5, so
        // the area goes from 80% to 40% of its parent's width at a steady 70% of its height.
        var anchors = new ANCHORS_IN_UPDATE { target = area, minAnchors = new(0.1f, 0.15f) };
        return Card(area.With(anchors).Swinging(0.9f, 0.5f, right => anchors.maxAnchors = new(right, 0.85f)));
    }

    private static Box Fanned()
    {
        // Each block sits 66 above the centre of an empty box, and it is the box that gets
        // rotated. The blocks therefore fan out around a common centre; turned directly, they
        // would spin in place. Each helper needs its own set.
        static Box[] Spokes() => [.. Blocks(7, 26, 90).Select(block => new Box().Add(block.At(0, 66)))];
        var (round, tilted) = (Spokes(), Spokes());
        return Card(
            new Box().At(-125, 0).Add(round).With(new ROTATE_CHILDREN { targets = round, totalAngle = 360 }),
            new Box().At(150, 0).Add(tilted)
                .With(new ROTATE_CHILDREN_PLUS { targets = tilted, totalAngleY = 60, totalAngleZ = 180 }));
    }

    /// <summary>
    /// The outline starts with no width and gets it from the fitter. The first block swings from 40
    /// to 340, so with the gap of 10 and the second block of 70 the content runs from 120 to 420.
    /// </summary>
    private static Box Around(SIZE_FITTER<Box> fitter)
    {
        var blocks = Blocks(2);
        (fitter.content, fitter.width, fitter.forceUpdate) = (blocks, true, true);
        return Card(Outline(0, 120).With(fitter), Row(10, blocks).Swinging(40, 340, width => blocks[0].Width = width));
    }

    /// <summary>
    /// The text shrinks from all 14 characters to 2 and grows back. The cast drops the fraction, so
    /// 7.9 shows 7 characters, "Roll th". The swing has to stay between 0 and the length or the
    /// slice would throw.
    /// </summary>
    private static Box Around(SIZE_FITTER<Label> fitter)
    {
        const string words = "Roll the coin!";
        var label = Text.Heading(words);
        (fitter.content, fitter.width, fitter.forceUpdate) = ([label], true, true);
        return Card(Outline(0, 120).With(fitter), label.Swinging(words.Length, 2, letters => label.Text = words[..(int)letters]));
    }

    private static Box Pictures()
    {
        // Both pictures start at a forced 60 by 150, so pressing FIT makes a visible difference.
        // The first fitter is handed the sprite's size, while the second is called without
        // arguments and works from its own fields.
        var (piggy, coin) = (Picture("PiggyPink").Sized(60, 150).At(-120, 40), Picture("GoldCoin").Sized(60, 150).At(120, 40));
        var own = new IMAGE_SIZE_FITTER { content = piggy, width = true };
        var targeted = new IMAGE_SIZE_FITTER_TARGETED { content = coin, targetedRectTransform = coin.Box, width = true };
        return Card(piggy.With(own), coin.With(targeted), Try("FIT", () =>
        {
            own.image_size_fitter((int)piggy.Sprite!.Size.X, (int)piggy.Sprite.Size.Y);
            targeted.image_size_fitter_targeted();
        }));
    }

    private static Box Proportioned()
    {
        var block =
            Block(6).With(new ASPECT_RATIO_FITTER_SCALE { aspectRatio = 0.5f, useX = true }, new FORCE_LAYOUT_UPDATE_RECURSIVE());
        // Replaces only X and keeps the other axes as they are at that moment, so the swing does
        // not overwrite what the fitter writes to them.
        return Card(block.Swinging(1, 5, scale => block.Scale = block.Scale with { X = scale }));
    }

    /// <summary>The group does not notice a target growing until it is told to look.</summary>
    private static Box Refreshed()
    {
        // ALWAYS_ROW is set as the threshold, and forceUpdate is left alone, unlike in Stacked,
        // since the card is about asking for the update by hand.
        var group = new DYNAMIC_LAYOUT_GROUP { targets = Blocks(3), threshold = STACK_LAYOUT.ALWAYS_ROW };
        // Both updaters sit on the same row: ALL is given no targets, while LISTED is told exactly
        // which group to refresh. The first block keeps swinging from 70 to 260, so each press
        // catches it at a different width.
        var (all, listed) = (new UPDATE_LAYOUT(), new UPDATE_LAYOUT_ORDERED { targets = [group] });
        var row = Group(group.targets).Fill(0, 0, 0, 90).With(group, all, listed);
        return Card(
            row.Swinging(70, 260, width => group.targets[0].Width = width),
            Try("ALL", all.UpdateLayout, -110),
            Try("LISTED", listed.UpdateLayout, 110));
    }
}
