namespace Quorvel.Engine;

/// <summary>
/// The modal layer above all scenes. While a sheet is open the game is paused, and only the sheet runs, on real time,
/// and takes input.
/// </summary>
public static class SystemSheets
{
    public static Scene Scene => World.Current.Sheets;

    public static bool AnyOpen => Scene.Roots.Count > 0;

    public static bool Holds(Element element) => element.Node.Scene == Scene;

    /// <summary>Shows a tree as a sheet. The game is told that it is paused before the next frame.</summary>
    public static void Open(Element sheet) => Scene.Add(sheet);

    /// <summary>Destroys the sheet that an element lies on. The game resumes on the next frame.</summary>
    public static void Close(Element sheet) => sheet.Node.Root.Destroy();
}
