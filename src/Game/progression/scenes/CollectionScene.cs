/*
 * Builds the scrolling coin collection and hands its parts to COIN_COLLECTION_LIST. FlipCoins and
 * PowerCoins make the blank cards, Shelf gives them a heading and a ground, and Build stacks the
 * shelves at fixed heights in one tall group. The list, the scroll controller and the optimiser
 * work on the same view. The order of shelves and cards matters, because coins are told apart by
 * their index.
 */
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;

namespace Quorvel.Game;

/// <summary>The coin collection: a shelf for each stage, one for the legendary coins and two for the power coins.</summary>
public static class CollectionScene
{
    public const string Name = "CoinCollection";

    private const float RowHeight = 410;

    /// <summary>Cards are shown small here, and their words must stay readable.</summary>
    private const float SmallestCardText = 45;

    [Scene(Name)]
    public static Element Build()
    {
        // The index serves three purposes: it picks the badge picture, is cast to a STAGE_ID for
        // the country's name, and becomes the entry's stage_index.
        COIN_COLLECTION_STAGE_ENTRY[] stages = [.. Enumerable.Range(0, STAGE_DATA.NUM_STAGE_IDS).Select(index => FlipCoins(
            index,
            $"StageBadge{index}",
            STAGE_DATA.get_stage_country_name((STAGE_DATA.STAGE_ID)index).ToUpperInvariant(),
            Palette.Rim))];
        // Takes the index after the last stage, so the legendary coins' numbers carry on from
        // where the stages' end.
        var legendary = FlipCoins(stages.Length, "IconCrown", "LEGENDARY", Palette.Yellow);
        // The two sets are built alike. What tells them apart for the list is their place in
        // consumables_coins, silver first and then gold.
        var (silver, gold) = (PowerCoins(), PowerCoins());
        Element[] rows =
        [
            .. stages,
            legendary,
            Shelf("SilverCoin", "SILVER POWER COINS", Tone.Teal.Body, silver),
            Shelf("GoldCoin", "GOLD POWER COINS", Tone.Teal.Body, gold),
        ];
        stages[0].collectable_coins[0].Raisable().Add(Tutorials.Arrow());

        // Placed once and for all: rows that are out of sight are switched off, and a column would close up over them.
        var placed = rows.Select((row, index) => row.At(Anchor.Top, 0, -index * RowHeight).Tall(RowHeight).FillWidth());
        // The rows are placed by hand, so the group is given its height outright: 410 for each row
        // and 20 spare at the foot.
        var view = Lists.Vertical(Group(placed).Tall(rows.Length * RowHeight + 20)).BetweenBars();
        var list = new COIN_COLLECTION_LIST
        {
            stage_entries = stages,
            legendary_entries = legendary,
            consumables_coins = [.. silver, .. gold],
            scroll_controller = new SCROLL_CONTROLLER { scroll_rect = view },
            scroll_optimiser = new ScrollRectDisablerAdvancedVertical { scroll_rect = view, threshold = 3 },
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };
        return Screens.Frame(list, view.With(list.scroll_controller, list.scroll_optimiser)).Sliding(view, 0, -80);
    }

    private static COIN_COLLECTION_STAGE_ENTRY FlipCoins(int index, string badge, string title, Color rim)
    {
        // Coin numbers start at 1 and run on without gaps. If a stage had 6 coins, index 0 would
        // cover 1 to 6 and index 2 would cover 13 to 18.
        RARITY_ITEM_COLLECTABLE_COLLECTION[] coins = [.. Enumerable.Range(index * NUM_COINS_PER_STAGE + 1, NUM_COINS_PER_STAGE)
            .Select(id => RarityCards.CollectableInCollection().Named($"Coin{id}"))];
        return Shelf(badge, title, rim, coins)
            .Attach(new COIN_COLLECTION_STAGE_ENTRY { stage_index = index, collectable_coins = coins });
    }

    private static RARITY_ITEM_CONSUMABLE_COLLECTION[] PowerCoins() =>
        [.. Enumerable.Range(0, CONSUMABLE_COIN_STYLE.NUM_RARITIES)
            .Select(_ => RarityCards.ConsumableInCollection().Named("PowerCoin"))];

    /// <summary>The name stands over the cards when the screen is upright, and beside them when it is on its side.</summary>
    private static Box Shelf(string badge, string title, Color rim, Element[] cards)
    {
        // The cards are scaled down below, so small text is enlarged first. At 45, a label still
        // comes out at about 29 upright and 38 on its side.
        foreach (var label in cards.SelectMany(card => card.GetAllBelow<Label>()))
        {
            label.FontSize = MathF.Max(label.FontSize, SmallestCardText);
        }
        var (icon, name) = (Picture(badge), Text.Heading(title, 46).Wrapping());
        var heading = Row(14, icon, name);
        var shown = Row(14, cards);
        var ground = Panels.Card(rim.WithAlpha(0.7f), 40).Add(heading, shown).At(Anchor.Bottom);
        // Both handlers set the same properties on the same parts, so turning the screen leaves
        // nothing behind from the other layout. Anything set in one must be set in the other too.
        return Group(ground).Named(title)
            .Portrait(_ =>
            {
                // The ground is 20 shorter than its row and stands at the row's foot, which leaves
                // the gap between shelves.
                ground.Sized(1116, RowHeight - 20);
                icon.Sized(76);
                name.NoWiderThan(900);
                heading.At(Anchor.TopLeft, 22, -12).IsVertical = false;
                shown.At(0, -40).Scaled(0.655f);
            })
            .Landscape(_ =>
            {
                ground.Sized(1900, RowHeight - 20);
                icon.Sized(190);
                name.NoWiderThan(380);
                heading.Pin(Anchor.Left, 230).IsVertical = true;
                shown.At(215, 0).Scaled(0.85f);
            });
    }
}
