namespace Quorvel.Game;

/// <summary>The title card that opens the Bank Roll, and the one that ends it for a winner.</summary>
public static class BankRollTitles
{
    private const float IntroSeconds = 2.8f;

    public static Animator Build()
    {
        var coin = Picture("GoldCoin", 340);
        var name = Text.Prize("BANK ROLL", 170);
        var intro = Card(coin, name);

        var trophy = Picture("IconTrophy", 280);
        var winner = Text.Prize("WINNER!", 190);
        // The winner's podium fills the picture, so the title stands above the name and the amount on its desk.
        var win = Card(trophy, winner).ByOrientation((card, portrait) => card.At(Anchor.Top, 0, portrait ? -40 : -20));
        var confetti = Effects.Confetti().Hidden();

        return Group(intro, win, confetti).Named("BankRollTitles").Attach(new Animator(
            new Clip("Hidden"),
            new Clip(FINAL_ROUND_MANAGER.TITLES_INTRO_ANIM, IntroSeconds).Show(intro).Hide(intro, IntroSeconds)
                .PopIn(intro).Stamp(name, 0.35f).PopOut(intro, IntroSeconds - 0.3f).During(0, 0.9f).Turn(coin, 720, 0, Ease.Out),
            new Clip(FINAL_ROUND_MANAGER.TITLES_WIN_ANIM, 1).Show(win).Show(confetti).PopIn(win).Stamp(winner, 0.3f)));
    }

    private static Box Card(Element emblem, Label title) => Group(
            Effects.Glow(1100, Palette.Night.WithAlpha(0.9f)), Effects.Sunburst(860), Effects.CoinBurst(),
                emblem.At(0, 70), title.At(0, -160))
        .Sized(1000, 700).Hidden().ByOrientation((card, portrait) => card.At(0, portrait ? -150 : -70));
}
