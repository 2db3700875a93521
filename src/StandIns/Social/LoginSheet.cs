/*
 * Shows a sheet with a button for each demo account and passes the choice back through a callback.
 * The sheet holds the choice until it has closed and gives a single answer, so the callback runs
 * once for each login.
 */
namespace Quorvel.StandIns;

/// <summary>The social network's login: a choice of demo accounts.</summary>
internal static class LoginSheet
{
    /// <param name="answer">Gets the account chosen, or null for a cancel.</param>
    public static void Open(Action<DemoAccount?> answer)
    {
        // The cancel button and the Escape key both dismiss the sheet, and so both answer null.
        var sheet = new Sheet(() => answer(null));
        var accounts = DemoAccount.All.Select(account => Card(account).OnPress(() => sheet.Close(() => answer(account))));

        sheet.Open("LOG IN", "No social network is contacted.", Column(36,
            Text.Body("Choose a demo account. Pick the same one in another copy of the game to recover your progress.", 42),
            Row(24, accounts),
            SheetButtons.Make(Tone.Red, "CANCEL", sheet.Dismiss)));
    }

    private static Button Card(DemoAccount account)
    {
        // The portrait is drawn as a PNG and decoded again, as a downloaded picture would be.
        var face = new Sprite(Texture.Decode(account.Portrait.ToPng(Portrait.Large))!);
        var card = Column(18, Panels.Card(Tone.Blue), Widgets.Avatar(face, 200), Text.On(Tone.Blue, account.FirstName, 50));
        return Buttons.Around(new Button(), card.Padded(30)).Named(account.FirstName);
    }
}
