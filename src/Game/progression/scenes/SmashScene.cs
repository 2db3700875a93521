/*
 * Builds the scene in which taps smash a piggy bank and its rewards are revealed and then summed
 * up. Build creates the controller and the scene component, gives them the labels, items and
 * animators they drive, and connects the tap button to release_content. Stand holds the clips of
 * the piggy bank, which call back into the controller at the moment the hammer lands. Shines and
 * HelpMessage supply smaller animators that the components play by clip name. BesideSummary places
 * the closing heading on wide screens.
 */
using static Quorvel.Game.PIGGY_BANK_SMASH_CONTROLLER;

namespace Quorvel.Game;

/// <summary>A hammer knocks a piggy bank's contents out one by one, and the last blow breaks it in two.</summary>
public static class SmashScene
{
    public const string Name = SCENE_STYLE.PIGGY_SMASH_SCENE;
    private const float PiggyWidth = 620;
    private const float BlowSeconds = 0.32f;

    [Scene(Name)]
    public static Element Build()
    {
        // The canvas starts disabled and is handed to the controller as summary_canvas. In
        // landscape the left inset of 660 leaves a strip for the heading.
        var grid = Group().Named("Summary")
            .Portrait(box => box.Fill(0, 230, 0, 30)).Landscape(box => box.Fill(660, 30, 30, 30))
                .Attach(new Canvas { Enabled = false });
        // The three large items are built once, here, and are placed in the scene below. The
        // summary ones are factories, so each call builds a new small item.
        var piggy = new PIGGY_BANK_SMASH_CONTROLLER
        {
            animator = PiggyPictures.Animated(PiggyWidth),
            cash_smash_item = SmashItems.Currency(),
            consumable_smash_item = SmashItems.Consumable(),
            collectable_smash_item = SmashItems.Collectable(),
            summary_canvas = grid,
            cash_summary_prefab = () => SmashItems.Currency(large: false),
            consumable_summary_prefab = () => SmashItems.Consumable(large: false),
            collectable_summary_prefab = () => SmashItems.Collectable(large: false),
            shines_animator = Shines(),
        };
        // One label serves both as the scene's content_amount_label and as the number in the row
        // beside ITEMS LEFT.
        var left = Text.Heading("", 60);
        var scene = new PIGGY_SMASH_SCENE
        {
            smash_controller = piggy,
            content_amount_label = left,
            content_amount_root = Row(18, Panels.Well(48), Text.Note("ITEMS LEFT", 38), left).Padded(44, 10).At(0, -350).Node,
            help_message_animator = HelpMessage(),
            states_button = Group().Named("Smash").Attach(new Button()),
        };
        scene.states_button.OnPress(scene.release_content);

        var invitation = Column(0, Text.Prize("TAP TO", 130), Text.Prize("SMASH!", 200)).Pulsing();
        var heading = Group(Effects.Confetti(24), Panels.Sign(Text.Title("YOU GOT", 84))
            .Portrait(sign => sign.At(Anchor.Top, 0, -140)).Landscape(sign => sign.At(Anchor.Left, 72, 0))
            .With(new BesideSummary(grid.Box))).Hidden();
        // The counter of items left becomes a child of the stand, so it moves with the stand and
        // fades out with it when the bank is empty.
        var stand = Stand(piggy, invitation, heading).Add(scene.content_amount_root)
            .Portrait(part => part.At(0, -480)).Landscape(part => part.At(-500, 0));
        // These positions match the start of the items' flight in SmashItems. Upright, 390 - 80 -
        // 760 = -450, close to the stand at -480; in landscape, 440 - 900 = -460, close to the
        // stand at -500. Move one and the rewards no longer seem to come from the piggy bank.
        var prizes = Group(invitation, piggy.cash_smash_item, piggy.consumable_smash_item, piggy.collectable_smash_item).Sized(0)
            .Portrait(part => part.At(0, 390)).Landscape(part => part.At(440, 10));

        var root = Group(Effects.Studio(), stand, prizes, heading, grid, scene.help_message_animator, scene.states_button);
        return Shells.WholeSubScene(SCENE_STYLE.PIGGY_SMASH_SCENE, root.With(piggy, scene), background: Color.Black);
    }

    /// <summary>The piggy bank on its plinth, with the clips of the blows and of the break.</summary>
    private static Box Stand(PIGGY_BANK_SMASH_CONTROLLER piggy, Element invitation, Element heading)
    {
        var (light, heavy) = (Picture("PiggyCracks1", PiggyWidth).Hidden(), Picture("PiggyCracks2", PiggyWidth).Hidden());
        // The cracks are added to the animated picture itself, so they share its movement and
        // vanish with its opacity.
        var whole = piggy.animator.Add(light, heavy);
        var (leftHalf, rightHalf) = (Picture("PiggyPinkLeft", PiggyWidth), Picture("PiggyPinkRight", PiggyWidth));
        var halves = Group(leftHalf, rightHalf, Effects.ConfettiBurst(110), Effects.CoinBurst(40)).Hidden();
        var body = Group(whole, halves).Sized(PiggyWidth);
        var hammer = Picture("IconHammer", 380).At(330, 250).Faded(0);
        // The pivot is moved towards the lower left, so that the hammer swings about that point
        // and not its middle.
        hammer.Box.Pivot = new Vector2(0.25f, 0.12f);
        Particles[] bursts = [Effects.CoinBurst(14), Effects.CoinBurst(10, "PiggyShard1"), Effects.CoinBurst(12, "Sparkle")];
        // Otherwise the bursts would go off as soon as the stand appears; Crack plays them at each
        // blow.
        Array.ForEach(bursts, burst => burst.PlaysOnActivate = false);
        var plinth = Group(Shapes.Disc(Tone.Violet.Edge).Fill(0, 26, 0, -26), Shapes.Disc(Tone.Gold.Gradient),
            Shapes.Disc(Tone.Violet.Gradient).Fill(8))
            .Sized(780, 150).At(0, -205);
        var stand = Group(piggy.shines_animator, plinth, body, hammer).Add(bursts).Sized(0);

        // There are two layers so that the break can play while a blow or the closing clip is
        // running. The first goes from waiting through the blows to empty, and the second turns to
        // Broken when IS_EMPTY_BOOL becomes true. Waiting and Whole undo what the later clips
        // leave behind.
        piggy.animator
            .Layer(
                new Clip("Waiting").Show(invitation).Hide(heading).Set(() => stand.Faded(1)),
                Blow(RELEASE_ANIM_NAME, 0),
                Blow(RELEASE_ANIM_NAME + PIGGY_SMASH_ITEM.LEGENDARY_WORD, 1).AtStart(piggy.speed_up_shines),
                new Clip(EMPTY_ANIM_NAME, 0.3f).Hide(invitation).Show(heading).FadeOut(stand).FadeIn(heading))
            .Layer(
                new Clip("Whole").Hide(light).Hide(heavy).Hide(halves).Set(() => whole.Faded(1)),
                new Clip("Broken", 0.7f).Set(Break).Show(halves)
                    .Slide(leftHalf, Vector2.Zero, new(-110, -14), Ease.OutBounce).Turn(leftHalf, 0, 20, Ease.OutBounce)
                    .Slide(rightHalf, Vector2.Zero, new(110, -14), Ease.OutBounce).Turn(rightHalf, 0, -20, Ease.OutBounce))
            .OnFlag(IS_EMPTY_BOOL, true, "Broken");
        return stand;

        // The item is granted before it is revealed. Nothing may be hung on the end, where a hurried clip jumps to.
        Clip Blow(string name, float suspense)
        {
            // An ordinary blow lands at 0.32 s and a legendary one at 1.32 s, after a second of
            // suspense.
            var hit = suspense + BlowSeconds;
            // With no suspense the body does not shake. With suspense of 1 it rocks 11 times, ever
            // wider up to about 7 degrees, and ends upright because the sine is zero at t = 1. The
            // callbacks at the hit keep their order: the item must be set before it is revealed.
            return new Clip(name, hit + 0.45f).Hide(invitation)
                .During(0, hit).Drive(t => body.Turned(suspense * 7 * t * float.SinPi(22 * t)), 0, 1)
                .FadeIn(hammer, suspense, 0.08f).During(suspense, hit).Turn(hammer, 20, 125, Ease.InBack)
                .FadeOut(hammer, hit + 0.05f)
                .During(hit, hit + 0.45f).Drive(t => Squash(body, t), 0, 1)
                .At(hit, Crack).At(hit, piggy.coin_released).At(hit, piggy.set_smash_item).At(hit, piggy.reveal_smash_item);
        }

        // The right side is read before anything is assigned, so heavy takes the state that light
        // had before this blow. The first blow shows the light cracks, the second adds the heavy
        // ones, and further blows change nothing.
        void Crack()
        {
            (light.Node.Active, heavy.Node.Active) = (true, light.Node.Active);
            Array.ForEach(bursts, burst => burst.Play());
        }

        // The controller must have its piggy bank by now, since its type picks the sprites of the
        // halves. The whole one is made transparent and not inactive, because its element belongs
        // to the animator that is playing this clip.
        void Break()
        {
            var look = PiggyPictures.SpriteName(piggy.get_piggy_bank()!.get_type());
            (leftHalf.Sprite, rightHalf.Sprite, whole.Node.Opacity) = ($"{look}Left", $"{look}Right", 0);
        }
    }

    private static void Squash(Box body, float progress)
    {
        // A wobble that dies away, starting and ending at normal size. At progress 1/6 depth is
        // 0.25, so the body is 1.25 wide and 0.75 tall; at 1/2 it is -0.15, so it is 0.85 wide and
        // 1.15 tall.
        var depth = 0.3f * (1 - progress) * float.SinPi(3 * progress);
        body.Scale = new Vector3(1 + depth, 1 - depth, 1);
    }

    private static Animator Shines()
    {
        var (rays, glow) = (Effects.SoftSunburst(900), Effects.SoftGlow(800));
        var shines = Group(glow, rays).Sized(0);
        // The speed-up clip makes two full turns in 1.3 s and then goes on to the disappearing
        // clip by itself. That length suits the legendary blow, which lands at 1.32 s.
        return shines.Attach(new Animator(
                new Clip("Off").Set(() => shines.Faded(0)),
                new Clip(SHINES_APPEAR_ANIM_NAME, 0.5f).PopIn(shines, seconds: 0.5f),
                new Clip(SHINES_DISAPPEAR_ANIM_NAME, 0.2f).FadeOut(shines),
                new Clip(SHINES_SPEED_UP_ANIM_NAME, 1.3f)
                    .Turn(shines, 0, -720, Ease.In).Scale(shines, 1, 1.5f, Ease.In).Fade(shines, 1, 1)
                    .Then(SHINES_DISAPPEAR_ANIM_NAME))
            .Layer(RarityCards.States(rarity => rays.Color = glow.Color = RarityCards.ToneOf(rarity).Body.WithAlpha(0.8f))));
    }

    private static Animator HelpMessage()
    {
        var words = Text.Heading("Tap to continue", 52).Pulsing();
        var message = Group(words).At(Anchor.Bottom, 0, 24).Sized(600, 80);
        // The animator is on the outer group and fades only the words inside it.
        return message.Attach(new Animator(
            new Clip("Off").Set(() => words.Faded(0)),
            new Clip(PIGGY_SMASH_SCENE.HELP_MESSAGE_SHOW_ANIM, 0.3f).FadeIn(words),
            new Clip(PIGGY_SMASH_SCENE.HELP_MESSAGE_HIDE_ANIM, 0.2f).FadeOut(words)));
    }

    /// <summary>
    /// On a wide screen the summary's heading stands just to the left of its cards, however few there are and however far
    /// they have grown, and no nearer the screen's edge than its margin.
    /// </summary>
    private sealed class BesideSummary(Box grid) : Component
    {
        private const float Margin = 72;
        private const float Gap = 56;

        protected override void OnLateFrame()
        {
            // This is worked out anew each late frame, because cards can appear and the grid can
            // change scale. With no cards it must stop here, as Max throws on an empty list.
            var cards = grid.Node.Children.OfType<Box>().Where(card => card.Node.Active).ToList();
            if (Screen.IsPortrait || cards.Count == 0 || Box.Node.Parent is not Box room)
            {
                return;
            }

            // The cards are laid out about the grid's middle, which stands in the middle of the room the grid fills.
            var reach = cards.Max(card => card.Size.X / 2 - card.AnchoredPosition.X) * grid.Scale.X;
            // The sign is anchored to the room's left edge, so the grid's middle is measured from
            // that edge too.
            var middle = grid.Node.Position.X + grid.Rect.Centre.X * grid.Scale.X - room.Rect.Min.X;
            // With the middle at 1300, a reach of 372 and a sign 500 wide, left is 1300 - 372 - 56
            // - 500 = 372. With a reach of 800 it would be -56, and the margin of 72 is used
            // instead.
            var left = middle - reach - Gap - Box.Size.X;
            Box.AnchoredPosition = Box.AnchoredPosition with { X = MathF.Max(Margin, left) };
        }
    }
}
