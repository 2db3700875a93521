namespace Quorvel.Game;

/// <summary>Spreads a range of colours over the active images on and under its object, every frame.</summary>
public class CHILD_COLOUR_RANGE : Component
{
    public Color colour1, colour2;

    protected override void OnFrame()
    {
        List<Image> images = GetAllBelow<Image>(includeInactive: false);
        foreach (var (i, image) in images.Index())
        {
            image.Color = Color.Lerp(colour1, colour2, (float)i / images.Count);
        }
    }
}
