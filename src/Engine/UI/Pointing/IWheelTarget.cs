namespace Quorvel.Engine;

public interface IWheelTarget : IPointerTarget
{
    /// <summary>The wheel has turned by some notches, up and right positive.</summary>
    void OnWheel(Vector2 notches);
}
