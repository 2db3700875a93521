namespace Quorvel.Game;

/// <summary>Fans objects out by equal angles about all three axes.</summary>
public class ROTATE_CHILDREN_PLUS : LAYOUT_COMPONENT
{
    public Node[] targets = [];
    public float totalAngleX, totalAngleY, totalAngleZ;

    protected override void update_body()
    {
        foreach (var (i, target) in targets.Index())
        {
            target.Angles = new Vector3(totalAngleX, totalAngleY, totalAngleZ) * i / targets.Length;
        }
    }
}
