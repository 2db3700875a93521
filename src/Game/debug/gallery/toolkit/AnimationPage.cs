/*
 * Builds a card for each animation helper, with small sample blocks and buttons that call it.
 * Hoppers covers the common case: it makes blocks, gives each an Animator with the same set of
 * clips, and passes the animators to a function that creates the helper. Helpers that need a
 * different arrangement, such as events, paired pictures or labels, have methods of their own
 * below. The helpers find clips by name, so the name constants link them to the clips that Animate
 * defines.
 */
using static Quorvel.Game.Exhibits;

namespace Quorvel.Game;

/// <summary>The helpers that start animations, set their speed, and switch and tint things.</summary>
internal static class AnimationPage
{
    private const string Hop = "Hop";
    private const string Wave = "Wave";
    private const string Grow = "Grow";
    private const string Shrink = "Shrink";

    /// <summary>
    /// Helpers without buttons are left to work by themselves. In the two SPEED samples each press
    /// steps the speed through 1, 2, 3 and back to 1, since 3 % 3 + 1 is 1. The numbers passed by
    /// SLOW, FAST, FIRST and SECOND are indexes into the lists given to the helper, so they must
    /// stay within them.
    /// </summary>
    [GalleryPage("Animation helpers")]
    public static Element Build() => Page(
        Hoppers(5, all => new PLAY_ANIM_GROUP_OFFSET { targetAnimators = all, animName = Wave }),
        Hoppers(5, all => new PLAY_ANIM_GROUP_SEQUENCE { animators = all, anim_name = Hop, random_order = true, speed_max = 2 }),
        Hoppers(3, all => new PLAY_ANIMS_BY_NAME { Animators = all, AnimName = Hop }, ("PLAY", it => it.PlayAnims())),
        Hoppers(1, all => new PLAY_ANIMS_BY_ANIMATOR { targetAnimator = all[0], animName = [Hop] },
            ("PLAY", it => it.PlayAnims())),
        Hoppers(1, all => new PLAY_ANIM_NORMALISED_TIME { animator = all[0], animName = Hop, normalisedTime = 0.5f },
            ("PLAY", it => it.PlayAnimNormalisedTime())),
        Hoppers(1, all => new PLAY_ANIM_TOGGLE { targetAnimator = all[0], animName1 = Grow, animName2 = Shrink },
            ("TOGGLE", it => it.PlayAnimToggle())),
        Hoppers(2, all => new PLAY_SPECIFIC_ANIMS { targetAnimator = all, animName = [Hop, Grow] },
            ("FIRST", it => it.PlaySpecificAnim(0)), ("SECOND", it => it.PlaySpecificAnim(1))),
        Hoppers(3, all => new SET_ALL_ANIMATOR_SPEEDS { animators = Waving(all), speeds = [0.3f, 2] },
            ("SLOW", it => it.SetAnimatorSpeeds(0)), ("FAST", it => it.SetAnimatorSpeeds(1))),
        Hoppers(2, all => new SET_ANIMATOR_SPEED { animators = Waving(all), speeds = [0.3f, 2] },
            ("FIRST", it => it.SetAnimatorSpeeds(0)), ("SECOND", it => it.SetAnimatorSpeeds(1))),
        Hoppers(1, all => new SET_ANIMATOR_SPEED_FROM_ANIM { animator = Waving(all)[0], speed = 1 },
            ("SPEED", it => it.speed = it.speed % 3 + 1)),
        Hoppers(1, all => new ANIM_SPEED_IN_UPDATE { animator = Waving(all)[0], speed = 1 },
            ("SPEED", it => it.speed = it.speed % 3 + 1)),
        Hoppers(3, all => new ENABLE_DISABLE_ANIMATORS { animators = Waving(all) },
            ("STOP", it => it.disable_animators()), ("GO", it => it.enable_animators())),
        Hoppers(3, all => new ENABLE_DISABLE_PUBLIC_SPECIFIC { target = [.. all.Select(animator => animator.Node)] },
            ("HIDE", it => it.Disable(1)), ("SHOW", it => it.Enable(1))),
        Relayed(),
        Mirrored(),
        Tinted(),
        Lettering(),
        Launch());

    /// <summary>
    /// A card with a row of blocks that can be animated, the helper that does it, and buttons that work the helper.
    /// </summary>
    private static Box Hoppers<T>(int count, Func<Animator[], T> makeHelper, params (string Text, Action<T> Work)[] buttons)
        where T : Component
    {
        // The animators have to exist before the helper, because makeHelper stores them in its
        // fields. The helper is then attached to the row that holds them.
        Animator[] animators = [.. Blocks(count).Select(Animate)];
        var helper = makeHelper(animators);
        // Spreads the buttons evenly about the centre, 220 apart: one button sits at 0, two at
        // -110 and 110.
        return Card(
        [
            Row(20, animators).At(0, 15).With(helper),
            .. buttons.Select((button, i) => Try(button.Text, () => button.Work(helper), (2 * i + 1 - buttons.Length) * 110)),
        ]);
    }

    /// <summary>
    /// Gives a block the clips that all samples draw on. Rest comes first and holds no movement.
    /// Hop returns to it after one jump, Wave repeats the same jump until another clip is played,
    /// and Grow and Shrink name no clip to follow.
    /// </summary>
    private static Animator Animate(Box block)
    {
        // Lifts the block from 0 to 80 in the first half of the 0.8 seconds and brings it back to
        // 0 in the second, so a looping copy joins without a jump.
        Clip Hopping(string name) =>
            new Clip(name, 0.8f).Drive(y => block.Shift = new(0, y), new Curve((0, 0), (0.4f, 80), (0.8f, 0)));
        return block.Attach(new Animator(
            new Clip("Rest"),
            Hopping(Hop).Then("Rest"),
            Hopping(Wave).Looping(),
            new Clip(Grow, 0.3f).Scale(block, 1, 1.6f, Ease.OutBack),
            new Clip(Shrink, 0.3f).Scale(block, to: 1)));
    }

    /// <summary>
    /// Starts the looping clip and returns the same array, so the call can stand inside a helper's
    /// initialiser. Without it, a change of speed would have no movement to act on.
    /// </summary>
    private static Animator[] Waving(Animator[] animators)
    {
        Array.ForEach(animators, animator => animator.Play(Wave));
        return animators;
    }

    /// <summary>A clip's event calls a helper by name, which plays its parent's animator.</summary>
    private static Box Relayed()
    {
        // The child has no animator of its own; it sits inside the animated block so that its
        // helper can play Hop on the parent.
        var child = new Box().With(new PLAY_ANIM_PARENT { animName = Hop });
        // The three lists are given one entry each: the object, the component type on it and the
        // method to call. Using nameof keeps the strings in step when a member is renamed.
        var caller = new ANIM_EVENT_CALL_FUNCTION
        {
            game_objects = [child],
            type_names = [nameof(PLAY_ANIM_PARENT)],
            functions = [nameof(PLAY_ANIM_PARENT.PlayAnimParent)],
        };
        var dummy = new DUMMY_DISAPPEAR_ANIM_FINISHED();
        // Every 1.5 seconds the clip calls the relay at 0.1 and the dummy at its end. The 0.8
        // second hop has therefore finished before the next one starts.
        var beat =
            new Clip("Beat", 1.5f).Looping().At(0.1f, caller.anim_event_call_function).AtEnd(dummy.disappear_anim_finished);
        return Card(Animate(Block(3).Add(child)), new Box().With(caller, dummy, new Animator(beat)));
    }

    private static Box Mirrored()
    {
        // Both pictures share one position, so only one should be visible at a time. The tick's
        // component hides the cross when the tick is enabled and shows it when the tick is
        // disabled.
        var (tick, cross) = (Picture("IconRight", 150).At(0, 45), Picture("IconWrong", 150).At(0, 45));
        tick.With(new ENABLE_DISABLE_ON_ENABLE { OnEnableTargetsFalse = [cross.Node], OnDisableTargetsTrue = [cross.Node] });
        // Switches the tick but is attached to the ON button, so it stays on an active node while
        // its target is off.
        var switcher = new ENABLE_DISABLE_PUBLIC { target = tick.Node };
        return Card(cross, tick, Try("OFF", switcher.DisableMe, -110), Try("ON", switcher.EnableMe, 110).With(switcher));
    }

    private static Box Tinted()
    {
        static Stack Discs() => Row(14, Enumerable.Range(0, 6).Select(_ => Shapes.Disc(Color.White).Sized(64)));
        // The swing writes one colour into the helper, moving from pink at 0 to teal at 1 and back
        // in 4 seconds. The second row gets its two end colours once and is not animated.
        var same = new CHILD_COLOUR();
        return Card(Column(30,
            Discs().With(same).Swinging(0, 1, t => same.colour = Color.Lerp(Tone.Pink.Body, Tone.Teal.Body, t)),
            Discs().With(new CHILD_COLOUR_RANGE { colour1 = Tone.Gold.Light, colour2 = Tone.Red.Body })));
    }

    private static Box Lettering()
    {
        var (glowing, styled) = (Text.Heading("Glow", 80).At(-120, 45), Text.Heading("Style", 80).At(120, 45));
        // Only the helper's colour field is swung, never the label's own material, so the visible
        // change depends on the helper passing the colour on.
        var glow = new MATERIAL_SET_TMPRO_GLOW_COLOR { label = glowing, update = true };
        var styles = new TMPRO_SET_MATERIAL { label = styled, materials = [TextStyles.Display, TextStyles.Golden] };
        return Card(
            glowing.With(glow).Swinging(0, 1, t => glow.colour = Color.Lerp(Tone.Red.Body, Tone.Blue.Body, t)),
            styled.With(styles),
            Try("SWAP", () =>
            {
                // Flips between 0 and 1, which works because there are exactly two materials.
                // Changing the index alone is not enough; set_material has to follow.
                styles.matIndex = 1 - styles.matIndex;
                styles.set_material();
            }));
    }

    private static Box Launch()
    {
        // Full launch starts hidden, so the two overlapping headings are not both visible before
        // the component has chosen between them.
        var (soft, full) = (Text.Heading("Soft launch"), Text.Heading("Full launch").Hidden());
        return Card(Group(soft, full)
            .With(new SOFT_FULL_COMPONENTS { soft_launch_components = [soft.Node], full_launch_components = [full.Node] }));
    }
}
