/*
 * Builds the pieces of a leaderboard list in code: entry rows, zone markers, spacers and column
 * headings. Bare makes the frame that the row kinds share; Online adds a face, its picture
 * components and a hidden tag, and WithGem and Pressable then extend that row. WithGem needs the
 * avatar that Online sets, so it can't follow Bare alone. Rows are returned as their
 * LEADERBOARD_LIST_ENTRY component, already attached to a box, with labels blank for other code to
 * fill. A PlaceMedal on each row watches the place label and restyles it when its text changes.
 */
namespace Quorvel.Game;

/// <summary>The rows of the leaderboards. Each stretches to its list's width and hangs from its top edge.</summary>
public static class BoardRows
{
    public const float Height = 120;
    public const float Margin = 24;

    private const float MarkerHeight = 84;
    private const float PlaceCentre = 76;
    private const float FaceLeft = 146;
    private const float NameLeft = 276;
    private const float WinningsWidth = 200;
    private const float RightInset = 32;
    /// <summary>
    /// Measured from the right edge: 32 + 200 + 62 = 294, which lies 62 beyond the left end of the
    /// winnings. It is negated where it is used, since offsets from a right anchor run leftwards.
    /// </summary>
    private const float PrizeCentre = RightInset + WinningsWidth + 62;

    /// <summary>A row of the league tab. Pressing it opens the player's statistics.</summary>
    public static LEADERBOARD_LIST_ENTRY WithPrize()
    {
        // The name stops 294 + 66 = 360 short of the right edge, to clear the prize as well as the
        // winnings.
        var row = Online(PrizeCentre + 66).WithGem().Pressable();
        row.prize_go = PiggyPictures.Controller(118).Pin(Anchor.Right, -PrizeCentre).Hidden().Node;
        row.bg_image!.Add(row.prize_go);
        return row;
    }

    public static LEADERBOARD_LIST_ENTRY AllTime() => Online().WithGem().Pressable();

    /// <summary>A row that is only to be looked at.</summary>
    public static LEADERBOARD_LIST_ENTRY Plain() => Online();

    /// <summary>
    /// Starts from Bare, so the row has no face, gem or statistics button, and the name may begin
    /// further left, at 156. Its right inset is 88 + 340 + 60 = 488.
    /// </summary>
    public static LEADERBOARD_LIST_ENTRY PassAndPlay()
    {
        const float Bin = 88;
        const float Winnings = 340;
        var row = Bare(FaceLeft + 10, Bin + Winnings + 60);
        // Replaces the position and width that Bare gave this label. It now spans 136 to 476 from
        // the right edge, between the bin, which ends at 20 + 88 = 108, and the name, which stops
        // at 488.
        row.win_label.At(Anchor.Right, -Bin - 48).Sized(Winnings, 80);
        row.bg_image!.Add(Buttons.Icon(Tone.Red, "IconBin", Bin).Named("Delete").At(Anchor.Right, -20, 2)
            .OnPress(row.delete_multiplayer_leaderboard_entry));
        return row;
    }

    public static LEADERBOARD_MARKER Marker(Tone tone, string? arrow = null)
    {
        // The side insets of 104 keep the message off the arrows: each is 64 wide and centred 56
        // in, so it reaches 88.
        var message = Text.On(tone, "", 40).Fill(104, 0, 104, 0);
        var strip = Hanging(Panels.Card(tone, MarkerHeight / 2), MarkerHeight).Add(message).Named("Marker").Hidden();
        if (arrow is not null)
        {
            strip.Add(Picture(arrow, 64).Pin(Anchor.Left, 56), Picture(arrow, 64).Pin(Anchor.Right, -56));
        }

        return strip.Node.Attach(new LEADERBOARD_MARKER { message_label = message });
    }

    /// <summary>An empty place, as large as a row.</summary>
    public static Box Spacer() => Hanging(new Box("Spacer"), Height).Hidden();

    /// <summary>The headings of the columns.</summary>
    public static Box Key(bool hasPrizes) => Hanging(new Box("Key"), 56).Add(
        Heading("PLACE").Pin(Anchor.Left, PlaceCentre),
        Heading("PLAYER").At(Anchor.Left, NameLeft),
        Heading(hasPrizes ? "PRIZE" : "").Pin(Anchor.Right, -PrizeCentre),
        Heading("WINNINGS").At(Anchor.Right, -RightInset));

    private static Label Heading(string text) => Text.Note(text, 32);

    /// <summary>
    /// Returns the element in its own type, so that callers can go on chaining. The margin is taken
    /// off both sides of the list's width.
    /// </summary>
    private static T Hanging<T>(T element, float height) where T : Element =>
        element.At(Anchor.Top).Tall(height).FillWidth(Margin);

    /// <summary>
    /// Both arguments are insets of the name, from the row's left and right edges. A caller that
    /// puts more on the right must pass a larger nameRight, or the name will run under it.
    /// </summary>
    private static LEADERBOARD_LIST_ENTRY Bare(float nameLeft, float nameRight)
    {
        var place = Text.Heading("", 52).Sized(116, 80).Pin(Anchor.Left, PlaceCentre);
        var medal =
            Shapes.Disc(Gradient.None).Sized(92).Pin(Anchor.Left, PlaceCentre).Add(Shapes.Stretched("ThinRing", Color.White));
        var row = new LEADERBOARD_LIST_ENTRY
        {
            default_sprite = "BoardRow",
            highlight_sprite = "BoardRowOwn",
            bg_image = Shapes.Stretched("BoardRow", Gradient.None),
            placing_label = place,
            name_label = Text.Heading("", 46).Verbatim().Aligned(TextAlign.Left).Fill(nameLeft, 20, nameRight, 20),
            win_label = Text.Title("", 52).Aligned(TextAlign.Right).At(Anchor.Right, -RightInset).Sized(WinningsWidth, 80),
        };

        // All that is seen lies under one child, which an overtake can hide and show again.
        row.bg_image.Add(medal, place, row.name_label, row.win_label).With(new PlaceMedal(place, medal));
        // The entry sits on the outer box and not on bg_image, so it stays active while its
        // picture is hidden. Add further visible parts to bg_image, or they will stay on screen
        // when the row is hidden.
        return Hanging(new Box("Row"), Height).Add(row.bg_image).Attach(row);
    }

    /// <summary>
    /// By default the name stops 32 + 200 + 12 = 244 from the right edge, 12 clear of the winnings.
    /// </summary>
    private static LEADERBOARD_LIST_ENTRY Online(float nameRight = RightInset + WinningsWidth + 12)
    {
        var row = Bare(NameLeft, nameRight);
        row.avatar_image = Widgets.Avatar("FaceGuest", 92).At(Anchor.Left, FaceLeft);
        // Shares one image with avatar_image, so a face set through either shows in the same
        // place.
        row.menus_avatar = new MENUS_AVATAR { profile_image = row.avatar_image, generic_avatar = "FaceGuest" };
        row.fb_picture_controller = new FACEBOOK_PICTURE_CONTROLLER();
        var flash = Widgets.Tag(Tone.Pink, "NEW", 30).Pin(Anchor.TopLeft, FaceLeft + 46, -18).Hidden();
        flash.With(new Animator(new Clip("Flash", 0.4f).PopIn(flash)));
        row.bg_image!.Add(flash, row.avatar_image);
        return row.With(row.menus_avatar, row.fb_picture_controller);
    }

    /// <summary>
    /// Call only on a row from Online: menus_avatar is null on a bare row, and this would throw.
    /// </summary>
    private static LEADERBOARD_LIST_ENTRY WithGem(this LEADERBOARD_LIST_ENTRY row)
    {
        var gem = Picture("LeagueGem0", 60).Pin(Anchor.Left, FaceLeft + 92, -26).Hidden();
        // One clip per tier, named by its index, so playing "3" swaps in LeagueGem3. A tier added
        // to tier_strings needs a picture of the matching number.
        var tiers = LEADERBOARD_STYLE.tier_strings.Select((_, tier) => Pose(tier, $"LeagueGem{tier}"));
        row.menus_avatar!.leaderboard_gem = gem.Node.Attach(new Animator([.. tiers]) { KeepsState = true });
        row.bg_image!.Add(gem);
        return row;

        Clip Pose(int tier, Sprite sprite) => new Clip($"{tier}").Set(() => gem.Sprite = sprite);
    }

    private static LEADERBOARD_LIST_ENTRY Pressable(this LEADERBOARD_LIST_ENTRY row) =>
        row.With(new BASE_BUTTON().OnPress(row.stats_button_pressed));

    /// <summary>Puts a gold, silver or bronze disc behind the first three places.</summary>
    private sealed class PlaceMedal(Label place, Image medal) : Component
    {
        /// <summary>
        /// Null at first, which differs from any text, so the first late frame styles the place.
        /// </summary>
        private string? shown;

        protected override void OnLateFrame()
        {
            if (shown == place.Text)
            {
                return;
            }

            shown = place.Text;
            // The match is on the whole text: "1" gives gold, but "10" gives no medal.
            Tone? tone = shown switch { "1" => Tone.Gold, "2" => Tone.Silver, "3" => Tone.Bronze, _ => null };
            medal.Node.Active = tone is not null;
            medal.Gradient = tone?.Gradient ?? Gradient.None;
            // The plain style has to be put back too, or a row that drops from 3 to 4 would keep
            // its bronze edge.
            place.Style = tone is { } metal ? TextStyles.Display.Edged(metal.Edge) : TextStyles.Display;
        }
    }
}
