namespace Quorvel.Game;

/// <summary>Keeps its object's world sprite the size of its box.</summary>
public class SR_INHERIT_RECT_TRANSFORM : BASE_EDITOR_SCRIPT
{
    protected override void update_body() => set_size();

    public void set_size() => Get<WorldSprite>()?.Size = Box.Size;
}
