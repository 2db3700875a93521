namespace Quorvel.Game;

/// <summary>What the machine's coin and the test rigs' coins both do with their bodies.</summary>
public static class COIN_BODY
{
    public const float MAX_ANGULAR_VELOCITY = 100;
    public const float WORLD_LIMIT = 20;

    /// <summary>Lifts the cap on the body's spin and scales its inertia. Gives back the inertia that it had.</summary>
    public static Vector3 scale_inertia(Body body, Vector3 factor, string before_tag = "COIN", string after_tag = "COIN")
    {
        Vector3 original_inertia_tensor = body.Inertia;
        body.SpinCap = MAX_ANGULAR_VELOCITY;
        GLOBAL.DEBUG_PRINT($"{before_tag} before inertiaTensor={body.Inertia:F4}");
        body.Inertia *= factor;
        GLOBAL.DEBUG_PRINT($"{after_tag} after inertiaTensor={body.Inertia:F4}");
        return original_inertia_tensor;
    }

    /// <summary>Radians a second about the coin's own axis, whichever way.</summary>
    public static float get_spin(Body body) => MathF.Abs(Vector3.Dot(body.AngularVelocity, body.Node.Up));

    public static bool log_if_out_of_bounds(Vector3 position, float floor_y)
    {
        string? complaint = position switch
        {
            { X: < -WORLD_LIMIT } => "coin outside on left",
            { X: > WORLD_LIMIT } => "coin outside on right",
            _ when position.Y < floor_y => "coin fallen through floor!",
            { Y: > WORLD_LIMIT } => "coin above ceiling!",
            { Z: < -WORLD_LIMIT } => "coin outside in front of machine",
            { Z: > WORLD_LIMIT } => "coin outside back of machine",
            _ => null,
        };
        if (complaint != null)
        {
            GLOBAL.DEBUG_PRINT(complaint);
        }

        return complaint != null;
    }
}
