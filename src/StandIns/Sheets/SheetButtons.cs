namespace Quorvel.StandIns;

/// <summary>The theme's buttons, without the game's sounds: a sheet is not part of the game.</summary>
internal static class SheetButtons
{
    public static Button Make(Tone tone, string text, Action pressed, float width = 390, float height = 140) =>
        Buttons.Make<Button>(tone, text, width, height).OnPress(pressed);
}
