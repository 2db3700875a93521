namespace Quorvel.Game;

/// <summary>Makes a body harder to turn, and lets it spin fast.</summary>
public class PHYSICS_SET_TENSOR : Component
{
    public float tensor_factor = 2;
    public Vector3 original_inertia_tensor;

    protected override void OnFirstFrame() =>
        original_inertia_tensor = COIN_BODY.scale_inertia(Get<Body>()!, new Vector3(tensor_factor));
}
