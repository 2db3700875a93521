using static Quorvel.Game.AVATAR;

namespace Quorvel.Game;

/// <summary>The contestant above a podium: a gold-rimmed medallion that steps forward for its turn and back after it.</summary>
public static class PodiumAvatars
{
    private const float Size = 400;

    private static readonly Color Dimmed = Color.Hex(0x8F88BC);

    public static AVATAR Build()
    {
        var faces = AvatarPlates.Faces(Size);
        var spotlight = Effects.Glow(Size * 2.1f);
        var shine = Group(Effects.Sunburst(Size * 2.7f), Effects.Sparkles(8).Fill(-80)).Hidden();
        var (skill, skillShadow) = AvatarPlates.Skill(70, Anchor.Top);
        var medal =
            Group(spotlight, Shapes.Disc(Tone.Gold.Edge).Fill(-28, -20, -28, -36), Shapes.Disc(Tone.Gold.Gradient).Fill(-28))
            .Add(faces).Add(skillShadow, skill);
        var avatar = new AVATAR
        {
            podium_sprite_renderers = faces,
            cheat_skill = skill,
            cheat_skill_shadow = skillShadow,
            shine_animator = shine.Attach(new Animator(new Clip(APPEAR_ANIM_NAME, 0.6f).PopIn(shine, seconds: 0.6f))),
        };

        // In pass and play a contestant leaves for the machine, and hops on coming back. That never rests in "On",
        // where the next return would not play, and the turn would not pass.
        var animator = new Animator(
                new Clip("Standing").Scale(medal, 1, 1).Fade(medal, 1, 1).Slide(medal, Vector2.Zero, Vector2.Zero)
                    .Fade(spotlight, 0, 0),
                Pose(MID_TRIGGER, 1, Color.White, 0),
                Pose(ACTIVE_TRIGGER, 1.14f, Color.White, 1),
                Pose(INACTIVE_TRIGGER, 0.84f, Dimmed, 0),
                Pose(APPEAR_ANIM_NAME, 1, Color.White, 0).Fade(medal, 1)
                    .Slide(medal, Vector2.Zero, new Vector2(0, 70), Ease.ThereAndBack)
                    .AtEnd(avatar.appear_finished),
                new Clip(DISAPPEAR_ANIM_NAME, 3.2f).During(0, 0.4f).Scale(medal, 1.14f, Ease.OutBack).Fade(spotlight, 1)
                    .SlideOut(medal, 0, 200, 2.9f, 0.3f).AtEnd(avatar.off_anim_finished))
            .OnTrigger(MID_TRIGGER, MID_TRIGGER).OnTrigger(INACTIVE_TRIGGER, INACTIVE_TRIGGER)
            .OnTrigger(ACTIVE_TRIGGER, ACTIVE_TRIGGER);
        return Group(shine, Group(medal).Bobbing(7, 3)).Sized(Size).Named("Contestant").With(animator).Attach(avatar);

        Clip Pose(string name, float scale, Color tint, float light) => faces.Aggregate(
            new Clip(name, 0.45f).Scale(medal, scale, Ease.OutBack).Fade(spotlight, light), (clip, face) =>
                clip.Tint(face, tint));
    }
}
