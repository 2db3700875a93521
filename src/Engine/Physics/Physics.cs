namespace Quorvel.Engine;

/// <summary>The rules that all bodies share.</summary>
public static class Physics
{
    public const int LayerCount = 32;

    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>Says whether shapes on two layers meet. At first all do.</summary>
    public static void SetLayersCollide(int a, int b, bool collide) =>
        PhysicsSpace.Current.Filter.SetLayersCollide(a, b, collide);
}
