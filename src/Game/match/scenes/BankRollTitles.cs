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
        // Over the machine the title stands in the middle, below the amount the relay display counted up.
        var win = Card(trophy, winner);

        // The close-up of the winner's podium fills the middle with the face, the name and the amount, so there the title
        // takes the room the camera leaves: the strip above the head when upright, the stage beside the podium when wide.
        var podiumTrophy = Picture("IconTrophy", 150);
        var podiumWinner = Text.Prize("WINNER!", 130);
        var winOnPodium = Group(
                Effects.Glow(800, Palette.Night.WithAlpha(0.9f)), Effects.Sunburst(620), Effects.CoinBurst(),
                podiumTrophy, podiumWinner)
            .Sized(720, 300).Hidden().ByOrientation((card, portrait) =>
            {
                podiumTrophy.At(portrait ? -300 : 0, portrait ? 0 : 80);
                podiumWinner.At(portrait ? 80 : 0, portrait ? 0 : -80);
                if (portrait)
                {
                    card.At(Anchor.Top, 0, -30);
                }
                else
                {
                    card.At(Anchor.Left, 20, 60);
                }
            });
        var confetti = Effects.Confetti().Hidden();

        return Group(intro, win, winOnPodium, confetti).Named("BankRollTitles").Attach(new Animator(
            new Clip("Hidden"),
            new Clip(FINAL_ROUND_MANAGER.TITLES_INTRO_ANIM, IntroSeconds).Show(intro).Hide(intro, IntroSeconds)
                .PopIn(intro).Stamp(name, 0.35f).PopOut(intro, IntroSeconds - 0.3f).During(0, 0.9f).Turn(coin, 720, 0, Ease.Out),
            new Clip(FINAL_ROUND_MANAGER.TITLES_WIN_ANIM, 1).Show(win).Show(confetti).PopIn(win).Stamp(winner, 0.3f),
            new Clip(FINAL_ROUND_MANAGER.TITLES_WIN_ON_PODIUM_ANIM, 1).Show(winOnPodium).Show(confetti).PopIn(winOnPodium)
                .Stamp(podiumWinner, 0.3f)));
    }

    private static Box Card(Element emblem, Label title) => Group(
            Effects.Glow(1100, Palette.Night.WithAlpha(0.9f)), Effects.Sunburst(860), Effects.CoinBurst(),
                emblem.At(0, 70), title.At(0, -160))
        .Sized(1000, 700).Hidden().ByOrientation((card, portrait) => card.At(0, portrait ? -150 : -70));
}
