namespace Quorvel.Game;

/// <summary>Hands a value, which a clip can animate, to a blur material as its size.</summary>
public class BLUR_MATERIAL : Component
{
    public const string SIZE_PROPERTY = "_Size";

    public required Material mat;
    public float value;

    protected override void OnFrame() => mat.SetFloat(SIZE_PROPERTY, value);
}
