/*
 * Supplies the game's two expansion files by copying them into its data folder, and offers a sheet
 * in place of a restart. Fetch does the copying in a posted action, and MainPath and PatchPath
 * stay null until their files exist.
 */
namespace Quorvel.StandIns;

/// <summary>
/// Delivers expansion files by copying them from a local folder: the one set, or else two of the game's own bundles.
/// </summary>
public sealed class LocalExpansion : IExpansionService
{
    public const string SourceSetting = "EXPANSION_SOURCE";

    private const string Main = "expansion/main.obb";
    private const string Patch = "expansion/patch.obb";

    public string? Folder => Files.PathOf("expansion");

    public string? MainPath => Files.Exists(Main) ? Files.PathOf(Main) : null;

    public string? PatchPath => Files.Exists(Patch) ? Files.PathOf(Patch) : null;

    public void Fetch() => World.Post(() =>
    {
        Copy(Main, "loading_assets");
        Copy(Patch, "materials_and_shaders");
    });

    public void RestartApp()
    {
        var sheet = new Sheet(() => { });
        // Device.Quit is given to the sheet as its answer, so it runs only once the sheet has
        // closed.
        sheet.Open("RESTART", "A phone would restart the game by itself.", Column(36,
            Text.Body("The expansion files have arrived, and the game asks to be restarted."),
            Row(30, SheetButtons.Make(Tone.Blue, "LATER", sheet.Dismiss),
                SheetButtons.Make(Tone.Green, "QUIT", () => sheet.Close(Device.Quit)))));
    }

    private static void Copy(string name, string ownBundle)
    {
        // With the setting present, main.obb is looked for in that folder; without it, the named
        // bundle is copied under the expansion file's name. A file already delivered is never
        // overwritten, and an unreadable source writes nothing.
        var source = Settings.Get(SourceSetting) is { } folder
            ? Path.Combine(folder, Path.GetFileName(name))
            : Path.Combine(Resources.ContentFolder, BundleFormat.Folder, "shared", ownBundle);
        if (!Files.Exists(name) && Files.Read(source) is { } bytes)
        {
            Files.Write(name, bytes);
        }
    }
}
