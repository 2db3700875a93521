namespace Quorvel.Game;

/// <summary>A piggy bank's tile. It only hands the piggy bank over: the unlock popup does the selling.</summary>
public class SHOP_PIGGY_ITEM : SHOP_ITEM
{
    public const string ITEMS_SUFFIX = " ITEMS";

    public required Label num_coins;
    public required Label min_num_rare_coins;

    public static event Action<PIGGY_BANK>? shop_piggy_item_selected
    {
        add => State.shop_piggy_item_selected += value;
        remove => State.shop_piggy_item_selected -= value;
    }

    public override void set_title_and_price()
    {
        IAP_DATA.INFO product = IAP_DATA.get_info(product_id);
        PIGGY_BANK_DATA.INFO contents = PIGGY_BANK_DATA.get_info(product_id);
        title.Text = product.name;
        price.Text = string.Format(IAP_DATA.GOLD_FORMAT, UTILITIES.get().get_string_with_thousand_separators((long)product.cost));
        num_coins.Text = contents.get_num_items() + ITEMS_SUFFIX;
        min_num_rare_coins.Text = contents.min_contents;
    }

    /// <summary>A piggy bank takes an id from the player's record, so none is made while nobody can sell it.</summary>
    public override void button_pressed()
    {
        if (State.shop_piggy_item_selected is { } selected)
        {
            selected(new PIGGY_BANK(product_id));
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<PIGGY_BANK>? shop_piggy_item_selected;
    }
}
