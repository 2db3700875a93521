namespace Quorvel.Game;

/// <summary>The score plates in the top corners: a face, a name and the cash. The one in control is lit.</summary>
public static class AvatarPlates
{
    private const float FaceSize = 168;
    private const float Width = 530;
    private const float Margin = 28;

    /// <summary>By <see cref="CONTESTANT.IMAGE_COLOUR"/>.</summary>
    private static readonly (string Face, Tone Tone)[] Seats =
        [("FaceBlue", Tone.Blue), ("FaceRed", Tone.Red), ("FaceGreen", Tone.Green)];

    public static AVATAR Player() => Build(Anchor.TopLeft).Named("PlayerPlate");

    public static AVATAR Rival() => Build(Anchor.TopRight).Named("RivalPlate");

    /// <summary>A face for each seat, ringed in its colour, on top of one another. Only the first is shown.</summary>
    public static Image[] Faces(float size) =>
        [.. Seats.Select(seat => Widgets.Avatar(seat.Face, size, Color.Lerp(seat.Tone.Light, Color.White, 0.5f)))
            .Select((face, index) => index == 0 ? face : face.Hidden())];

    /// <summary>
    /// The computer's skill, which only the development build shows, over a soft dark copy of itself that keeps it readable
    /// on any face. The copy goes first, so that it is drawn behind.
    /// </summary>
    public static (Label Skill, Label Shadow) Skill(float size, Vector2 edge)
    {
        var shadow = Text.Make("", size, TextStyles.Display with { OutlineWidth = 0, ShadowOffset = Vector2.Zero })
            .Tinted(Palette.Night.WithAlpha(0.6f)).Pin(edge, size * 0.06f, -size * 0.1f).Hidden();
        return (Text.Heading("", size).Pin(edge).Hidden(), shadow);
    }

    private static AVATAR Build(Vector2 corner)
    {
        var onLeft = corner == Anchor.TopLeft;
        var inwards = onLeft ? 1 : -1;
        var align = onLeft ? TextAlign.Left : TextAlign.Right;
        var faces = Faces(FaceSize);
        var name = Text.Make("", 38, TextStyles.Narrow).Verbatim().Tinted(Palette.Lilac).Aligned(align).Span(0, 0.56f, 1, 0.96f);
        var cash = Text.Heading("", 56).Aligned(align).Span(0, 0.04f, 1, 0.6f);
        var (skill, skillShadow) = Skill(34, Anchor.Bottom);
        var halo = Shapes.Halo(60, Palette.Yellow.WithAlpha(0.85f));
        var ground = Panels.Raised(radius: 60);
        var (near, far) = (FaceSize - 24, 34f);
        var plate = Group(
            Group(halo, ground, Group(name, cash).Fill(onLeft ? near : far, 4, onLeft ? far : near, 4))
                .Fill(onLeft ? 40 : 0, 20, onLeft ? 0 : 40, 20),
            Group(faces).Add(skillShadow, skill).Sized(FaceSize).At(onLeft ? Anchor.Left : Anchor.Right));
        plate.Pivot = new Vector2(corner.X, 0.5f);

        var avatar = new AVATAR
        {
            podium_images = faces,
            name_label = name,
            cash_label = cash,
            cheat_skill = skill,
            cheat_skill_shadow = skillShadow,
            always_shows_labels = true,
        };
        return Group(plate).Sized(Width, FaceSize).At(corner, Margin * inwards, -Margin / 3).With(new Animator(
            Lit("Shown", 0),
            Lit(AVATAR.ON_ANIM_NAME, 1.4f).Fade(halo, 1, 0.45f, Ease.ThereAndBack).Looping(),
            Look(AVATAR.OFF_ANIM_NAME, 0, isLit: false),
            Lit(AVATAR.APPEAR_ANIM_NAME, 0.4f).SlideIn(plate, -inwards * Width, 0, seconds: 0.4f).AtEnd(avatar.appear_finished),
            Lit(AVATAR.DISAPPEAR_ANIM_NAME, 0.3f).SlideOut(plate, -inwards * Width, 0, seconds: 0.3f)
                .AtEnd(avatar.off_anim_finished)))
            .Attach(avatar);

        Clip Lit(string state, float seconds) => Look(state, seconds, isLit: true);

        Clip Look(string state, float seconds, bool isLit) => new Clip(state, seconds).Switch(halo, isLit).Set(() =>
        {
            ground.Rim.Gradient = isLit ? Tone.Gold.Gradient : Palette.Rim;
            plate.Scaled(isLit ? 1 : 0.88f).Faded(1).Shift = Vector2.Zero;
        });
    }
}
