/*
 * Builds the matchmaking screen: two contestant cards with the prize between them, a stage banner,
 * and a reel in the opponent's card. The MATCHMAKING_SCREEN object receives the avatars, names,
 * prize and banner animator, while a MATCHMAKING_PICS_CONTROLLER chooses the reel's pictures.
 * AddReel links the two halves of the search: a looping spin clip that keeps swapping faces, and a
 * found clip that lands one of them, celebrates and then reports to the controller.
 */
namespace Quorvel.Game;

/// <summary>The two contestants face to face, while a reel of faces spins for the opponent.</summary>
public static class MatchmakingScene
{
    public const string Name = "Matchmaking";
    private const float SpinSeconds = 0.44f;
    /// <summary>
    /// Covers three units of the found clip's drive, so its first unit, one plain step of the reel,
    /// takes a third of this time.
    /// </summary>
    private const float FoundSeconds = 0.95f;
    private const float ReelStep = 330;

    [Scene(Name)]
    public static Element Build()
    {
        var (player, opponent) = (new ContestantCard(0), new ContestantCard(1));
        var country = Text.Title("", 72).NoWiderThan(760);
        var banner = Banner(country);
        var status = Text.Heading("Finding an opponent…", 56);
        var piggy = PiggyPictures.Controller(340);
        var screen = new MATCHMAKING_SCREEN
        {
            player_avatar = player.Avatar,
            opponent_avatar = opponent.Avatar,
            player_name = player.Name,
            opponent_name = opponent.Name,
            piggy_bank_to_award = piggy,
            country_labels = [country],
            country_animator = banner,
        };

        // The screen writes both names, and the reel has the opponent's face.
        (player.Avatar.name_label, opponent.Avatar.name_label, opponent.Avatar.profile_image) = (null, null, null);
        // Stands in the card until the screen writes the opponent's name.
        opponent.Name.Text = "? ? ?";
        AddReel(opponent, status);

        var versus = Group(Effects.Glow(420), Text.Prize("VS", 150).Turned(8).Pulsing(0.08f, 0.9f)).Sized(220)
            .ByOrientation((box, portrait) => box.At(0, portrait ? 130 : 150));
        var prize =
            Column(0, Effects.Showcase(Group(piggy).Sized(340, 300).Bobbing()), Widgets.Tag(Tone.Pink, "WINNER'S PRIZE", 44))
            .ByOrientation((column, portrait) => column.At(0, portrait ? -500 : -170));
        var (left, right) = (Seat(player, -1), Seat(opponent, 1));
        status.ByOrientation((label, portrait) => label.At(0, portrait ? -850 : -480));

        var frame = Screens.Frame(screen, prize, banner, left, right, versus, status)
            .Sliding(left, -500, 0).Sliding(right, 500, 0).Sliding(banner, 0, 300).Popping(prize);
        frame.Entrance.Stamp(versus, at: 0.15f);
        return frame;
    }

    /// <summary>
    /// Side is -1 for the left and 1 for the right, and it mirrors x: upright the cards stand at
    /// -325 and 325, on its side at -560 and 560 and 1.3 times as large.
    /// </summary>
    private static Box Seat(ContestantCard card, int side) => Group(card).Sized(ContestantCard.Width)
        .ByOrientation(
            (box, portrait) => box.At(side * (portrait ? 325 : 560), portrait ? 110 : -30).Scaled(portrait ? 1 : 1.3f));

    /// <summary>The stage's badge and name. It has a state for each stage.</summary>
    private static Animator Banner(Label country)
    {
        var badge = Picture("StageBadge0", 250);
        // Each clip is named after its stage in lower case, so whoever plays one must use that
        // form. The cast needs stage ids that run from 0 without gaps, because a number without an
        // enum name would turn into digits.
        var states = Enumerable.Range(0, STAGE_DATA.NUM_STAGE_IDS)
            .Select(stage =>
                new Clip($"{(STAGE_DATA.STAGE_ID)stage}".ToLowerInvariant()).Set(() => badge.Sprite = $"StageBadge{stage}"));
        return ColumnOrRow(20, badge, Panels.Sign(country)).Named("Banner")
            .Portrait(stack => stack.At(0, 700))
            .Landscape(stack => stack.At(Anchor.Top, 0, -20))
            .With(new OrientationRule(() => badge.Sized(250), () => badge.Sized(170)))
            .Node.Attach(new Animator([.. states]));
    }

    /// <summary>Two faces chase each other down past a window. Each is swapped for another while it is out of sight.</summary>
    private static void AddReel(ContestantCard card, Label status)
    {
        // Face 0 is the card's own picture and the one that ends up in the window. The order
        // matters to set_opponent_pic, which is called with these indexes.
        Image[] faces = [card.Face.At(0, 0), Widgets.Avatar("FaceGuest", ContestantCard.FaceSize)];
        var reel = new MATCHMAKING_PICS_CONTROLLER { opponent_images = faces };
        var confetti = Effects.ConfettiBurst().Hidden();

        // Two steps bring both faces back to where they began, so the loop has no jump. After one
        // step face 0 has wrapped to the top, unseen, and is swapped; after two, face 1 is.
        var spin = new Clip("Spin", SpinSeconds).Looping().Drive(Turn, 0, 2)
            .At(SpinSeconds / 2, () => reel.set_opponent_pic(0))
            .AtEnd(() => reel.set_opponent_pic(1));
        // The drive runs from 0 to 3. Up to 1 the reel moves one even step, and face 0 gets its
        // picture out of sight. The rest eases from step 1 to step 2, running slightly past and
        // settling with face 0 in the centre.
        var found = new Clip(MATCHMAKING_PICS_CONTROLLER.OPPONENT_FOUND_ANIM_NAME, FoundSeconds)
            .Drive(t => Turn(t < 1 ? t : 1 + Ease.OutBack.At((t - 1) / 2)), 0, 3)
            .At(FoundSeconds / 3, () => reel.set_opponent_pic(0))
            .AtEnd(Celebrate)
            .AtEnd(reel.opponent_found_anim_finished);

        card.Add(Group(faces).Named("Reel").At(Anchor.Top, 0, -6).Sized(ContestantCard.Width, 356).Clipped()
            .With(new Animator(spin, found), reel));
        card.Add(confetti);

        // One step of the reel moves each face on by one place.
        void Turn(float steps)
        {
            for (var i = 0; i < faces.Length; i++)
            {
                // Keeps place from -1 up to, but not including, 1, where 0 is the centre. For face
                // 0, step 0.5 gives 0.5: shifted 165 down at 0.75 opacity. At step 1 it wraps to
                // -1, which is fully transparent, so the jump to the top can't be seen.
                var place = (steps + i + 1) % 2 - 1;
                faces[i].Faded(1 - place * place).Box.Shift = new Vector2(0, -place * ReelStep);
            }
        }

        void Celebrate()
        {
            // The burst is built hidden and switched on here, when the found clip ends.
            confetti.Node.Active = true;
            status.Tinted(Tone.Green.Light).Text = "Opponent found. Good luck!";
            SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.ANSWER_CORRECT);
        }
    }
}
