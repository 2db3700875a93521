/*
 * Shows a prize under falling confetti, with a button that replays both bursts.
 */
namespace Quorvel.Game;

/// <summary>The theme's celebrations.</summary>
public static class EffectsPage
{
    [GalleryPage("Effects", Order = 3)]
    public static Element Build()
    {
        var (coins, paper) = (Effects.CoinBurst(), Effects.ConfettiBurst());
        // Both handlers run on one press, so coins and paper start together.
        var again = Buttons.Make(Tone.Gold, "AGAIN").OnPress(coins.Play).OnPress(paper.Play);
        return Group(Column(60, Effects.Showcase(Picture("PiggyGold").Bobbing()), Text.Prize("YOU WIN!"), again), coins, paper,
            Effects.Confetti(20));
    }
}
