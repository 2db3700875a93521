namespace Quorvel.Game;

/// <summary>The match-mode rule for a chosen scaler, with reference shapes of its own.</summary>
public class CANVAS_SCALER_MATCH_MODE_DEFINED_VARIABLE : CANVAS_SCALER_MATCH_MODE_DEFINED
{
    public float referenceAspectPortrait = SCREEN_SHAPE.PORTRAIT;
    public float referenceAspectLandscape = 1.7778f;

    protected override void update_body() => retune(canvasScaler, Screen.Size, referenceAspectPortrait, referenceAspectLandscape);
}
