/*
 * Shows one of the game's own cards in a modal sheet, with a ring that counts down and a button to
 * skip. Open builds the sheet and attaches an instance of this component, whose OnFrame runs the
 * clock and closes the sheet at zero. Either way out goes through the sheet, which keeps the first
 * answer it is given and reports it as skipped or finished.
 */
namespace Quorvel.StandIns;

/// <summary>A house card that counts down five seconds, and can be skipped.</summary>
internal sealed class AdvertSheet(Sheet sheet, ProgressBar clock, Action finished) : Component
{
    private const float Seconds = 5;

    private static readonly (string Picture, Tone Tone, string Slogan, string Copy)[] Cards =
    [
        ("PiggyGold", Tone.Pink, "GOT A PIGGY WAITING?", "They unlock even while you are away. Start one before you go!"),
        ("IconMultiplayer", Tone.Blue, "BETTER WITH FRIENDS", "Two or three can play on one device. Pass it round!"),
        ("LeagueGem13", Tone.Violet, "GO LEGENDARY", "Fourteen leagues, and a fresh start every week."),
    ];

    private float remaining = Seconds;

    /// <param name="turn">How many adverts came before; the cards take turns.</param>
    public static void Open(int turn, bool isRewarded, Action<ShowResult> ended)
    {
        // The remainder wraps the turn round the three cards, so turn 4 shows the card at index 1.
        var (picture, tone, slogan, copy) = Cards[turn % Cards.Length];
        var sheet = new Sheet(() => ended(ShowResult.Skipped));
        var clock = Widgets.Ring(140);
        var words = Column(16, Text.On(tone, slogan, 64).NoWiderThan(720), Text.Body(copy, 44).Wide(700));
        var card = ColumnOrRow(30, Panels.Card(tone, 48), Effects.Showcase(Picture(picture, 380)), words).Padded(44);
        var controls = Row(40, clock, SheetButtons.Make(Tone.Blue, "SKIP", sheet.Dismiss));

        sheet.Open(
            "ADVERT BREAK",
            isRewarded ? "Stay to the end to earn your reward." : "A card of our own stands in for a video.",
            Column(36, card, controls).With(new AdvertSheet(sheet, clock, () => ended(ShowResult.Finished))));
    }

    protected override void OnFrame()
    {
        // Stopping at exactly 0 is what lets the comparison below succeed. The label rounds up, so
        // 4.2 seconds left reads 5, and 0 appears only at the end.
        remaining = Math.Max(0, remaining - Time.Delta);
        clock.Value = remaining / Seconds;
        clock.Label.Text = $"{MathF.Ceiling(remaining)}";
        if (remaining == 0)
        {
            sheet.Close(finished);
        }
    }
}
