/*
 * Shows a built-in page in a popup sheet, picked by the name of the setting whose link was
 * followed. Open builds the page and hands it to SystemSheets; the OK button and the Escape key
 * both go through Close, which starts the hide animation, and the callback given to Popups.Bare
 * takes the sheet away.
 */
namespace Quorvel.Game;

/// <summary>What a link shows while its web address has not been set.</summary>
public sealed class LocalPages : Component
{
    private const string Privacy =
        "Your name, progress and league winnings are saved on this computer and on the game server that you play with. " +
        "Unless you have chosen another one, that server runs on this computer too.\n\n" +
        "Other players of the same server can see your name and your statistics.";

    public static void Open(string setting)
    {
        // A setting other than these two gets the general thank-you page, so no name is refused.
        var (title, icon, text) = setting switch
        {
            QUORVEL_UTILITIES.PRIVACY_URL_SETTING => ("Privacy", "IconLock", Privacy),
            QUORVEL_UTILITIES.STORE_PAGE_URL_SETTING =>
                ("Store page", "IconShop", "This copy of Quorvel has no store page. Look for new versions where you got it."),
            _ => ("Fendrel Games", "IconGamepad",
                "Thanks for playing Quorvel! This copy of the game has no web page to show you."),
        };

        // Created before its contents, since the button and the closing callback both refer to it.
        var page = new LocalPages();
        var contents =
            Column(40, Picture(icon, 170), Text.Body(text, 44), Buttons.Make<Button>(Tone.Green, "OK").OnPress(page.Close));
        SystemSheets.Open(Popups.Bare(page, Popups.Panel(Text.Title(title), contents), () => SystemSheets.Close(page)));
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
        {
            Close();
        }
    }

    private void Close() => Get<Animator>()!.Play(QUORVEL_POPUP.HIDE_ANIM_NAME);
}
