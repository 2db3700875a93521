/*
 * Builds two scenes that stack: the logo picture with its animated decorations, and a separate
 * canvas with the progress bar and tips. Logo combines the emblem with Subjects and Lanes, whose
 * motion comes from looping callbacks that work out positions from a phase, so they keep no state
 * between frames. Bar hands its labels, filling and tip icons to a LOADING_BAR object, whose
 * appear_anim_finished runs when the entrance clip ends.
 */
namespace Quorvel.Game;

/// <summary>The title picture that the game starts and loads behind, and the loading bar.</summary>
public static class LoadingScenes
{
    public const string LogoName = "LoadingLogo";
    public const string BarName = "LoadingBar";
    /// <summary>
    /// Works out as Layers.Screen + 2, one above the logo's own order, so the bar's canvas is drawn
    /// over the logo.
    /// </summary>
    public const int AboveLogo = LogoOrder + 1;

    private const int LogoOrder = Layers.Screen + 1;
    private const float RollSeconds = 7;
    private const float CoinSize = 104;

    private static readonly Tone[] LaneTones =
        [Tone.Teal, Tone.Blue, Tone.Red, Tone.Blue, Tone.Violet, Tone.Pink, Tone.Gold, Tone.Red, Tone.Blue, Tone.Teal];

    [Scene(LogoName)]
    public static Element Logo()
    {
        var emblem = Group(Effects.Sunburst(900).At(0, 90), Picture("Logo", 960).Bobbing(8, 3.4f), Effects.Sparkles(3))
            .Sized(960, 650)
            .ByOrientation((box, portrait) => box.At(0, portrait ? 310 : 255).Scaled(portrait ? 1 : 0.8f));
        return Screens.Plain(LogoOrder, new LOADING_LOGO(), Effects.Studio(), emblem, Subjects(), Lanes());
    }

    [Scene(BarName)]
    public static Element Bar()
    {
        // The number and its percent sign are separate labels in this bar, so progress_indicator
        // needs to hold nothing but the digits.
        var bar = Widgets.Bar(900, 72, Tone.Gold);
        // Tips may share an icon, so Distinct leaves one picture for each icon name. The pictures
        // lie on the same spot in the panel, and tip_icons holds these same objects.
        var icons = Enum.GetValues<TIPS_DATA.ID>().Take(TIPS_DATA.NUM_IDS).Select(id => TIPS_DATA.get_info(id).icon).Distinct()
            .Select(name => Picture(name, 130).At(Anchor.Left, 30)).ToArray();
        var loading = new LOADING_BAR
        {
            progress_indicator = Text.Heading("0", 44),
            tip_label = Text.Body("", 42).Aligned(TextAlign.Left).Fill(190, 12, 30, 12),
            fill_bar_image = bar.Filling,
            tip_icons = icons,
        };

        bar.Add(Row(2, loading.progress_indicator, Text.Heading("%", 44)));
        var column = Column(32, bar, Panels.Raised().Sized(900, 170).Add(icons).Add(loading.tip_label))
            .ByOrientation((stack, portrait) => stack.At(0, portrait ? -300 : -165));
        var appear = new Clip(LOADING_BAR.APPEAR_ANIM_NAME, 0.25f).PopIn(column).AtEnd(loading.appear_anim_finished);

        // An overlay, since the logo becomes one when it outlives the intro's camera.
        return Canvas.Create("Canvas", AboveLogo).Add(Group(column).Named("LoadingBar").With(new Animator(appear), loading));
    }

    /// <summary>The question categories, afloat in an arch over the logo.</summary>
    private static Box Subjects()
    {
        string[] subjects = ["Sport", "Geography", "History", "Science", "Film", "Music", "Books", "Television"];
        Vector2[] portrait = [new(-480, 330), new(-430, 540), new(-290, 710), new(-100, 780)];
        Vector2[] landscape = [new(-830, -130), new(-600, -90), new(-760, 120), new(-500, 300)];
        return Group(subjects.Select((subject, index) =>
        {
            // Neighbouring subjects share a place, mirrored left and right: index / 2 picks the
            // place and an odd index flips x. Science, index 3, takes place 1, so upright (-430,
            // 540) becomes (430, 540). Each position array therefore needs half as many entries as
            // there are subjects.
            var side = new Vector2(index % 2 == 0 ? 1 : -1, 1);
            return Picture($"Category{subject}", 150).Bobbing(14, 2.3f + index * 0.23f).Rocking(8, 3.1f + index * 0.31f)
                .ByOrientation((icon, upright) => icon.Box.AnchoredPosition = (upright ? portrait : landscape)[index / 2] * side);
        })).Named("Subjects");
    }

    /// <summary>
    /// The machine's lanes along the bottom edge, under chasing bulbs. A coin rolls along them, with a piggy bank after it.
    /// </summary>
    private static Box Lanes()
    {
        const int Bulbs = 24;
        var lanes = LaneTones.Select((tone, index) => Shapes.Rounded(16, new Gradient(tone.Light, tone.Edge))
            .Span(index / (float)LaneTones.Length, -0.2f, (index + 1f) / LaneTones.Length, 1, 6));
        var bulbs = Enumerable.Range(0, Bulbs).Select(index =>
        {
            // Bulbs sit at the middle of 24 equal slots. Each third of the loop lights every third
            // bulb: at phase 0.5, (int)1.5 is 1, so bulbs 1, 4, 7 and so on are bright.
            var bulb = Picture("Dot", 22).Tinted(Palette.Cream).Pin(new Vector2((index + 0.5f) / Bulbs, 0.5f));
            return bulb.Looping(0.9f, phase => bulb.Faded((int)(phase * 3) == index % 3 ? 1 : 0.3f));
        });
        var rail = Shapes.Solid(Tone.Gold.Gradient).At(Anchor.Top).Tall(44).FillWidth()
            .Add(Shapes.Solid(Tone.Violet.Edge).Fill(0, 5, 0, 5)).Add(bulbs);

        var coin = Picture("GoldCoin", CoinSize).Pin(Anchor.TopLeft, 0, CoinSize / 2 - 4);
        var piggy = Group(Picture("PiggyPink", 190).Hopping(26, 0.9f)).Sized(190).Pin(Anchor.TopLeft, -220, 72);
        var strip = Group(Shapes.Solid(Palette.Night), Group(lanes).Fill(0, 44, 0, 0), rail, coin, piggy).Named("Lanes");
        strip.ByOrientation((box, portrait) => box.At(Anchor.Bottom).Tall(portrait ? 240 : 110).FillWidth());
        return strip.Looping(RollSeconds, phase =>
        {
            // Runs from -104 to the strip's width plus 316, far enough for the piggy, 220 behind,
            // to leave before both jump back. Adding 0.25 starts the loop with the coin already on
            // its way: on a strip 1080 wide, phase 0 gives 375 - 104 = 271.
            var travelled = (phase + 0.25f) % 1 * (strip.Width + 420) - CoinSize;
            // Distance divided by the radius is the angle in radians, so the coin rolls without
            // slipping: 52 units of travel turn it by one radian, about 57 degrees.
            coin.Turned(-float.RadiansToDegrees(travelled / (CoinSize / 2)));
            coin.Box.Shift = piggy.Shift = new Vector2(travelled, 0);
        });
    }
}
