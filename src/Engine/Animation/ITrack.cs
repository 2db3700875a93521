namespace Quorvel.Engine;

/// <summary>One thing that a clip changes.</summary>
internal interface ITrack
{
    /// <summary>The clip is being started afresh.</summary>
    void Rewind() { }

    void Apply(float time);
}
