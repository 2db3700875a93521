namespace Quorvel.Game;

/// <summary>Fans objects out by equal angles. The last stops a step short, so 360 degrees fills a circle.</summary>
public class ROTATE_CHILDREN : LAYOUT_COMPONENT
{
    public Node[] targets = [];
    public float totalAngle;

    protected override void update_body()
    {
        foreach (var (i, target) in targets.Index())
        {
            target.Angles = new Vector3(0, 0, i * totalAngle / targets.Length);
        }
    }
}
