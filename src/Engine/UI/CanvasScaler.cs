namespace Quorvel.Engine;

/// <summary>Beside a canvas, replaces its usual scaling by a reference size matched to the screen's width or height.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceSize { get; set => Retune(ref field, value); } = new(Canvas.LongSide);

    /// <summary>0 matches the width, 1 the height, and values between blend the two.</summary>
    public float Match { get; set => Retune(ref field, value); }

    internal float PixelsPerUnit(Vector2 screen) =>
        MathF.Pow(screen.X / ReferenceSize.X, 1 - Match) * MathF.Pow(screen.Y / ReferenceSize.Y, Match);

    private void Retune<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached && Node.ActiveInTree)
        {
            Get<Canvas>()?.Fit();
        }
    }
}
