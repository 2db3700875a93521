/*
 * Builds the shop's menu and the popup that sells packs over other popups. Both get their tiles
 * from ShopTiles, and both call Confirmation for a hidden purchase popup, whose two halves go
 * separate ways: the popup object to the SHOP_CONTROLLER and the frame into the scene. The popup
 * for more packs holds two layouts, three options or all of them, which share one title label. The
 * components are made before their frames, and the controllers are attached to the frames' roots
 * afterwards.
 */
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>The shop, and the popups that sell its packs elsewhere.</summary>
public static class ShopScenes
{
    public const string MenuName = "ShopMenu";
    public const string MorePopupName = "ShopMorePopup";

    /// <summary>The sections' heights put the gold where <see cref="SHOP_MENU"/> scrolls to for it.</summary>
    [Scene(MenuName)]
    public static Element BuildMenu()
    {
        // Declared early so that the banner's lambda can capture it. The banner is one of the
        // menu's own fields, so it has to be made first.
        SHOP_MENU menu = null!;
        var gold = Packs(PRODUCT_ID.GOLD_ID_7);
        var cash = Packs(FIRST_CASH_PRODUCT_ID);
        SHOP_ITEM[] piggies =
        [
            ShopTiles.Piggy(PRODUCT_ID.SHOP_SILVER, Tone.Blue),
            ShopTiles.Piggy(PRODUCT_ID.SHOP_GOLD, Tone.Pink),
            ShopTiles.Piggy(PRODUCT_ID.SHOP_DIAMOND, Tone.Teal),
            ShopTiles.Piggy(PRODUCT_ID.SHOP_LEGENDARY, Tone.Violet),
        ];
        // Both layouts fill the banner's width: 2 × 530 + 20 = 1080 when upright, and 4 × 478 + 3
        // × 20 = 1972 otherwise. The cell size and the number of columns must therefore change
        // together.
        var sty = Cells(2, 530, 390, 20, piggies).ByOrientation((grid, upright) =>
            (grid.Columns, grid.CellSize) = upright ? (2, new Vector2(530, 390)) : (4, new(478, 420)));
        // The lambda reads menu when pressed, by which time it is assigned. Passing the method
        // directly would bind it to the null that menu holds at this point.
        var offer = OfferScenes.Banner(() => menu.special_offer_button_pressed());
        var list = Lists.Vertical(Column(
            26,
            offer,
            Section("PIGGY BANKS", sty),
            Section("GOLD BARS", ShopTiles.Shelf(gold, 346, 312)),
            Section("CASH", ShopTiles.Shelf(cash, 346, 312))).Padded(0, 32)).BetweenBars();

        var confirmation = Confirmation(Layers.Popup);
        menu = new SHOP_MENU
        {
            shop_controller = new SHOP_CONTROLLER { shop_item_popup = confirmation.Popup },
            scroll_controller = new SCROLL_CONTROLLER { scroll_rect = list },
            shop_items = [.. gold, .. cash, .. piggies],
            special_offer_piggy = offer,
            music_track = SOUND_STYLE.MUSIC_ID.MAIN_MENU_THEME,
        };
        var frame = Screens.Frame(menu, list.With(menu.scroll_controller), confirmation.Frame).Sliding(list, 0, -80);
        frame.Root.With(menu.shop_controller);
        return frame;
    }

    [Scene(MorePopupName)]
    public static Element BuildMorePopup()
    {
        // One label serves the frame and both sets of options, so whichever set writes the title
        // changes the popup's heading.
        var title = Text.Title();
        var (three, all) = (ThreeOptions(title), AllOptions(title));
        // One above this popup's own order of Layers.Popup + 1, so that the confirmation comes out
        // over it.
        var confirmation = Confirmation(Layers.Popup + 2);
        var popup = new SHOP_MORE_POPUP
        {
            shop_controller = new SHOP_CONTROLLER { shop_item_popup = confirmation.Popup },
            three_options_popup = three,
            all_options_popup = all,
        };

        // It opens over other popups.
        var frame = Popups.Frame(popup, title, Column(0, three, all)).Closable(popup.cancel_button_pressed)
            .Ordered(Layers.Popup + 1);
        title.NoWiderThan(700);
        // Adding the confirmation to this root makes it part of the same scene, though it keeps
        // its own order.
        frame.Root.With(popup.shop_controller).Add(confirmation.Frame);
        return frame;
    }

    /// <summary>
    /// Relies on the products of a kind having consecutive ids: the tiles are first, first + 1 and
    /// so on, PacksOfAKind in all. A gap or a reordering in the enum would put the wrong product on
    /// a tile.
    /// </summary>
    private static SHOP_ITEM[] Packs(PRODUCT_ID first) =>
        [.. Enumerable.Range(0, ShopTiles.PacksOfAKind).Select(index => ShopTiles.Pack(first + index))];

    private static Stack Section(string heading, Element tiles) => Column(18, Panels.Section(heading, 260), tiles);

    /// <summary>
    /// The tiles are made without a product, unlike those of the menu, and are reached through
    /// shop_items. Their names count from one.
    /// </summary>
    private static SHOP_MORE_ALL_OPTIONS AllOptions(Label title)
    {
        SHOP_ITEM[] tiles =
            [.. Enumerable.Range(0, ShopTiles.PacksOfAKind).Select(index => ShopTiles.Pack().Named($"Pack{index + 1}"))];
        return ShopTiles.Shelf(tiles, 306, 290).Node.Attach(new SHOP_MORE_ALL_OPTIONS { title = title, shop_items = tiles });
    }

    private static SHOP_MORE_THREE_OPTIONS ThreeOptions(Label title)
    {
        SHOP_ITEM[] tiles = [.. Enumerable.Range(1, 3).Select(number => ShopTiles.Pack().Named($"Option{number}"))];
        var body = new SHOP_MORE_THREE_OPTIONS
        {
            title = title,
            shop_items = tiles,
            enough_to_cover_it = Marks(() => Widgets.Tag(Tone.Blue, "Enough to\ncover it!", 32).Pin(Anchor.Bottom, 0, -48)),
            best_value = Marks(() => Widgets.Tag(Tone.Red, "BEST VALUE", 32).Pin(Anchor.Top, 0, 20).Rocking(3)),
        };
        // With two gaps of 20, the row is 3 × 306 + 40 = 958 wide when upright and 3 × 420 + 40 =
        // 1300 otherwise.
        Cells(3, 306, 470, 20, tiles).Padded(0, 60)
            .ByOrientation((grid, upright) => grid.CellSize = new Vector2(upright ? 306 : 420, upright ? 470 : 450)).With(body);
        return body;

        // Calls make once per tile, as each tile needs a tag of its own. The result runs parallel
        // to shop_items: entry 1 is the mark on tile 1. All the marks start visible.
        Node[] Marks(Func<Element> make) => Array.ConvertAll(tiles, tile =>
        {
            var mark = make();
            tile.Add(mark);
            return mark.Node;
        });
    }

    /// <summary>
    /// The caller has to use both results: the popup goes to a shop controller, and the frame must
    /// be added to a scene. The order places it against whatever it opens over.
    /// </summary>
    private static (SHOP_ITEM_POPUP Popup, PopupFrame Frame) Confirmation(int order)
    {
        var buy = Buttons.Confirm("").Named("Buy");
        var item = new SHOP_ITEM
        {
            title = Text.Prize("", 104).NoWiderThan(780),
            description = Text.Title(),
            price = buy.Caption(),
            icon = Picture("IconGoldShop1", 440),
            particles = Effects.Sparkles(),
        };
        // Both rewards are built around the item's title, so that one label serves as the amount
        // for cash and for gold. The canvas group is filled in below, once there is a frame.
        var popup = new SHOP_ITEM_POPUP
        {
            shop_item = item,
            flares = Group(Effects.Sunburst(900)),
            cash_reward = Rewards.Around(Gap(0), item.title, "Cash", () => TOP_BAR.get()?.cash_icon_transform),
            gold_reward = Rewards.Around(Gap(0), item.title, "GoldBar", () => TOP_BAR.get()?.gold_icon_transform),
            interaction_canvas_group = null!,
        };
        var prize = Group(popup.flares, item.icon.Bobbing(8), item.particles, popup.cash_reward, popup.gold_reward)
            .Sized(560, 400);
        var contents = ColumnOrRow(20, prize, Column(30, item.title, buy).Padded(40, 0)).With(item);
        // The item's description becomes the popup's heading, while its title is the large text
        // beside the picture.
        var frame = Popups.Frame(popup, item.description, contents).Closable(popup.close_button_pressed).Ordered(order);
        popup.interaction_canvas_group = frame.Panel;
        buy.OnPress(popup.ok_button_pressed);
        // Starts hidden, since it is built along with its parent scene and has nothing to show
        // until an item is chosen.
        frame.Root.Hidden();
        return (popup, frame);
    }
}
