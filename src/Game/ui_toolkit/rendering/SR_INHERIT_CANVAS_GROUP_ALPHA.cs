namespace Quorvel.Game;

/// <summary>
/// Keeps the world sprites under a fading group at their own alpha times the group's. The renderer multiplies in the
/// opacity of the nodes above a sprite itself, so the group's alpha is a field here, for a clip to drive.
/// </summary>
public class SR_INHERIT_CANVAS_GROUP_ALPHA : Component
{
    /// <summary>Does so every frame.</summary>
    public bool update_alphas;
    public float group_alpha = 1;

    private List<WorldSprite> sprite_renderers = [];
    private List<float> base_alphas = [];

    public void init_inherit_canvas()
    {
        sprite_renderers = GetAllBelow<WorldSprite>(includeInactive: false);
        base_alphas = sprite_renderers.ConvertAll(sprite => sprite.Color.A);
    }

    public void set_values()
    {
        if (sprite_renderers.Count > 0)
        {
            GLOBAL.DEBUG_PRINT($"{Node.Name} setting values {group_alpha}");
        }

        foreach (var (sprite, base_alpha) in sprite_renderers.Zip(base_alphas))
        {
            sprite.Color = sprite.Color.WithAlpha(base_alpha * group_alpha);
        }
    }

    protected override void OnCreate() => init_inherit_canvas();

    protected override void OnFrame()
    {
        if (update_alphas)
        {
            set_values();
        }
    }
}
