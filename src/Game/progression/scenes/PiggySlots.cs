/*
 * Builds the row of slots and wires them to the screen that shows them. Build stacks three layers
 * in a slot: the empty look, the filled look and the piggy bank itself, which is separate so that
 * it can be animated alone. The slot's animator chooses what is visible through Look, which makes
 * one clip per state, and a second animator on the piggy bank plays the award. Row stores the
 * slots on the screen before registering their buttons.
 */
namespace Quorvel.Game;

/// <summary>The player's four piggy-bank slots.</summary>
public static class PiggySlots
{
    public const int Count = 4;
    private const float Width = 252;
    private const float Height = 336;
    private const float Radius = 40;

    /// <summary>Wires the slots into a screen, each as a button that leads to the smash.</summary>
    public static Stack Row(MENU_WITH_PIGGY_SLOTS screen)
    {
        // Names count from one, PiggySlot1 to PiggySlot4, while the array's indexes count from
        // zero.
        screen.piggy_slots = [.. Enumerable.Range(1, Count).Select(number => Build().Named($"PiggySlot{number}"))];
        foreach (var slot in screen.piggy_slots)
        {
            // The button is found because Build attaches the slot to the same element that
            // Buttons.Around makes from an OUR_BUTTON.
            screen.add_leaving_button(slot.Get<OUR_BUTTON>()!, MENUS_SCENE.STATE.PIGGY_SMASH);
        }
        // Qualified because the plain name Row would mean this class's own method.
        return Layout.Row(22, screen.piggy_slots);
    }

    private static PIGGY_SLOT Build()
    {
        var piggy = PiggyPictures.Controller(216);
        var flyer = Group(piggy).Sized(216, 186).At(0, 6);
        var (time, prompt, rush) = (Text.Heading("", 38), Hint("UNLOCK"), Hint(""));
        var smash = Hint("READY").Tinted(Palette.Yellow);
        var timer = Footer(Panels.Well(30)).Add(time.Fill(44, 0, 8, 0));

        var empty = Group(
            Shapes.Rounded(Radius, Palette.Night.WithAlpha(0.45f)),
            Shapes.Stretched("DashedSlot", Palette.Rim.WithAlpha(0.7f)),
            Picture("PiggyEmpty", 190));
        var card = Panels.Raised(radius: Radius);
        var waiting = Group(prompt, FooterIcon("IconLock"));
        var counting = Group(Shapes.Rim(Radius, Tone.Teal.Light), rush, FooterIcon("IconClock").Rocking(8, 2));
        var rays = Effects.Sunburst(280).Hidden();
        var ready = Group(
            Shapes.Rim(Radius, Tone.Gold.Gradient),
            Effects.Glow(330).Pulsing(0.12f),
            rays,
            smash,
            Footer(Panels.Glossy(Tone.Gold, 28, 8).Captioned(Text.Heading("OPEN!", 42), 12)));
        // The timer is a sibling of the waiting and counting groups because both states show it;
        // it is switched off only for the ready state.
        var filled = Group(card, timer, waiting, counting, ready);

        // In the empty-to-unlock clip, Show must come after Look, which has just switched the
        // empty picture off: the picture has to stay until 0.7 seconds while the filled look fades
        // in over it.
        var slot = new PIGGY_SLOT
        {
            rush_cost_label = rush,
            seconds_to_open_label = time,
            piggy_bank_controller = piggy,
            piggy_action_labels = [prompt, rush, smash],
            spinning_q_root = rays.Node,
            piggy_bank_animator = flyer.Attach(new Animator(new Clip("Rest"))),
            animator = new Animator(new Clip("Rest")).Layer(
                Look(PIGGY_SLOT.EMPTY_ANIM_NAME, 0, null),
                Look(PIGGY_SLOT.UNLOCK_ANIM_NAME, 0, waiting),
                Look(PIGGY_SLOT.COUNTDOWN_ANIM_NAME, 0, counting),
                Look(PIGGY_SLOT.READY_ANIM_NAME, 1.6f, ready).Drive(Hop, 0, 1).Looping(),
                Look(PIGGY_SLOT.EMPTY_UNLOCK_ANIM_NAME, 0.7f, waiting).Show(empty).Hide(empty, 0.7f).FadeIn(filled, 0.3f, 0.3f)),
        };
        // Added after construction, because the clip calls a method of the slot. The call comes at
        // 0.45 seconds, halfway through the first punch of 0.9 seconds, and so while the piggy
        // bank is still moving.
        slot.piggy_bank_animator.States(
            new Clip(PIGGY_SLOT.PIGGY_AWARD_ANIM_NAME, 1.4f).Punch(flyer, scale: 1.5f, seconds: 0.9f).Punch(flyer, 1, 1.15f)
                .At(0.45f, slot.start_empty_to_unlock_sequence));

        Buttons.Around(new OUR_BUTTON(), Group(empty, filled, flyer).Sized(Width, Height)).Raisable().With(slot.animator, slot);
        return slot;

        // Null for the shown group means an empty slot, which hides the filled look and the piggy
        // bank. The final Set restores full opacity and the resting position, which a fade or a
        // hop cut short would otherwise leave behind.
        Clip Look(string name, float seconds, Element? shown) => new Clip(name, seconds)
            .Switch(empty, shown == null).Switch(filled, shown != null).Switch(flyer, shown != null)
            .Switch(waiting, shown == waiting).Switch(counting, shown == counting).Switch(ready, shown == ready)
            .Switch(timer, shown != ready)
            .Set(() => (filled.Opacity, piggy.Box.Shift) = (1, Vector2.Zero));

        // Two shrinking hops fill the first half of the loop, and the second half is rest. At
        // phase 0.125 the shift is 30 × 1 × 0.75 = 22.5, at 0.25 it is 0, at 0.375 it is 7.5, and
        // from 0.5 onwards the last factor is 0.
        void Hop(float phase) =>
            piggy.Box.Shift = new Vector2(0, 30 * MathF.Abs(float.SinPi(4 * phase)) * MathF.Max(0, 1 - 2 * phase));
    }

    private static Label Hint(string text) => Text.Heading(text, 34).At(Anchor.Top, 0, -12).Sized(Width - 24, 54);

    /// <summary>
    /// The countdown's well and the "OPEN!" plate both pass through here, so they take the same 228
    /// by 62 space and swap without a jump.
    /// </summary>
    private static T Footer<T>(T part) where T : Element => part.At(Anchor.Bottom, 0, 16).Sized(Width - 24, 62);

    private static Image FooterIcon(Sprite icon) => Picture(icon, 62).Pin(Anchor.BottomLeft, 30, 48);
}
