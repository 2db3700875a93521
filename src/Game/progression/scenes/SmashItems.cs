/*
 * Builds the animated reward items that a smashed piggy bank gives out. Currency, Consumable and
 * Collectable each pair an item component with its rarity card, and Dress adds the amount label.
 * It then hands over to Large, which flies the card in with rays and words, or to Small, which
 * puts a wrapping name under the card. Both end in Animate, which joins their entrance clips to a
 * shared waiting state and exit, and attaches the item to its element.
 */
namespace Quorvel.Game;

/// <summary>The rewards that come out of a piggy bank: large ones for the reveal, and small ones for the summary.</summary>
public static class SmashItems
{
    private const float LargeScale = 1.55f;
    private const float NameHeight = 112;

    public static PIGGY_SMASH_ITEM_CURRENCY Currency(bool large = true)
    {
        var card = RarityCards.Currency();
        return Dress(new PIGGY_SMASH_ITEM_CURRENCY { rarity_item_currency = card }, card, large);
    }

    public static PIGGY_SMASH_ITEM_CONSUMABLE Consumable(bool large = true)
    {
        var card = RarityCards.Consumable();
        return Dress(new PIGGY_SMASH_ITEM_CONSUMABLE { rarity_item_consumable = card }, card, large);
    }

    public static PIGGY_SMASH_ITEM_COLLECTABLE Collectable(bool large = true)
    {
        var card = RarityCards.Collectable();
        // Dress must run first, because it creates the amount_label that is moved below.
        var item = Dress(new PIGGY_SMASH_ITEM_COLLECTABLE { rarity_item_collectable = card }, card, large);

        // The bar and the amount want the same strip of the card.
        card.bar_animator!.Node.Active = large;
        if (large)
        {
            item.amount_label.Pin(Anchor.TopRight, -24, -24).Turned(-8);
        }
        return item.With(new COUNTING_NUMBER());
    }

    private static T Dress<T>(T item, RARITY_ITEM card, bool large) where T : PIGGY_SMASH_ITEM
    {
        item.amount_label = Text.Prize("", 68).At(Anchor.Bottom, 0, 20).Sized(RarityCards.Width - 40, 88);
        card.Add(item.amount_label);
        return large ? Large(item, card) : Small(item, card);
    }

    private static T Large<T>(T item, RARITY_ITEM card) where T : PIGGY_SMASH_ITEM
    {
        // The same labels are stored on the item and laid out here, so text set through the item
        // shows up in this layout.
        var (rarity, name) = (item.rarity_label = Text.Heading("", 48), item.value_label = Text.Title("", 84).NoWiderThan(900));
        var rays = Effects.SoftSunburst(900).At(0, -80);
        var flyer = Group(card.Scaled(LargeScale)).Sized(0).At(0, -80);
        var words = Column(-4, rarity, name).At(0, 370);
        var party = Group(Effects.ConfettiBurst(120), Effects.CoinBurst(30, "StarFull")).Hidden();
        var contents = Group(rays, flyer, words, Effects.Sparkles(), party).Hidden();

        // An ordinary entrance flies for 0.45 s with one turn, a legendary one for 1.1 s with
        // three, and only the latter switches the party on, at landing. The contents' scale and
        // opacity are reset first, because the exit clip animates them away and an item can be
        // shown again.
        Clip Entrance(string state, float seconds, int turns) => new Clip(state, seconds + 0.2f)
            .Show(contents).Switch(party, turns > 1, turns > 1 ? seconds : 0).Set(() => contents.Scaled(1).Faded(1))
            .During(0, seconds).Drive(t => Fly(flyer, t, turns), 0, 1, Ease.Out)
            .FadeIn(rays, seconds / 2).PopIn(words, seconds - 0.1f);

        Animate(
            item, contents, Entrance(PIGGY_SMASH_ITEM.APPEAR_ANIM_NAME, 0.45f, 1),
            Entrance(PIGGY_SMASH_ITEM.APPEAR_ANIM_NAME + PIGGY_SMASH_ITEM.LEGENDARY_WORD, 1.1f, 3),
            shown => (rarity.Color, rays.Color) =
                (RarityCards.ToneOf(shown).Light, RarityCards.ToneOf(shown).Body.WithAlpha(0.9f)));
        return item.Sized(760, 900);
    }

    private static T Small<T>(T item, RARITY_ITEM card) where T : PIGGY_SMASH_ITEM
    {
        item.value_label = Text.Heading("", 46).Wrapping().At(Anchor.Bottom).ByOrientation((name, portrait) =>
            name.Sized(RarityCards.Width + (portrait ? 10 : 50), NameHeight).FontSize = portrait ? 46 : 52);
        var contents = Group(card.At(Anchor.Top), item.value_label).Hidden();
        // Both entrances last 0.3 s and differ only in movement. There are no rays or rarity label
        // here, so the rarity callback has nothing to colour.
        Animate(
            item, contents, new Clip(PIGGY_SMASH_ITEM.APPEAR_ANIM_NAME, 0.3f).Show(contents).PopIn(contents),
            new Clip(PIGGY_SMASH_ITEM.APPEAR_ANIM_NAME + PIGGY_SMASH_ITEM.LEGENDARY_WORD, 0.3f).Show(contents).Stamp(contents),
            _ => { });
        return item.Sized(RarityCards.Width, RarityCards.Height + NameHeight);
    }

    private static void Animate(
        PIGGY_SMASH_ITEM item, Box contents, Clip entrance, Clip grandEntrance, Action<COLLECTABLE_COIN_STYLE.RARITY> colour)
    {
        var exit = new Clip(PIGGY_SMASH_ITEM.DISAPPEAR_ANIM_NAME, 0.2f).PopOut(contents).Hide(contents, 0.2f);
        item.animator = new Animator(RarityCards.States(colour))
            .Layer(new Clip("Waiting").Hide(contents), entrance, grandEntrance, exit);
        // The animator sits on an outer group, so hiding contents does not switch off the element
        // that runs the clips.
        Group(contents).Named("SmashItem").With(item.animator, item);
    }

    /// <summary>Out of the piggy bank, which is below the item or to its left, growing and turning over on the way.</summary>
    private static void Fly(Box flyer, float progress, int turns)
    {
        // The offset shrinks to zero as progress reaches 1: upright, the card starts 760 below its
        // place and is 380 below it halfway.
        flyer.Shift = (1 - progress) * (Screen.IsPortrait ? new Vector2(0, -760) : new Vector2(-900, 0));
        // The cosine narrows the card to nothing when it is edge-on, and Abs keeps it from being
        // mirrored. One turn is edge-on at progress 0.5, three at 1/6, 1/2 and 5/6. The number of
        // turns must be whole, or the card would not finish at full width.
        flyer.Scale = new Vector3(progress * MathF.Abs(float.CosPi(progress * turns)), progress, 1);
    }
}
