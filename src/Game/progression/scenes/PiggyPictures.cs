namespace Quorvel.Game;

/// <summary>Piggy banks as flat pictures.</summary>
public static class PiggyPictures
{
    private const float Aspect = 480f / 560;

    /// <summary>The shop's piggy banks look like the ordinary ones of the same name.</summary>
    public static string SpriteName(PIGGY_BANK.TYPE type) =>
        $"Piggy{UTILITIES.get().to_titlecase(PIGGY_BANK.get_piggy_title(type))}";

    /// <summary>A piggy bank that shows its type, and wears its stage's badge.</summary>
    public static PIGGY_BANK_CONTROLLER Controller(float width)
    {
        var animator = Animated(width);
        return animator.Node.Attach(new PIGGY_BANK_CONTROLLER { animator = animator });
    }

    /// <summary>The picture alone, with the layers that a <see cref="PIGGY_BANK_CONTROLLER"/> plays.</summary>
    public static Animator Animated(float width)
    {
        var body = Picture("PiggyPink", width);
        var badge = Picture("StageBadge0", width * 0.24f).At(-width * 0.1f, -width * 0.05f);
        var types = Enum.GetValues<PIGGY_BANK.TYPE>().Where(type => type != PIGGY_BANK.TYPE.NONE)
            .DistinctBy(PIGGY_BANK.get_piggy_title)
            .Select(type => (Title: PIGGY_BANK.get_piggy_title(type), Sprite: SpriteName(type)))
            .Select(type => new Clip(type.Title).Set(() => body.Sprite = type.Sprite));
        // The names are made once here, not each time that a clip is entered.
        var stages = Enum.GetValues<STAGE_DATA.STAGE_ID>().Select(stage =>
            stage is STAGE_DATA.STAGE_ID.FREE_ROLL or STAGE_DATA.STAGE_ID.INVALID_STAGE_ID
                ? new Clip(PIGGY_BANK_CONTROLLER.get_ribbon_anim_name(stage)).Hide(badge)
                : new Clip(PIGGY_BANK_CONTROLLER.get_ribbon_anim_name(stage)).Show(badge)
                    .Set(BadgeOf(badge, $"StageBadge{(int)stage}")));

        return Group(body, badge).Named("Piggy").Sized(width, width * Aspect).Attach(new Animator([.. types]).Layer([.. stages]));
    }

    private static Action BadgeOf(Image badge, string sprite) => () => badge.Sprite = sprite;
}
