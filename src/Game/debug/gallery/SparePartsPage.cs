/*
 * Gives each component a card with just enough around it to be tried by hand. Every card is built
 * by its own method, which makes the pictures and controls, connects them to the component with
 * handlers and attaches the component to the card's contents. The cards share nothing with each
 * other. Two nested components serve the page alone: OnArrival delays a call until the first
 * frame, and Star has properties for the property panel to edit.
 */
using System.Reflection;

namespace Quorvel.Game;

/// <summary>The foundation's small components that no screen of the game needs yet, each at work on a card.</summary>
internal static class SparePartsPage
{
    /// <summary>
    /// Eight cards make four rows of two upright, 2 * 490 + 14 = 994 wide, or two rows of four
    /// sideways, 2002 wide.
    /// </summary>
    [GalleryPage("Spare parts")]
    private static Element Build() => Cells(2, 490, 440, 14,
            Card("Video scrub", VideoScrub()),
            Card("Blur", Blur()),
            Card("Exposed properties", Properties()),
            Card("PID and average", Follower()),
            Card("Toggle triggers", Triggers()),
            Card("Page dots", Dots()),
            Card("Back button", Back()),
            Card("Orientation", Orientation()))
        .ByOrientation((cells, portrait) => cells.Columns = portrait ? 2 : 4);

    /// <summary>
    /// Contents sit 34 below the centre to make room for the title.
    /// </summary>
    internal static Element Card(string title, Element contents) =>
        Panels.Card().Sized(490, 440).Add(Text.Heading(title, 38).At(Anchor.Top, 0, -20), contents.At(0, -34));

    private static Element VideoScrub()
    {
        var screen = Picture("StageBadge0", 220);
        Sprite[] frames = [.. Enumerable.Range(0, 12).Select(stage => Sprite.Named($"StageBadge{stage}"))];
        // Twelve pictures at three a second stand in for a clip of four seconds.
        var video = new VideoPlayer(screen, frames) { FramesPerSecond = 3 };
        var scrub = new VIDEO_SCRUB { videoPlayer = video, Slider = Widgets.Slider(400) };
        // The scrubber is told when a drag begins and ends, so that it can tell the player's hand
        // from the video's own progress.
        scrub.Slider.Grabbed += () => scrub.setDragging(true);
        scrub.Slider.Released += () => scrub.setDragging(false);
        return Column(14, screen, scrub.Slider).With(video, scrub);
    }

    /// <summary>Blurs by laying copies round a circle as wide as the material's size.</summary>
    private static Element Blur()
    {
        const int Taps = 12;
        var blur = new BLUR_MATERIAL { mat = new Material() };
        Image Copy(int tap)
        {
            // The first copy is solid and later ones ever fainter, the fourth at half, so that
            // those laid on top don't hide the ones beneath.
            var copy = Picture("PiggyGold", 300).Faded(1 / MathF.Sqrt(tap + 1));
            // Steps of 2.4 radians, about 137 degrees, spread the copies round the circle without
            // two of the twelve falling on the same spot.
            var direction = new Vector2(MathF.Cos(tap * 2.4f), MathF.Sin(tap * 2.4f));
            // The size is read from the material on each run, so the copies follow whatever the
            // blur component writes there.
            return copy.Looping(1, _ => copy.Box.Shift = direction * blur.mat.GetFloat(BLUR_MATERIAL.SIZE_PROPERTY));
        }

        return Group(Enumerable.Range(0, Taps).Select(Copy)).Sized(300)
            .With(blur,
                new Animator(new Clip("Breathe", 2.5f).Drive(size => blur.value = size, 0, 14, Ease.ThereAndBack).Looping()));
    }

    /// <summary>A small property panel: a slider for each exposed number, and a switch for each flag.</summary>
    private static Element Properties()
    {
        var star = Picture("StarFull", 130).Node.Attach(new Star());
        var rows = new List<Element> { Group(star).Sized(130) };
        // Only marked properties get a row, so the ones inherited from Component stay out. A new
        // one on Star appears here by itself if EditorFor can handle its type.
        foreach (var property in typeof(Star).GetProperties()
            .Where(property => property.IsDefined(typeof(ExposePropertyAttribute))))
        {
            PropertyField.GetPropertyType(property.PropertyType, out var type);
            var field = new PropertyField(star, property, type);
            rows.Add(Row(24, Text.Note(field.Name), EditorFor(field, star)));
        }

        return Column(8, rows);
    }

    private static Element EditorFor(PropertyField field, object owner)
    {
        if (field.Type == PropertyField.PropertyTypes.Boolean)
        {
            return Widgets.Switch((bool)field.GetValue(owner)!).OnChange(on => field.SetValue(owner, on));
        }

        // Whatever is not a flag is taken for a float. The cast unboxes and so throws for any
        // other type, even int; such a property needs a branch of its own.
        var slider = Widgets.Slider(280);
        (slider.Min, slider.Value) = (field.minValue, (float)field.GetValue(owner)!);
        // Connected after the first value is set, so that filling in the slider doesn't write back
        // to the owner.
        slider.Changed += value => field.SetValue(owner, value);
        return slider;
    }

    /// <summary>A coin that a controller drives after a slider, and a faint one at its recent average.</summary>
    private static Element Follower()
    {
        var (coin, trail, slider) = (Picture("GoldCoin", 130), Picture("SilverCoin", 130).Faded(0.5f), Widgets.Slider(400, 0.9f));
        // The average covers 30 samples, one a frame, so the faint coin lags behind and smooths
        // out the overshoot.
        var (controller, average, speed) = (new PID(40, 0.5f, 6), new UtilsRollingAverage.RAVector3(30, 0), 0f);
        coin.Looping(1, _ =>
        {
            // A long frame counts as 0.05 seconds at most; a bigger step could throw the coin far
            // past its target.
            var seconds = MathF.Min(Time.Delta, 0.05f);
            // The slider's middle is the centre of the card: 0.9 asks for x = 0.4 * 320 = 128. The
            // controller's answer is used as an acceleration, added to the speed here and to the
            // position next.
            speed += controller.Update((slider.Value - 0.5f) * 320, coin.Node.Position.X, seconds) * seconds;
            coin.Node.Position += Vector3.UnitX * speed * seconds;
            average.Add(coin.Node.Position);
            trail.Node.Position = average.Average;
        });
        return Column(40, Group(trail, coin).Sized(400, 130), slider);
    }

    private static Element Triggers()
    {
        var (toggle, bulb, far, near) =
            (Widgets.Switch(), Picture("IconBulb", 150), Picture("PiggyPink", 90), Picture("PiggyPink", 190));
        var overlay = Group(far, near).Sized(190)
            .Attach(new DOT_OVERLAY_CONTROLLER { farObjects = [far], nearObjects = [near], farCamera = true });
        var lamp = new Animator(new Clip("Off", 0.2f).Fade(bulb, 0.3f), new Clip("On", 0.3f).Fade(bulb, 1).Punch(bulb))
            .OnTrigger("On", "On").OnTrigger("Off", "Off");
        // One trigger is given no animator and shares the toggle's node with one; the other is
        // pointed at the lamp's, which sits on another node.
        var (own, other, sound) = (new TOGGLE_TRIGGER(), new TOGGLE_TRIGGER_SPECIFIC { animator = lamp }, new AUDIO_TRIGGER());
        var chime = new Clip("Chime", 0.3f).Punch(toggle).AtStart(() => sound.play_sfx_as_string("COIN_FLIP_TING"));
        toggle.With(own, other, sound, new Animator(new Clip("Rest"), chime).OnTrigger("On", "Chime").OnTrigger("Off", "Rest"));
        // The first handler drops the new state, as its Trigger takes no argument; the second
        // passes it on.
        toggle.OnChange(_ => own.Trigger()).OnChange(other.Trigger).OnChange(on =>
        {
            // Set before the component is switched off and on, so that it starts again with the
            // new value.
            overlay.nearCamera = on;
            overlay.Enabled = false;
            overlay.Enabled = true;
        });
        return Column(24, Row(30, bulb.With(lamp), overlay), toggle);
    }

    private static Element Dots()
    {
        const float PageWidth = 400;
        string[] pages = ["PiggySapphire", "PiggyEmerald", "PiggyRuby"];
        var view = Lists.Horizontal(Row(0, pages.Select(page => Group(Picture(page, 250)).Sized(PageWidth, 240))))
            .Sized(PageWidth, 260);
        // Pinned, so that the row leaves it out when it lines up the three faint discs.
        var dot = Picture("Disc", 30).Tinted(Palette.Yellow).Pin(Anchor.Centre);
        // Discs 30 wide with gaps of 20 stand 50 apart, so three have their centres at -50, 0 and
        // 50. A fourth page would need -75 to 75. At speed 0 the clip doesn't run on by itself;
        // its moment is left to the page's position.
        var animator = new Animator(new Clip("Dots", 1).Slide(dot, new(-50, 0), new(50, 0))) { Speed = 0 };
        // The content moves left as the pages go by, so the end is negative: -400 * 2 = -800 for
        // the third page.
        var dots = new PAGE_DOTS
        {
            referencePage = view.Content,
            animator = animator,
            animName = "Dots",
            pageEnd = -PageWidth * (pages.Length - 1)
        };
        return Column(16, view, Row(20, pages.Select(_ => Picture("Disc", 30).Faded(0.3f))).Add(dot).With(animator, dots));
    }

    /// <summary>A shared back button, which sends a small menu screen away; a plain popup then offers it again.</summary>
    private static Element Back()
    {
        const MENUS_SCENE.STATE Here = MENUS_SCENE.STATE.SHOP_MENU;
        var screen = new MENU_SCREEN_WITH_OUR_BUTTONS();
        var shop = Group(Picture("IconShop", 190));
        shop.With(screen,
            new Animator(new Clip(MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_APPEAR_ANIM, 0.3f).PopIn(shop),
                new Clip(MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_DISAPPEAR_ANIM, 0.2f).PopOut(shop)));

        var button = Buttons.Icon<OUR_BUTTON>(Tone.Violet, "IconBack").Named("SharedBack");
        // Each list has one entry, to go with the single state in which the button is on.
        var back = new QUORVEL_BACK_BUTTON
        {
            on_states = [Here],
            react_anims = [""],
            back_state = [MENUS_SCENE.STATE.MAIN_MENU],
            back_state_disappear_anims = [MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_DISAPPEAR_ANIM],
        };
        var holder = Group(button).Sized(Metrics.IconButtonSide)
            .With(new Canvas(),
                new Animator(new Clip(MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_APPEAR_ANIM, 0.3f).PopIn(button),
                    new Clip(MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_DISAPPEAR_ANIM, 0.2f).PopOut(button)),
                back);

        var again = Buttons.Other("AGAIN", 280, 110).Hidden().Node.Attach(new POPUP());
        // Brings the card to its starting state, on arrival and after every AGAIN. The shop is
        // made active and the back button brought to this state and shown before the screen is
        // given it.
        void Enter()
        {
            again.hide();
            shop.Active = true;
            back.update_current_state(Here);
            back.enable_canvas_and_on_objects();
            // Registered on the type, not on this screen, so it has to come before the screen asks
            // for it in the next call.
            MENU_SCREEN_WITH_OUR_BUTTONS.set_external_back_button(back);
            screen.add_external_back_button(Here);
        }

        again.Get<Button>()!.OnPress(Enter);
        // Going back also shows the popup, whose button is the way in again.
        button.OnPress(back.back_button_pressed).OnPress(again.show);
        // Enter waits for the first frame, when the components it calls are attached and in the
        // scene.
        return Column(20, Group(shop, again).Sized(280, 190), holder).With(new OnArrival(Enter));
    }

    private static Element Orientation()
    {
        var upright = new SET_ORIENTATION { orientation = Orientations.Portrait };
        // The last one is given no orientation, so EITHER asks for the component's default.
        var (sideways, free) = (new SET_ORIENTATION2 { orientation = Orientations.LandscapeLeft }, new SET_ORIENTATION2());
        return Column(12,
            Buttons.Other("PORTRAIT", 380, 100).OnPress(upright.set_orientations),
            Buttons.Other("LANDSCAPE", 380, 100).OnPress(sideways.set_orientations2),
            Buttons.Other("EITHER", 380, 100).OnPress(free.set_orientations2)).With(upright, sideways, free);
    }

    private sealed class OnArrival(Action arrived) : Component
    {
        protected override void OnFirstFrame() => arrived();
    }

    private sealed class Star : Component
    {
        /// <summary>
        /// The minimum keeps the slider from shrinking the star to nothing.
        /// </summary>
        [ExposeProperty(minValue = 0.3f)]
        public float Size { get => Node.Scale.X; set => this.Scaled(value); }

        /// <summary>
        /// Read back from the opacity itself, so only a star at exactly 1 counts as lit.
        /// </summary>
        [ExposeProperty]
        public bool Lit { get => Node.Opacity == 1; set => this.Faded(value ? 1 : 0.3f); }
    }
}
