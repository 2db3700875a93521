/*
 * Shares the shop type and the gold and cash sources as static fields, so an assignment replaces
 * the previous value for whoever reads it next.
 */
namespace Quorvel.Game;

public class SHOP_CONTROLLER : Component
{
    // TODO: set by the shop screens.
    public static QUORVEL_DELTADNA_MANAGER.SHOP_TYPE_VALUE shop_type_value;
    public static VIRTUAL_CURRENCY_FLOW_DATA.GOLD_SOURCE gold_transaction_location;
    public static VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE cash_transaction_location;
    public static event Action? show_busy_indicator_event { add { } remove { } }
    public static event Action? hide_busy_indicator_event { add { } remove { } }
}
