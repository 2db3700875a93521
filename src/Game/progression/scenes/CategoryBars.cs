/*
 * Builds the bar that shows a coin's stars in a category, in two forms. Make creates the icons,
 * the empty and full stars and the component that holds them, but leaves that component
 * unattached. WithTooltip then puts it on a button that toggles a name bubble, while Revealed puts
 * it on a group with the animations that UPGRADE_COIN_SCENE names.
 */
namespace Quorvel.Game;

/// <summary>A coin's stars in one question category, beside the category's icon.</summary>
public static class CategoryBars
{
    public const float Width = 316;
    public const float Height = 104;

    private const int MostStars = 5;
    private const float StarSize = 44;

    /// <summary>Pressing it names the category.</summary>
    public static COIN_DETAIL_CATEGORY_BAR WithTooltip()
    {
        var name = Text.Heading("", 36);
        var tooltip = Column(0, Panels.Raised(Palette.Yellow, 28), name).Padded(24, 12).Pin(Anchor.Top, 0, 20).Hidden();
        var (bar, look) = Make(name, starsY: 0);
        Buttons.Around(look).Named("Category").Add(tooltip).With(bar).OnPress(() => tooltip.Node.Active = !tooltip.Node.Active);
        return bar;
    }

    /// <summary>With its name written on it, and out of sight until it is told to appear.</summary>
    public static COIN_DETAIL_CATEGORY_BAR Revealed(string category)
    {
        // The stars go 20 lower here to make room for the name along the top.
        var (bar, look) = Make(null, starsY: -20);
        look.Add(Text.Heading(category, 32).At(Anchor.TopLeft, 98, -4));
        foreach (var star in bar.stars)
        {
            // The added star shrinks from 5 to 1.4 times its size, and the looping clip starts at
            // the same 1.4, so there is no jump between them.
            var burst = Effects.CoinBurst(10, "StarFull").Hidden();
            star.Add(burst).With(new Animator(
                new Clip("Rest").Hide(burst).Set(() => star.Scaled(1).Faded(1)),
                new Clip(UPGRADE_COIN_SCENE.ADD_CATEGORY_STAR_ANIM, 0.3f).Show(burst).Scale(star, 5, 1.4f, Ease.In).FadeIn(star)
                    .Then("New"),
                new Clip("New", 1).Scale(star, 1.4f, 1.1f, Ease.ThereAndBack).Looping()));
        }
        // The animator sits on an outer group and changes only the inner look, so the fade and pop
        // do not disturb the box that a layout places.
        Group(look).Sized(Width, Height).Named(category).With(bar, new Animator(
            new Clip("Waiting").Set(() => look.Faded(0)),
            new Clip(UPGRADE_COIN_SCENE.CATEGORY_APPEAR_ANIM, 0.3f).PopIn(look)));
        return bar;
    }

    private static (COIN_DETAIL_CATEGORY_BAR Bar, Box Look) Make(Label? tooltip, float starsY)
    {
        var bar = new COIN_DETAIL_CATEGORY_BAR
        {
            category_icon = [.. QUESTIONS_STYLE.CATEGORIES.Select(name => Picture($"Category{name}", 84).At(Anchor.Left, 8))],
            star_slots = Stars("StarEmpty"),
            stars = Stars("StarFull"),
            tooltip_label = tooltip,
        };
        return (bar, Group([Panels.Well(30), .. bar.category_icon, .. bar.star_slots, .. bar.stars]).Sized(Width, Height));

        // Five stars start at 118, 160, 202, 244 and 286. At 44 wide and 42 apart, neighbours
        // overlap by 2. Empty and full stars use the same places, so a full one covers its slot.
        Element[] Stars(string sprite) =>
            [.. Enumerable.Range(0, MostStars)
                .Select(index => Picture(sprite, StarSize).Pin(Anchor.Left, 118 + index * 42, starsY))];
    }
}
