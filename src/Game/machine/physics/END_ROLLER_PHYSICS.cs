namespace Quorvel.Game;

/// <summary>The roller at the end of the belt. It pushes off a coin that comes to rest against it.</summary>
public class END_ROLLER_PHYSICS : Component
{
    public const int MAX_COIN_TOUCHES_TO_NUDGE = 5;

    private int still_touching_coin_count;

    protected override void OnActivate() => still_touching_coin_count = 0;

    protected override void OnContact(Shape other) => OnContactStay(other);

    protected override void OnContactStay(Shape other)
    {
        if (other is { Layer: MACHINE_STYLE.DEAD_COIN_PHYSICS_LAYER, Body: { } coin } && coin.Position.Y < Node.WorldPosition.Y
            && ++still_touching_coin_count > MAX_COIN_TOUCHES_TO_NUDGE)
        {
            still_touching_coin_count = 0;
            coin.AddImpulse(Vector3.UnitZ);
        }
    }
}
