/*
 * Makes the item cards, the coin pictures and the sprite lists behind them. Frame is the common
 * base for cards: it builds the card, gives the item an animator with a state per rarity, and
 * attaches both to the card. Collectable, Consumable and Currency fill in their item's fields
 * first and then call Frame, and the collection variants add Pressable last, since it needs the
 * item's box. StarredCoin builds on Coin, and DuplicatesBar makes the strip below a collectable.
 * States, ToneOf and SpriteOf also serve other scenes that show a rarity.
 */
using System.Collections.Concurrent;

using static Quorvel.Game.COLLECTABLE_COIN_STYLE;

namespace Quorvel.Game;

/// <summary>The cards of coins and currency, each in its rarity's frame. For another size, scale a group around one.</summary>
public static class RarityCards
{
    public const float Width = 320;
    public const float Height = 420;

    private const float CoinSize = 230;
    private const float CoinY = 35;
    /// <summary>
    /// The highest star count with a state of its own. States run from "0" to "25", so there is
    /// none to play for a larger count.
    /// </summary>
    private const int MostStars = 25;
    private const int LegendaryCoins = 5;

    private static readonly Color Unowned = Color.Hex(0x6A5FA8);

    /// <summary>
    /// Enum.GetValues sorts by value, so this yields the lowest NUM_RARITIES values and leaves out
    /// any that follow them.
    /// </summary>
    public static IEnumerable<RARITY> Rarities => Enum.GetValues<RARITY>().Take(NUM_RARITIES);

    /// <summary>
    /// Any value without a case of its own gets bronze rather than an exception.
    /// </summary>
    public static Tone ToneOf(RARITY rarity) => rarity switch
    {
        RARITY.UNCOMMON => Tone.Teal,
        RARITY.RARE => Tone.Blue,
        RARITY.EPIC => Tone.Violet,
        RARITY.LEGENDARY => Tone.Gold,
        _ => Tone.Bronze,
    };

    /// <summary>
    /// Each rarity's card, by name; the names are made once, as a card takes its rarity's again whenever it is posed.
    /// </summary>
    private static readonly ConcurrentDictionary<RARITY, string> CardNames = new();

    /// <summary>
    /// The name is worked out on the first request for a rarity and read from the dictionary
    /// afterwards. The lambda is static, so a lookup allocates no closure.
    /// </summary>
    public static Sprite SpriteOf(RARITY rarity) =>
        CardNames.GetOrAdd(rarity, static rarity => $"Card{UTILITIES.get().to_titlecase(RARITY_ITEM.get_anim_name(rarity))}");

    /// <summary>
    /// Coin sprites are numbered from 1, so the entry at index 0 is Coin1. The legendary list
    /// carries on where the collectable one ends, at FIRST_LEGENDARY_COIN_INDEX + 1. The
    /// consumables are four silver ones, then the gold ones in the same order, so a gold one sits
    /// four places after its silver twin.
    /// </summary>
    public static COIN_SPRITES_MANAGER Sprites() => new()
    {
        consumable_sprites =
        [
            "PowerSilverDice", "PowerSilverDouble", "PowerSilverRocket", "PowerSilverReroll",
            "PowerGoldDice", "PowerGoldDouble", "PowerGoldRocket", "PowerGoldReroll",
        ],
        collectable_sprites = CoinSprites(1, COIN_SPRITES_MANAGER.FIRST_LEGENDARY_COIN_INDEX),
        legendary_sprites = CoinSprites(COIN_SPRITES_MANAGER.FIRST_LEGENDARY_COIN_INDEX + 1, LegendaryCoins),
    };

    /// <summary>A state for each rarity, after an empty one.</summary>
    public static Clip[] States(Action<RARITY> pose) =>
        [new Clip("None"), .. Rarities.Select(rarity => new Clip(RARITY_ITEM.get_anim_name(rarity)).Set(() => pose(rarity)))];

    /// <summary>An empty card for any kind of item, which gets the card's animator.</summary>
    public static T Frame<T>(T item, params IEnumerable<Element> contents) where T : RARITY_ITEM
    {
        var card = Picture("CardCommon").Sized(Width, Height).Named("Card").Add(contents);
        // Both layers hold the same states, so playing a rarity on either one changes the card's
        // sprite.
        item.animator = new Animator(States(Dress)) { KeepsState = true }.Layer(States(Dress));
        // Attaching comes before the return because callers use the item as an element, adding to
        // it or reading its box.
        card.With(item.animator, item);
        return item;

        void Dress(RARITY rarity) => card.Sprite = SpriteOf(rarity);
    }

    public static RARITY_ITEM_COLLECTABLE Collectable() => Collectable(new RARITY_ITEM_COLLECTABLE());

    public static T Collectable<T>(T item) where T : RARITY_ITEM_COLLECTABLE
    {
        var icon = StarredCoin(CoinSize).At(0, CoinY);
        // Every rarity's entry is the same icon, so indexing by rarity finds it whatever the
        // rarity is.
        item.coin_icons = [.. Rarities.Select(_ => icon)];
        (item.bar_animator, item.bar_progress_label) = DuplicatesBar(Width - 56);
        return Frame(item, icon, item.bar_animator.At(Anchor.Bottom, 0, 32));
    }

    /// <summary>Pressable, and with a hidden clock for the cool-down.</summary>
    public static RARITY_ITEM_COLLECTABLE_COLLECTION CollectableInCollection()
    {
        var clock = Picture("IconClock", 96).At(Anchor.TopRight, -8, -8).Hidden();
        // The clock joins the card after the coin and the bar, so that it comes last among the
        // contents.
        var item = Collectable(new RARITY_ITEM_COLLECTABLE_COLLECTION { cooldown_icon = clock.Node }).Add(clock);
        return Pressable(item, item.detail_button_pressed);
    }

    /// <summary>A pressable flip coin with no card and no bar.</summary>
    public static RARITY_ITEM_COLLECTABLE_COLLECTION BareCoin(float size)
    {
        var icon = StarredCoin(size);
        // Skips Frame, so the item has no rarity animator and no duplicates bar, and its icon list
        // has one entry instead of one per rarity. The gap of size zero gives the cool-down field
        // a real element that shows nothing.
        var item = new RARITY_ITEM_COLLECTABLE_COLLECTION { coin_icons = [icon], cooldown_icon = Gap(0) };
        // Has to precede Pressable, which reads the item's box: without Frame, this is what
        // attaches the item to an element.
        Group(icon, item.cooldown_icon).Sized(size).Named("Coin").With(item);
        return Pressable(item, item.detail_button_pressed);
    }

    public static RARITY_ITEM_CONSUMABLE Consumable() => Consumable(new RARITY_ITEM_CONSUMABLE());

    public static T Consumable<T>(T item) where T : RARITY_ITEM_CONSUMABLE
    {
        (item.silver_coin_icon, item.gold_coin_icon) = (Coin(CoinSize).At(0, CoinY), Coin(CoinSize).At(0, CoinY).Hidden());
        item.amount_indicator_label = Text.Heading("", 48);
        // The root holds both the well and the label, so switching it hides the amount together
        // with its background.
        item.amount_indicator_root = Panels.Well(30).At(Anchor.Bottom, 0, 30).Sized(170, 62)
            .Add(item.amount_indicator_label.Fill(10, -6, 10, -6)).Node;
        return Frame(item, item.silver_coin_icon, item.gold_coin_icon, item.amount_indicator_root);
    }

    public static RARITY_ITEM_CONSUMABLE_COLLECTION ConsumableInCollection()
    {
        var item = Consumable(new RARITY_ITEM_CONSUMABLE_COLLECTION());
        return Pressable(item, item.detail_button_pressed);
    }

    public static RARITY_ITEM_CURRENCY Currency()
    {
        // Both pictures occupy the same spot and the gold starts hidden, so whoever shows one must
        // hide the other.
        var (cash, gold) = (Picture("Cash", CoinSize).At(0, CoinY), Picture("GoldBar", CoinSize).At(0, CoinY).Hidden());
        return Frame(new RARITY_ITEM_CURRENCY { cash_icon = cash.Node, gold_icon = gold.Node }, cash, gold);
    }

    /// <summary>A coin's picture, which is in shadow while it is "Missing".</summary>
    public static COIN_ICON Coin(float size)
    {
        var picture = Picture("CoinMissing", size);
        // The states change only the tint. The sprite is left to COIN_ICON, which holds the
        // picture in coin_images.
        var animator = new Animator(
            new Clip(COIN_COLLECTION_COLLECTED_ANIM).Set(() => picture.Color = Color.White),
            new Clip(COIN_COLLECTION_MISSING_ANIM).Set(() => picture.Color = Unowned));
        return Group(picture).Sized(size).Named("CoinIcon").With(animator)
            .Attach(new COIN_ICON { coin_images = [picture], animator = animator });
    }

    /// <summary>With its number of stars at the lower right, if it has any.</summary>
    public static COIN_ICON StarredCoin(float size)
    {
        // The star is 44% of the coin but at least 76, so that its number stays readable: a coin
        // of 230 gets 101.2, and one below about 173 gets 76.
        var side = MathF.Max(76, size * 0.44f);
        var count = Text.Heading("", side * 0.5f);
        var star = Picture("LevelStar", side).Add(count.At(0, -side * 0.04f));
        var counts = Enumerable.Range(0, MostStars + 1)
            .Select(stars => new Clip($"{stars}").Switch(star, stars > 0).Set(() => count.Text = $"{stars}"));
        // The animator sits on a group around the star, not on the star, so the "0" state can hide
        // the star without hiding the node that carries the animator.
        return Coin(size).Add(Group(star).Sized(side).At(size * 0.38f, -size * 0.33f).With(new Animator([.. counts])));
    }

    /// <summary>
    /// Four looks share one space, and each clip shows exactly one of them. The bar's label is
    /// returned with the animator so that the caller can store it as the progress label.
    /// </summary>
    private static (Animator Animator, Label Label) DuplicatesBar(float width)
    {
        const float BarHeight = 58;
        var bar = Widgets.Bar(width, BarHeight, Tone.Blue);
        var (fresh, ready) = (Banner(Tone.Red, "NEW!"), Banner(Tone.Green, "UPGRADE"));
        var missing = Text.Make("NOT FOUND", 46, TextStyles.Narrow).Tinted(Palette.Lilac);
        bar.Label.FontSize = 46;
        Element[] looks = [bar, fresh, ready, missing];
        // The progress clip drives the bar's value from 0 to 1, so the point at which it is posed
        // is the fill. It also resets the scale, which a "Pulse" cut short could leave enlarged.
        // "Progress-Ready" and "Pulse" play once and pass on to the looping upgrade state.
        var animator = new Animator(
            Only(COIN_COLLECTION_MISSING_ANIM, 0, missing),
            Only(COIN_COLLECTION_NEW_ANIM, 1.2f, fresh).Punch(fresh, scale: 1.08f, seconds: 1.2f).Looping(),
            Only(COIN_COLLECTION_READY_TO_UPGRADE_ANIM, 1.2f, ready).Punch(ready, scale: 1.08f, seconds: 1.2f).Looping(),
            Only(COIN_COLLECTION_PROGRESS_ANIM, 1, bar).Set(() => bar.Scaled(1)).Drive(fill => bar.Value = fill, 0, 1),
            Only("Progress-Ready", 0.3f, ready).Stamp(ready).Then(COIN_COLLECTION_READY_TO_UPGRADE_ANIM),
            Only("Pulse", 0.5f, bar).Punch(bar).Then(COIN_COLLECTION_READY_TO_UPGRADE_ANIM));
        Group(looks).Sized(width, BarHeight).Named("Duplicates").With(animator);
        return (animator, bar.Label);

        Plate Banner(Tone tone, string text) => Panels.Glossy(tone, 26, 6).Captioned(Text.Heading(text, 36), 16).Hidden();

        // Folds one Switch per look into the clip, on for the shown look and off for the others:
        // for "NEW!" the bar, "UPGRADE" and "NOT FOUND" go off. Full opacity is then restored in
        // case an earlier clip left the look faded.
        Clip Only(string name, float seconds, Element shown) =>
            looks.Aggregate(new Clip(name, seconds), (clip, look) => clip.Switch(look, look == shown)).Set(() => shown.Faded(1));
    }

    /// <summary>
    /// The item must already be attached to an element, because the swelling look is built on its
    /// box.
    /// </summary>
    private static T Pressable<T>(T item, Action pressed) where T : RARITY_ITEM =>
        item.With(new BASE_BUTTON().OnPress(pressed), new SwellLook(item.Box));

    /// <summary>
    /// The second argument is a count, not a last id: (1, 3) gives Coin1, Coin2 and Coin3.
    /// </summary>
    private static Sprite[] CoinSprites(int firstId, int count) =>
        [.. Enumerable.Range(firstId, count).Select(id => Sprite.Named($"Coin{id}"))];
}
