namespace Quorvel.Engine;

/// <summary>A load or an unload, which happens at the end of a frame.</summary>
public sealed class SceneChange
{
    internal SceneChange(Scene scene, Action<Scene> apply) => (Scene, Apply) = (scene, apply);

    public Scene Scene { get; }

    public bool IsDone { get; internal set; }

    /// <summary>While false the change waits, and so do those asked for after it.</summary>
    public bool MayFinish { get; set; } = true;

    public float Progress => IsDone ? 1 : MayFinish ? 0 : 0.9f;

    internal Action<Scene> Apply { get; }
}
