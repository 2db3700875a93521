namespace Quorvel.Engine;

/// <summary>A load or an unload, which happens at the end of a frame.</summary>
public sealed class SceneChange
{
    internal SceneChange(Scene scene, Action<Scene> apply) => (Scene, Apply) = (scene, apply);

    public Scene Scene { get; }

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : 0;

    internal Action<Scene> Apply { get; }
}
