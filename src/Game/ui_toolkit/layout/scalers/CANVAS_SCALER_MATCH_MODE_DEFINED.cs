namespace Quorvel.Game;

/// <summary>The match-mode rule for a chosen scaler, by the shape of the screen.</summary>
public class CANVAS_SCALER_MATCH_MODE_DEFINED : CANVAS_SCALER_MATCH_MODE
{
    public CanvasScaler? canvasScaler;

    protected override void update_body() => retune(canvasScaler, Screen.Size);
}
