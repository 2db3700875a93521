/*
 * Shows one product's amount, price, name and picture, and reports presses on it. init_with stores
 * the product id, builds the texts and then either loads the icon from an asset bundle or leaves
 * it to the caller. button_pressed raises an event shared by the tiles of one world, which
 * SHOP_CONTROLLER picks up. set_can_use_cash_suffix has to come before init_with, since the amount
 * is written there.
 */
using static Quorvel.Game.ASSET_BUNDLE_STYLE;
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>One product's tile.</summary>
public class SHOP_ITEM : Component
{
    public const string GOLD_SPRITE_PREFIX = "IconGoldShop";
    public const string CASH_SPRITE_PREFIX = "IconCashShop";
    public const string GOLD_OFFER_PREFIX = "BIG ";

    private const int NUM_SPRITES = 6;
    private const int LARGEST_UNSHORTENED_CASH = 999_999;

    public PRODUCT_ID product_id = PRODUCT_ID.INVALID_PRODUCT_ID;

    /// <summary>The amount; the product's name is the <see cref="description"/>.</summary>
    public required Label title;
    public required Label price;
    public Label? description;
    public required Image icon;
    public Particles? particles;

    private bool can_use_cash_suffix = true;

    public static event Action<SHOP_ITEM>? shop_item_selected
    {
        add => State.shop_item_selected += value;
        remove => State.shop_item_selected -= value;
    }

    /// <summary>
    /// The bundle and the sprite's prefix are both chosen by is_gold_product, so a picture moved to
    /// the other bundle needs a change here as well as in get_sprite_name.
    /// </summary>
    public static string get_bundle_name(bool is_gold_product) => is_gold_product
        ? get_shared_bundle_name(SHARED_ASSET_BUNDLES.SHARED_ASSETS)
        : get_menus_bundle_name(MENUS_ASSET_BUNDLES.MENUS_ASSETS);

    /// <summary>The two cheapest gold packs share a picture, and an offer has that of its plain pack.</summary>
    public static string get_sprite_name(PRODUCT_ID id)
    {
        // GOLD_ID_7 stands second in the enum, so the ids from there to the last gold pack move
        // down by one: GOLD_ID_1 (0) and GOLD_ID_7 (1) both end in 1, and GOLD_ID_2 (2) ends in 2.
        // CASH_ID_1 is 12, and 12 % 6 + 1 gives 1 again without a shift. A new enum member placed
        // before these would change their pictures.
        int index = id is >= PRODUCT_ID.GOLD_ID_7 and <= LAST_GOLD_PRODUCT_ID ? (int)id - 1 : (int)id;
        return $"{(is_gold_product(id) ? GOLD_SPRITE_PREFIX : CASH_SPRITE_PREFIX)}{index % NUM_SPRITES + 1}";
    }

    public void set_can_use_cash_suffix(bool value) => can_use_cash_suffix = value;

    public void init_with(PRODUCT_ID new_product_id, bool set_sprite_from_bundle)
    {
        product_id = new_product_id;
        // The invalid id is kept, but the texts, icon and particles stay as they were.
        if (product_id == PRODUCT_ID.INVALID_PRODUCT_ID)
        {
            return;
        }

        set_title_and_price();
        // If the bundle load fails, the particles keep their state along with the old icon.
        if (!set_sprite_from_bundle || load_icon())
        {
            particles.OrNull()?.Node.Active = is_gold_product(product_id);
        }
    }

    public virtual void set_title_and_price()
    {
        title.Text = parse_description(get_amount_text(), product_id);
        price.Text = OUR_IAP_MANAGER.get_price_string(product_id);
        description.OrNull()?.Text = get_name();
    }

    public virtual void button_pressed() => State.shop_item_selected?.Invoke(this);

    private string get_amount_text()
    {
        if (!can_use_cash_suffix || !is_cash_product(product_id))
        {
            return OUR_IAP_MANAGER.get_description(product_id);
        }

        // Cash amounts come from the product table here, not from the store's description: 999,999
        // is written out with commas, and 1,000,000 is the first to get a suffix.
        INFO pack = get_info(product_id);
        return pack.amount > LARGEST_UNSHORTENED_CASH
            ? QUORVEL_UTILITIES.get().get_amount_with_decimals_and_suffix(pack.amount)
            : pack.amount_with_commas;
    }

    /// <summary>A store may add the game's name in brackets.</summary>
    private string get_name()
    {
        string name = (is_gold_offer_product(product_id) ? GOLD_OFFER_PREFIX : "") + OUR_IAP_MANAGER.get_title(product_id);
        // "Gold (Game)" is cut to "Gold " with its space. A name with no bracket, or with one at
        // the very start, stays whole, so the cut never leaves an empty text.
        return name.IndexOf('(') is > 0 and var bracket ? name[..bracket] : name;
    }

    private bool load_icon()
    {
        string bundle_name = get_bundle_name(is_gold_product(product_id));
        if (OUR_ASSET_BUNDLE_MANAGER.get_loaded_asset_bundle(bundle_name, out string error) is not { } bundle
            || !string.IsNullOrEmpty(error))
        {
            GLOBAL.ASSERT_MESSAGE($"Error when getting Shared AssetBundle: {error}");
            return false;
        }

        icon.Sprite = bundle.asset_bundle.LoadSprite(get_sprite_name(product_id));
        return true;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<SHOP_ITEM>? shop_item_selected;
    }
}
