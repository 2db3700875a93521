namespace Quorvel.Game;

/// <summary>Keeps a 3D set in the scene for as long as the page is, out of reach of the canvas's scaling.</summary>
internal sealed class Beside(Node set) : Component
{
    protected override void OnCreate() => Scenes.Active.Add(set);

    protected override void OnDestroy() => set.Destroy();
}
