namespace Quorvel.Game;

/// <summary>One switch, which a clip can drive, for all the world sprites on and under its object.</summary>
public class SPRITE_RENDERER_CANVAS : Component
{
    public bool rendering;

    private List<WorldSprite> sprite_renderers = [];
    private bool rendering_old;

    public void update_sprite_renderers()
    {
        rendering_old = rendering;
        sprite_renderers.ForEach(sprite => sprite.Enabled = rendering);
    }

    protected override void OnActivate()
    {
        sprite_renderers = GetAllBelow<WorldSprite>();
        update_sprite_renderers();
    }

    protected override void OnFrame()
    {
        if (rendering != rendering_old)
        {
            update_sprite_renderers();
        }
    }
}
