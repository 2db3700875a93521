namespace Quorvel.Game;

/// <summary>Sizes an award's flight box so that it spans from the award to a counter on the top bar.</summary>
public abstract class AWARD_POSITION : Component
{
    public abstract void set_award_positions();

    protected static void stretch_to(Box flight, Vector3 icon_world_position, float end_scale)
    {
        float start_scale = flight.Root.WorldScale.X;
        Vector3 span = icon_world_position / end_scale - flight.WorldPosition / start_scale;

        // A popup that has shrunk to fit the screen has smaller units than its canvas.
        flight.SizeDelta = span.AsVector2() * (start_scale / flight.WorldScale.X);
    }
}
