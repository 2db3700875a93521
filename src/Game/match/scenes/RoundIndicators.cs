/*
 * Builds the two counters of the first round, one for coins and one for questions, and places both
 * at the same spot. Each method returns a component attached to the root of its row or column,
 * which drives the look through animators: a small one on every coin, and a single one with a clip
 * per question. The clips carry all the drawing, so the components need only name a state or a
 * trigger.
 */
using static Quorvel.Game.REMAINING_COINS_INDICATOR;
using static Quorvel.Game.REMAINING_QUESTIONS_INDICATOR;

namespace Quorvel.Game;

/// <summary>How much of the first round is left: tucked under the score plates, clear of the machine's prize display.</summary>
public static class RoundIndicators
{
    private const float CoinSize = 48;

    /// <summary>Seven silver coins, which leave their sockets from the right.</summary>
    public static REMAINING_COINS_INDICATOR Coins()
    {
        // Kept as an array because the coins are used twice, in the sockets and in the indicator,
        // and both must hold the same objects.
        var coins = Enumerable.Range(0, NUM_SILVER_COINS).Select(_ => Coin()).ToArray();
        // Reversed for the layout only: coins[0] lies in the rightmost socket, and the indicator's
        // array keeps its order.
        var sockets = Enumerable.Reverse(coins).Select(
            coin => Group(Shapes.Disc(Palette.Night), Shapes.Stretched("ThinRing", Tone.Violet.Body), coin).Sized(CoinSize));
        // A button without a picture. RoundScreen connects it to the first round's pause handler.
        var pause = Group().Named("HiddenPause").Attach(new Button());
        return Row(10, Panels.Raised(radius: 32)).Add(sockets).Add(pause).Padded(12, 8).Named("CoinsLeft").Placed()
            .Node.Attach(new REMAINING_COINS_INDICATOR { coins = coins, hidden_pause_button = pause });
    }

    /// <summary>The question's number, over a bulb for each of the fifteen.</summary>
    public static REMAINING_QUESTIONS_INDICATOR Questions()
    {
        var label = Text.Heading("", 32);
        var bulbs = Enumerable.Range(0, NUM_QUESTIONS).Select(_ => Picture("Dot", 15)).ToArray();
        // The clips are named "1", "2" and so on, so a question's number is the state to play.
        var animator = new Animator([.. Enumerable.Range(1, NUM_QUESTIONS).Select(Question)]);
        return Column(0, Panels.Raised(radius: 32), label, Row(8, bulbs), Gap(4)).Padded(34, 6).Named("QuestionsLeft").Placed()
            .With(animator).Node.Attach(new REMAINING_QUESTIONS_INDICATOR { animator = animator });

        // Redraws the label and all the bulbs, so the numbers may be played in any order. For
        // number 4, bulbs 0 to 2 turn gold, bulb 3 turns white and grows to 1.4, and the rest go
        // dark.
        Clip Question(int number) => new Clip($"{number}").Set(() =>
        {
            label.Text = $"QUESTION {number} OF {NUM_QUESTIONS}";
            for (var i = 0; i < bulbs.Length; i++)
            {
                bulbs[i].Color = i + 1 < number ? Tone.Gold.Body : i + 1 == number ? Color.White : Tone.Dark.Edge;
                bulbs[i].Scaled(i + 1 == number ? 1.4f : 1);
            }
        });
    }

    private static Stack Placed(this Stack indicator) =>
        indicator.Portrait(each => each.At(Anchor.Top, 0, -158)).Landscape(each => each.At(Anchor.TopLeft, 180, -170));

    private static Image Coin()
    {
        var coin = Picture("SilverCoin", CoinSize + 6);
        // The "on" clip resets both scale and fade, since the "off" clip leaves the coin enlarged
        // and invisible. The fade starts at 0.25 and lasts 0.35, ending with the clip at 0.6.
        // "Off" is accepted only from "on", so a coin that has left does not leave again.
        return coin.With(new Animator(
                new Clip(COIN_ON_TRIGGER).Fade(coin, 1, 1).Scale(coin, 1, 1),
                new Clip(COIN_OFF_TRIGGER, 0.6f).Scale(coin, 1, 1.7f, Ease.Out).FadeOut(coin, 0.25f, 0.35f))
            .OnTrigger(COIN_ON_TRIGGER, COIN_ON_TRIGGER).OnTrigger(COIN_OFF_TRIGGER, COIN_OFF_TRIGGER, from: COIN_ON_TRIGGER));
    }
}
