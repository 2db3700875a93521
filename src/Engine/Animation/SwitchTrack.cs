namespace Quorvel.Engine;

/// <summary>Switches a node on and off. Before its first key it leaves the node alone.</summary>
internal sealed class SwitchTrack(Node node) : ITrack
{
    private readonly SortedList<float, bool> keys = [];

    public Node Node => node;

    public void Add(float time, bool active) => keys[time] = active;

    public void Apply(float time)
    {
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            if (keys.GetKeyAtIndex(i) <= time)
            {
                node.Active = keys.GetValueAtIndex(i);
                return;
            }
        }
    }
}
