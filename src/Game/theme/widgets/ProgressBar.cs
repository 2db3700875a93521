namespace Quorvel.Game;

/// <summary>A bar or a ring that fills. Behaviours may hold just its <see cref="Filling"/>, and set the fill amount.</summary>
public sealed class ProgressBar(Image filling, Label label) : Component
{
    public Image Filling { get; } = filling;

    /// <summary>Over the middle; empty at first.</summary>
    public Label Label { get; } = label;

    public float Value { get => Filling.FillAmount; set => Filling.FillAmount = value; }
}
