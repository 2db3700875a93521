namespace Quorvel.Engine;

/// <summary>
/// One thing that the player did. Positions are pixels from the bottom left; the wheel is notches, up positive.
/// </summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, Vector2 Wheel = default, Key Key = Key.None, string Text = "");
