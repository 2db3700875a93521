namespace Quorvel.Game;

/// <summary>What the leaderboard screens share: their lists, and their layout between the bars.</summary>
public static class Boards
{
    /// <summary>Of the column that holds the tabs and the banner in landscape.</summary>
    private const float SideWidth = 660;

    private const float Edge = 32;
    private const float TabsHeight = 138;
    private const float BannerHeight = 230;
    private const float Padding = 12;

    /// <summary>
    /// A pinned copy lies just outside the first or last row's place, so that it never covers that row at rest.
    /// </summary>
    private const float PinInset = Padding - 2;

    /// <summary>A scroll view whose content is stacked only when that is asked for.</summary>
    public static ScrollView List(params IEnumerable<Element> children) => Lists.Vertical(new Box("Rows").Add(children).With(
        new DYNAMIC_LAYOUT_GROUP
        {
            Enabled = false,
            threshold = STACK_LAYOUT.ALWAYS_COLUMN,
            fillWithChildren = true,
            resize = true,
            middleSpacingOnly = true,
            gaps = 10,
            padding = Padding,
        }));

    public static DYNAMIC_LAYOUT_GROUP Stacker(this ScrollView list) => list.Content.Get<DYNAMIC_LAYOUT_GROUP>()!;

    /// <summary>Adds a hidden box to the list, where its spare rows or markers wait.</summary>
    public static Box Siding(this ScrollView list)
    {
        var siding = Group().Named("Spare").Hidden();
        list.Add(siding);
        return siding;
    }

    /// <summary>Lays a hidden copy of the player's row over the top or the bottom of the list.</summary>
    public static LEADERBOARD_LIST_ENTRY Pinned(this ScrollView list, LEADERBOARD_LIST_ENTRY row, bool atTop)
    {
        row.Box.SetAnchors(atTop ? Anchor.TopLeft : Anchor.BottomLeft, atTop ? Anchor.TopRight : Anchor.BottomRight);
        row.Box.AnchoredPosition = new Vector2(0, atTop ? -PinInset : PinInset + BoardRows.Height);
        var shadow = Shapes.Halo(32, Palette.Night);
        list.Add(row.Named(atTop ? "PinnedTop" : "PinnedBottom").Add(shadow).Hidden());
        shadow.Node.SiblingIndex = 0;
        return row;
    }

    /// <summary>Gathers the parts of a league board around its list. The caller places the heading's parts.</summary>
    public static LEAGUE_BOARD_PARTS League(ScrollView list, Func<LEADERBOARD_LIST_ENTRY> row, float gemSize)
    {
        var (top, bottom) = (list.Pinned(row(), atTop: true), list.Pinned(row(), atTop: false));
        var deadline = Text.Heading("", 42);
        var clock = Row(12, Picture("IconClock", 60), Text.Note("Ends in", 38), deadline).Named("Deadline").Hidden();
        var parts = new LEAGUE_BOARD_PARTS
        {
            entries_list = list.Content,
            scroll_list = list,
            user_entry_top = top,
            user_entry_top_go = top.Node,
            user_entry_bottom = bottom,
            user_entry_bottom_go = bottom.Node,
            promotion_marker = BoardRows.Marker(Tone.Green, "IconPromote"),
            middle_marker = BoardRows.Marker(Tone.Teal),
            demotion_marker = BoardRows.Marker(Tone.Red, "IconDemote"),
            league_label = Text.Title("", 72).NoWiderThan(520),
            deadline_label = deadline,
            deadline_go = clock.With(new Animator(new Clip("Appear", 0.3f).FadeIn(clock))).Node,
            league_icons = ContestantCard.LeagueGems(gemSize),
        };
        list.Siding().Add(parts.markers);
        return parts;
    }

    /// <summary>Two tabs: across the top in portrait, and at the top of the side column in landscape.</summary>
    public static Stack Tabs(Toggle first, Toggle second) => Widgets.Tabs(first, second).ByOrientation((tabs, portrait) =>
    {
        var width = portrait ? 440 : (SideWidth - 40) / 2;
        first.Wide(width);
        second.Wide(width);
        tabs.At(portrait ? Anchor.Top : Anchor.TopLeft, portrait ? 0 : Edge, -24);
    });

    /// <summary>The card that names a board: under the tabs, wide in portrait and tall in landscape.</summary>
    /// <param name="emblem">About 200 units square.</param>
    public static Panel Banner(Element emblem, Label title, Element note, Element? button = null)
    {
        const float Top = TabsHeight + 44;
        var picture = Group(Effects.Glow(330, Palette.Lilac.WithAlpha(0.5f)), Group(emblem).Bobbing(6)).Sized(200);
        return Panels.Raised(Palette.Yellow).Named("Banner").Add(picture, title, note).Add(button == null ? [] : [button])
            .Portrait(banner =>
            {
                banner.At(Anchor.Top, 0, -Top).Tall(BannerHeight).FillWidth(Edge);
                picture.Pin(Anchor.Left, 134).Scaled(1);
                title.At(Anchor.Left, 264, 40);
                note.At(Anchor.Left, 264, -46);
                button.OrNull()?.At(Anchor.Right, -32);
            })
            .Landscape(banner =>
            {
                banner.At(Anchor.Left).Wide(SideWidth).FillHeight().Box.SetOffsets(new(Edge, Edge), new(Edge + SideWidth, -Top));
                var lift = button == null ? -50 : 0;
                picture.Pin(Anchor.Centre, 0, 160 + lift).Scaled(1.25f);
                title.At(0, -16 + lift);
                note.At(0, -98 + lift);
                button.OrNull()?.At(0, -214);
            });
    }

    /// <summary>The recess that holds a list: under the banner in portrait, and beside it in landscape.</summary>
    public static Panel Well(params IEnumerable<Element> contents) => Panels.Well(44).Add(contents)
        .Portrait(well => well.Fill(Edge, TabsHeight + BannerHeight + 68, Edge, Edge))
        .Landscape(well => well.Fill(SideWidth + 2 * Edge, 24, Edge, Edge));

    /// <summary>Leaves room above a list for its key.</summary>
    public static ScrollView UnderKey(this ScrollView list) => list.Fill(0, 60, 0, 6);

    /// <summary>A picture in a glow and a few words, to stand where a list would be.</summary>
    public static Stack Notice(Element picture, string text)
    {
        var size = ((Box)picture.Node).Size;
        var lit = Group(Effects.Glow(MathF.Max(size.X, size.Y) * 2.2f), picture).Sized(size.X, size.Y);
        return Column(48, lit, Text.Note(text, 52));
    }

    /// <summary>Has the holder show a part only while something is so.</summary>
    public static T Showing<T>(this T holder, Element part, Func<bool> condition) where T : Element =>
        holder.With(new ShownWhile(part.Node, condition));

    private sealed class ShownWhile(Node part, Func<bool> condition) : Component
    {
        protected override void OnLateFrame() => part.Active = condition();
    }
}
