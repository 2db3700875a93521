/*
 * Puts together the picture of one contestant and the MENUS_AVATAR that drives it. The constructor
 * picks colour and face by seat, then builds the box and attaches this component, the animator and
 * the avatar to it. Level and league gems are optional extras that fill in further fields of the
 * same avatar, so code that receives Avatar can use only what the card was built with.
 */
namespace Quorvel.Game;

/// <summary>A contestant as a tall card in their colour: a face, a name and, if asked for, their level.</summary>
public sealed class ContestantCard : Component
{
    public const float Width = 430;
    public const float FaceSize = 290;

    /// <summary>
    /// Indexed by seat, so a seat outside 0 to 2 throws.
    /// </summary>
    private static readonly (Tone Tone, string Face)[] Seats =
        [(Tone.Blue, "FaceBlue"), (Tone.Red, "FaceRed"), (Tone.Green, "FaceGreen")];

    private readonly Box crown = Group(Picture("IconCrown", 170).Turned(14)).Sized(170).Pin(Anchor.TopLeft, 76, -44).Hidden();

    /// <param name="seat">0 to 2: blue, red or green.</param>
    public ContestantCard(int seat, bool showsLevel = false)
    {
        var (tone, face) = Seats[seat];
        Face = Widgets.Avatar(face, FaceSize).At(Anchor.Top, 0, -40);
        Name = Text.Heading("", 52).Verbatim().Fill(20, 4, 20, 0);
        // The crown is shown, then stamped from 0.45 s to 0.7 s, inside the clip's 0.8 s. The Idle
        // clip hides it again.
        var crowning = new Clip(MENUS_AVATAR.WINNER_ANIM_NAME, 0.8f).Show(crown).Stamp(crown, at: 0.45f, seconds: 0.25f);
        var animator = new Animator(new Clip("Idle").Hide(crown), crowning);
        Avatar = new MENUS_AVATAR { profile_image = Face, name_label = Name, generic_avatar = face, animator = animator };

        var nameplate = Panels.Well(42).At(Anchor.Top, 0, -362).Sized(Width - 48, 88).Add(Name);
        // The nameplate ends at 362 + 88 = 450, so 476 leaves a small border, and 580 makes room
        // for the level bar beneath.
        Group(Shapes.Shadow(56), Panels.Card(tone, 56), Face, nameplate, crown).Sized(Width, showsLevel ? 580 : 476)
            .Named($"Contestant{seat + 1}").With(this, animator, Avatar);
        // Has to come after the group is built, because AddLevel adds to Box, which is there only
        // once this component is attached.
        if (showsLevel)
        {
            AddLevel();
        }
    }

    public MENUS_AVATAR Avatar { get; }

    public Image Face { get; }

    public Label Name { get; }

    public static Sprite FaceOf(int seat) => Seats[seat].Face;

    /// <summary>One gem for each league tier, all hidden.</summary>
    public static Node[] LeagueGems(float size) =>
        [.. LEADERBOARD_STYLE.tier_strings.Select((_, tier) => Picture($"LeagueGem{tier}", size).Hidden().Node)];

    /// <summary>
    /// The gems lie on top of each other in one box, hidden, with the tier as their index in
    /// league_gems.
    /// </summary>
    public ContestantCard WithLeagueGems()
    {
        Avatar.league_gems = LeagueGems(150);
        return this.Add(Group(Avatar.league_gems).Sized(150).Pin(Anchor.TopRight, -60, -60));
    }

    private void AddLevel()
    {
        var bar = Widgets.Bar(300, 48).At(Anchor.BottomRight, -32, 44);
        Avatar.level_bar_image = bar.Filling;
        Avatar.level_label = Text.Heading("", 44).Fill(26, 34, 26, 22);
        Box.Add(bar, Picture("LevelStar", 120).At(Anchor.BottomLeft, 18, 12).Add(Avatar.level_label));
    }
}
