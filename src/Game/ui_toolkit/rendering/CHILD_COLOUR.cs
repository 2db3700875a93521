namespace Quorvel.Game;

/// <summary>Gives every active image on and under its object one colour, every frame.</summary>
public class CHILD_COLOUR : Component
{
    public Color colour = Color.White;

    protected override void OnFrame() => GetAllBelow<Image>(includeInactive: false).ForEach(image => image.Color = colour);
}
