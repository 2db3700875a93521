/*
 * Builds the shop's tiles and the grid that holds them. Pack and Piggy each create an item
 * component, give it labels that start empty and a picture, and pass it with its visible parts to
 * Tile. Tile adds the green price bar, wraps everything in a button that calls the item when
 * pressed, and returns the item rather than the button. Shelf lays finished tiles out by
 * orientation.
 */
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>The tiles of the things on sale. Each fills the cell that it is put in.</summary>
public static class ShopTiles
{
    public const int PacksOfAKind = 6;

    private const float PriceHeight = 88;

    /// <summary>Without a product, it waits to be given one.</summary>
    public static SHOP_ITEM Pack(PRODUCT_ID product = PRODUCT_ID.INVALID_PRODUCT_ID)
    {
        // With no product yet, the picture of the first gold pack is looked up, while product_id
        // itself stays INVALID_PRODUCT_ID.
        var picture = SHOP_ITEM.get_sprite_name(product == PRODUCT_ID.INVALID_PRODUCT_ID ? PRODUCT_ID.GOLD_ID_1 : product);
        var item = new SHOP_ITEM
        {
            product_id = product,
            title = Text.Prize("", 56),
            description = Text.Make("", 36, TextStyles.Narrow).Tinted(Palette.Lilac),
            price = Text.On(Tone.Green, "", 46),
            icon = Picture(picture),
            particles = Effects.Sparkles(1.5f),
        };
        item.particles.Node.Active = !is_cash_product(product);
        // The price bar starts 16 above the bottom edge and is 88 tall, so it reaches 104. The
        // picture's bottom inset of 110 just clears it, so change the two together.
        return Tile(
            item,
            Panels.Card(radius: 40),
            Group(Effects.Glow(300, Palette.Yellow.WithAlpha(0.3f)), item.icon.Fill(), item.particles)
                .Fill(20, 116, 20, PriceHeight + 22),
            item.description.At(Anchor.Top, 0, -14).Tall(44).FillWidth(14),
            item.title.At(Anchor.Top, 0, -50).Tall(76).FillWidth(14));
    }

    public static SHOP_PIGGY_ITEM Piggy(PRODUCT_ID product, Tone tone)
    {
        var item = new SHOP_PIGGY_ITEM
        {
            product_id = product,
            title = Text.On(tone, "", 46),
            price = Text.On(Tone.Green, "", 46),
            icon = Picture(PiggyPictures.SpriteName(get_piggy_bank_type(product))),
            num_coins = Text.On(tone, "", 38).NoWiderThan(190),
            min_num_rare_coins = Text.On(tone, "", 36).Tinted(Palette.Cream).NoWiderThan(190),
        };
        // This column is centred at 0.79 of the width below, halfway across the strip from 0.58 to
        // 1 that the icon leaves free.
        var contents = Column(0, item.num_coins, Gap(12), Text.On(tone, "at least", 30), item.min_num_rare_coins);
        return Tile(
            item,
            Panels.Card(tone, 40),
            Group(item.icon.Span(0, 0, 0.58f, 1), contents.Pin(new Vector2(0.79f, 0.5f))).Fill(18, 80, 18, PriceHeight + 26),
            item.title.At(Anchor.Top, 0, -14).Tall(66).FillWidth(16));
    }

    /// <summary>Six packs: two rows of three upright, and one row when the screen is on its side.</summary>
    public static Grid Shelf(IEnumerable<Element> tiles, float uprightWidth, float wideWidth) =>
        Cells(3, uprightWidth, 440, 20, tiles).ByOrientation((grid, upright) =>
            (grid.Columns, grid.CellSize) = upright ? (3, new Vector2(uprightWidth, 440)) : (PacksOfAKind, new(wideWidth, 400)));

    private static T Tile<T>(T item, params Element[] parts) where T : SHOP_ITEM
    {
        var price = Group(Panels.Glossy(Tone.Green, 30, 8).Captioned(item.price, 16)).At(Anchor.Bottom, 0, 16)
            .Tall(PriceHeight).FillWidth(18);
        // The name is read from product_id at this moment, so the item must have its product
        // before it gets here.
        Buttons.Around(Group(parts).Add(price)).Named($"{item.product_id}").OnPress(item.button_pressed).With(item);
        return item;
    }
}
