namespace Quorvel.Game;

/// <summary>Keeps a fixed ratio between its object's x and y scale.</summary>
public class ASPECT_RATIO_FITTER_SCALE : LAYOUT_COMPONENT
{
    public float aspectRatio;

    /// <summary>The x scale leads and y follows; otherwise the other way round.</summary>
    public bool useX;
    public bool flipOther;

    protected override void update_body()
    {
        float ratio = flipOther ? -aspectRatio : aspectRatio;
        Vector3 scale = Node.Scale;
        Node.Scale = useX ? scale with { Y = scale.X * ratio } : scale with { X = scale.Y * ratio };
    }
}
