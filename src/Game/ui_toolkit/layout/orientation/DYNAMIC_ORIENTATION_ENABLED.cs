namespace Quorvel.Game;

/// <summary>Switches objects on or off by orientation.</summary>
public class DYNAMIC_ORIENTATION_ENABLED : ORIENTATION_SWITCH
{
    public Node[] targets = [];
    public bool portrait;
    public bool landscape;

    protected override void update_body() => targets.SetActive(is_landscape ? landscape : portrait);
}
