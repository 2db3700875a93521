/*
 * Builds a page of cards for counters, paged carousels, scrolling lists, a link and an input
 * field. Each private method makes one card: it creates the component and the elements it works
 * on, ties them together through fields and callbacks, and returns the whole. Buttons, swings and
 * change events then drive the component, while any extra state lives in locals captured by the
 * lambdas. The two list cards share Rows, whose fixed row height also sets the disabling
 * threshold.
 */
using static Quorvel.Game.Exhibits;

namespace Quorvel.Game;

/// <summary>The counters, the carousels and the scroll helpers.</summary>
internal static class PagingPage
{
    /// <summary>
    /// The distance from one row to the next; the blocks are 8 shorter, which leaves the gap
    /// between them.
    /// </summary>
    private const float RowHeight = 70;

    [GalleryPage("Counters and paging")]
    public static Element Build() =>
        Page(Counter(), Badge(), DrivenNumber(), Carousel(), Snap(), EasedList(), PlacedList(), Link(), Field());

    private static Box Counter()
    {
        var (amount, counter) = (Text.Prize(size: 90), new COUNTING_NUMBER());
        // Registered before init_with, so that a label update made during initialisation already
        // reaches the text.
        counter.set_update_label_function((value, _) => amount.Text = $"{value:N0}");
        counter.init_with(10_000);
        // Targets are worked out at the moment of the press: from 10,000, WIN counts to 17,500,
        // and LOSE after that to 8,750.
        return Card(
            Widgets.Cash(amount).At(0, 45).With(counter),
            Try("WIN", () => counter.start_counting_to(counter.get_value() + 7500), -110),
            Try("LOSE", () => counter.start_counting_to(counter.get_value() / 2), 110));
    }

    private static Box Badge()
    {
        var (count, indicator) = (0, new CIRCLE_INDICATOR { value_label = Text.Heading() });
        var badge = Widgets.Badge(indicator.value_label).Hidden();
        // The clips take their names from the indicator's own constants, so they stay in step with
        // the names it uses. The badge itself starts hidden.
        badge.With(indicator, new Animator(
            new Clip(CIRCLE_INDICATOR.APPEAR_ANIM, 0.25f).PopIn(badge),
            new Clip(CIRCLE_INDICATOR.DISAPPEAR_ANIM, 0.25f).PopOut(badge)));
        // The captured count is the tally: MORE raises it before passing it on, so the first press
        // gives 1, and CLEAR resets both it and the indicator.
        return Card(
            Picture("IconMail", 150).At(0, 30).Add(badge),
            Try("MORE", () => indicator.set_value(++count), -110),
            Try("CLEAR", () => indicator.set_value(count = 0), 110));
    }

    private static Box DrivenNumber()
    {
        var number = new NUMBER_TO_TMPRO_IN_UPDATE { target = Text.Heading(size: 90), preString = "+", postString = "%" };
        // The cast drops the fraction, so 41.9 is passed on as 41 and 100 appears only at the very
        // top of the swing.
        return Card(number.target.With(number).Swinging(0, 100, value => number.number = (int)value));
    }

    private static Box Carousel()
    {
        // Five slots serve six pages. They stand at -380, -190, 0, 190 and 380, and slot 2 is the
        // centred, full-size one, so currentPageSlotIndex must change if the range does. The slots
        // begin with the same picture; setUpPageEvent gives a slot the picture of its page.
        var pages = new UIPages
        {
            pages = [.. Enumerable.Range(-2, 5)
                .Select(i => Picture("StageBadge0", 190).At(i * 190, 25).Scaled(i == 0 ? 1 : 0.6f).Node)],
            currentPageSlotIndex = 2,
            numPages = 6,
            numPagesVisibleAtOnce = 1,
            disableHiddenPages = true,
            setUpPageEvent = (slot, page) => slot.Get<Image>()!.Sprite = $"StageBadge{page}",
        };
        // Linked to the same pages object as the carousel. The dots are given as functions, so
        // each call makes a new disc.
        var dots = new UIPageDots
        {
            Pages = pages,
            Spacing = new(44, 0, 0),
            OtherPage = () => Shapes.Disc(Palette.Rim).Sized(20),
            CurrentPage = () => Shapes.Disc(Palette.Yellow).Sized(28),
        };
        return Card(Group(pages.pages!).With(pages), new Box().At(Anchor.Bottom, 0, 36).With(dots));
    }

    private static Box Snap()
    {
        const int screens = 4;
        var view = Lists.Horizontal(new ScrollRectEx(), Cells(screens, 508, 294, 0, Enumerable.Range(0, screens)
            .Select(i => Group(Block(i, 300, 220).Add(Text.Heading($"{i + 1}", 100))).Sized(0))));
        // The initialiser needs the arrows' nodes, while the presses need the finished snap
        // object. So the buttons are kept through out variables and their handlers are added only
        // in the return.
        var snap = new HORIZONTAL_SCROLL_SNAP
        {
            arrow_left = Buttons.Icon<Button>(Tone.Violet, "IconBack", 80).As(out var left).At(Anchor.Left, 10).Node,
            arrow_right = Buttons.Icon<Button>(Tone.Violet, "IconNext", 80).As(out var right).At(Anchor.Right, -10).Node,
        };
        return Card(view.With(snap), left.OnPress(snap.jump_left), right.OnPress(snap.jump_right));
    }

    private static Box EasedList()
    {
        var view = Rows(out _);
        var controller = new SCROLL_CONTROLLER { scroll_rect = view };
        // Rounding finds the nearer end and the subtraction picks the other: from 0.3 it jumps to
        // 1, from 0.8 to 0.
        return Card(
            view.With(controller, new ScrollRectDisablerAdvancedVertical { scroll_rect = view }),
            Try("JUMP", () => controller.scroll_to(1 - MathF.Round(controller.get_current_position()), 0.6f), 140));
    }

    private static Box PlacedList()
    {
        var view = Rows(out var rows);
        // The threshold is half a row, -35. The disabler gets the same row objects that were added
        // to the list's content.
        var disabler =
            new ScrollRectDisablerSimpleVertical { scroll_rect = view, disable_objects = rows, threshold = -RowHeight / 2 };
        // Ties the check to scrolling, so it runs again whenever the view reports a move.
        view.Scrolled += _ => disabler.disable_off_screen();

        var shadow = Shapes.Solid(Palette.Yellow).Tall(10).At(Anchor.Top).FillWidth();
        shadow.With(new IMAGE_ALPHA_POSITION_RANGE { image = shadow, targetRect = view.Content, Threshold = 200 });

        var bar = Block(1, 14, 260).At(Anchor.Left, 8).Faded(0);
        // The clip names must match showAnimName and hideAnimName below. Hiding fades over 0.4,
        // while showing sets the opacity in a single step; the bar starts out transparent.
        var animator = new Animator(new Clip("Hide", 0.4f).Fade(bar, to: 0), new Clip("Show").Set(() => bar.Opacity = 1));
        var hider = new SCROLL_BAR_AUTO_HIDE_VERTICAL { showAnimName = "Show", hideAnimName = "Hide", velocityThreshold = 20 };
        (hider.scrollRectEx, hider.animator) = (view, animator);
        return Card(view.With(disabler), shadow, bar.With(animator, hider));
    }

    private static ScrollRectEx Rows(out Box[] rows)
    {
        // Rows are placed by hand from the top down: i = 2 sits at -140 and reads "Row 3".
        rows = [.. Enumerable.Range(0, 30).Select(i =>
            Block(i, 420, RowHeight - 8).At(Anchor.Top, 0, -i * RowHeight)
                .Add(Text.Heading($"Row {i + 1}", 36).At(Anchor.Left, 24)))];
        // The content's height is set explicitly to cover the hand-placed rows: 30 × 70 = 2100.
        return Lists.Vertical(new ScrollRectEx(), new Box().Tall(rows.Length * RowHeight).Add(rows));
    }

    private static Box Link()
    {
        // A Uri made from a bare path needs an absolute one, hence GetFullPath; AbsoluteUri also
        // escapes characters such as spaces.
        var folder = new Uri(Path.GetFullPath(Files.DataFolder)).AbsoluteUri;
        return Card(Text.Body($"Open the\n<link=\"{folder}\"><color=yellow>data folder</color></link>")
            .With(new TMPRO_WITH_LINK()));
    }

    private static Box Field()
    {
        var field = Widgets.Field("Type here", 460, height: 110).At(0, 50);
        var clear = new TMPROINPUT_CLEAR_BUTTON { input_field = field, clear_button = Try("CLEAR", () => field.Text = "").Node };
        // Each change of the text makes the component check its button again; nothing else on this
        // card calls for that check.
        field.Changed += _ => clear.check_clear_button();
        return Card(field.With(clear), clear.clear_button);
    }
}
