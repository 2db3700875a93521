/*
 * Builds one tray of coin buttons together with the animator that shows, fades and hides them. The
 * button properties get their values before the constructor body runs, so the constructor can lay
 * out finished buttons and give the same objects to the clips. RoundScreen then places the tray
 * through its animator and hands each button to the round's widgets, where the presses are
 * connected.
 */
using static Quorvel.Game.BASE_ROUND_MANAGER;

namespace Quorvel.Game;

/// <summary>The three power coins, at the right of the launcher. One that the player has run out of wears a plus.</summary>
public sealed class PowerCoinButtons
{
    private const float CoinSize = 160;

    public PowerCoinButtons()
    {
        Element[] coins = [Rocket.button, Dice.button, Double.button];
        var tray = Group(Column(44, coins).As(out var column), Tutorials.Arrow()).Sized(200, 620).Named("PowerCoins").Hidden()
            .ByOrientation((each, portrait) => each.At(Anchor.BottomRight, portrait ? -36 : -70, portrait ? 210 : 50));
        // The clips act on the column, so the tray's own visibility and the arrow beside it are
        // not theirs to change. The coins pop in 0.08 apart and end at full strength, while the
        // "on" clip holds the column at 0.45.
        Animator = tray.Attach(new Animator(
            new Clip(POWER_COINS_OFF_ANIM).Hide(column),
            new Clip(POWER_COINS_APPEAR_ANIM, 0.5f).Show(column).Fade(column, 1, 1).PopInTurn(coins, 0, 0.08f),
            new Clip(POWER_COINS_ON_ANIM).Show(column).Fade(column, 0.45f, 0.45f)));
    }

    public POWER_COIN_BUTTON Rocket { get; } = Coin("Rocket", "ROCKET");

    public POWER_COIN_BUTTON Dice { get; } = Coin("Dice", "DICE");

    public POWER_COIN_BUTTON Double { get; } = Coin("Double", "DOUBLE");

    public Animator Animator { get; }

    private static POWER_COIN_BUTTON Coin(string kind, string caption)
    {
        var (silver, gold, count) = (Picture($"PowerSilver{kind}", CoinSize), Picture($"PowerGold{kind}", CoinSize),
            Text.Heading());
        // The plus shares the badge's corner and is added to the face before it, so the badge
        // covers it. Only the badge is handed to the button: hiding that uncovers the plus.
        var plus = Group(Shapes.Disc(Tone.Green.Gradient), Picture("IconPlus", 44)).Sized(56).Pin(Anchor.TopRight, -16, -16);
        var badge = Widgets.Badge(count).Pin(Anchor.TopRight, -16, -16);
        var face = Group(
            Effects.Glow(CoinSize * 1.6f), silver, gold, Text.Heading(caption, 44).Pin(Anchor.Bottom, 0, -6), plus, badge);
        return new POWER_COIN_BUTTON
        {
            button = Buttons.Around(new Button(), face.Sized(CoinSize)).Named($"Power{kind}"),
            count_parent = badge,
            count_label = count,
            silver_coin = silver.Node,
            gold_coin = gold.Node,
        };
    }
}
