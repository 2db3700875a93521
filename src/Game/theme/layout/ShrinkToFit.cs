namespace Quorvel.Game;

/// <summary>Scales its box down, never up, so that it fits inside its parent with a margin.</summary>
public sealed class ShrinkToFit(Vector2 margin) : Component
{
    protected override void OnLateFrame()
    {
        if (Node.Parent is Box parent && !Box.Rect.IsEmpty)
        {
            var room = (parent.Size - 2 * margin) / Box.Size;
            var scale = Math.Clamp(MathF.Min(room.X, room.Y), 0, 1);
            if (Node.Scale.X != scale)
            {
                this.Scaled(scale);
            }
        }
    }
}
