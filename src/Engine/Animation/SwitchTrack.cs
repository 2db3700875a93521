namespace Quorvel.Engine;

/// <summary>Switches a node on and off. Before its first key it leaves the node alone.</summary>
internal sealed class SwitchTrack(Node node) : ITrack
{
    /// <summary>By time, one to a moment: most tracks have a single key, and a scene holds thousands of them.</summary>
    private (float Time, bool Active)[] keys = [];

    public Node Node => node;

    public void Add(float time, bool active)
    {
        var at = 0;
        while (at < keys.Length && keys[at].Time.CompareTo(time) < 0)
        {
            at++;
        }

        if (at < keys.Length && keys[at].Time.CompareTo(time) == 0)
        {
            keys[at].Active = active;
            return;
        }

        keys = [.. keys.AsSpan(0, at), (time, active), .. keys.AsSpan(at)];
    }

    public void Apply(float time)
    {
        for (var i = keys.Length - 1; i >= 0; i--)
        {
            if (keys[i].Time <= time)
            {
                node.Active = keys[i].Active;
                return;
            }
        }
    }
}
