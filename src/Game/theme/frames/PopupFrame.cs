namespace Quorvel.Game;

/// <summary>A popup's canvas. Inside another canvas it fills its parent, and still sorts as a popup.</summary>
public sealed class PopupFrame : ScreenFrame
{
    public required Image Shade { get; init; }

    /// <summary>What springs in. Pin ornaments to it.</summary>
    public required Box Panel { get; init; }

    /// <summary>Pins a close button to the top right corner.</summary>
    public PopupFrame Closable(Action close) => Closable(Buttons.Close().OnPress(close));

    public PopupFrame Closable(Button close)
    {
        Panel.Add(close.Pin(Anchor.TopRight, -34, -34));
        return this;
    }
}
