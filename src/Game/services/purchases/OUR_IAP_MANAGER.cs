/*
 * Forwards purchases and restores to the world's single store listener, and reads and updates the
 * product table. The table is a set of parallel arrays in IAP_DATA, one per property, indexed by
 * the numeric value of PRODUCT_ID. Callers ask by PRODUCT_ID; the setters take the store's own id,
 * which get_product_id translates first. The listener is created in OnCreate, so purchase calls
 * have to come after that.
 */
namespace Quorvel.Game;

/// <summary>Owns the one store listener, and answers the shop's questions about products.</summary>
public class OUR_IAP_MANAGER : Component
{
    protected static UNITY_IAP_STORE_LISTENER? singleton { get => State.singleton; set => State.singleton = value; }

    public static void try_to_purchase(IAP_DATA.PRODUCT_ID product_id, Action? indicator_callback, Action? success_callback)
    {
        // Without a listener the assertion is raised and the request is dropped, with neither
        // callback run from here.
        GLOBAL.ASSERT_PTR_IS_VALID(singleton, "Unexpected invalid pointer?");
        singleton?.try_to_purchase(product_id, indicator_callback, success_callback);
    }

    public static void try_to_restore_purchases(Action? indicator_callback, Action? success_callback)
    {
        GLOBAL.ASSERT_PTR_IS_VALID(singleton, "Unexpected invalid pointer?");
        singleton?.try_to_restore_purchases(indicator_callback, success_callback);
    }

    public static string get_title(IAP_DATA.PRODUCT_ID product_id) => entry(IAP_DATA.TITLE, product_id) ?? "";

    public static string get_description(IAP_DATA.PRODUCT_ID product_id) => entry(IAP_DATA.DESCRIPTION, product_id) ?? "";

    public static string get_price_string(IAP_DATA.PRODUCT_ID product_id) => entry(IAP_DATA.PRICE_STRING, product_id) ?? "";

    public static decimal get_price_value(IAP_DATA.PRODUCT_ID product_id) => entry(IAP_DATA.PRICE_VALUE, product_id);

    public static ProductType get_product_type(IAP_DATA.PRODUCT_ID product_id) => entry(IAP_DATA.PRODUCT_TYPE, product_id);

    public static string get_store_product_id(IAP_DATA.PRODUCT_ID product_id) => entry(IAP_DATA.PRODUCT_STORE_ID, product_id);

    public static IAP_DATA.PRODUCT_ID get_product_id(string store_product_id)
    {
        // The position in PRODUCT_STORE_ID is the enum value, so the array and the enum must keep
        // the same order. An id found at position 2 becomes the PRODUCT_ID with value 2, and an
        // unknown one gives INVALID_PRODUCT_ID.
        int index = Array.IndexOf(IAP_DATA.PRODUCT_STORE_ID, store_product_id);
        return index < 0 ? IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID : (IAP_DATA.PRODUCT_ID)index;
    }

    public static void set_title_for_product(string product_id, string localised_title)
    {
        set_entry(IAP_DATA.TITLE, product_id, localised_title);
    }

    public static void set_description_for_product(string product_id, string localised_description)
    {
        set_entry(IAP_DATA.DESCRIPTION, product_id, localised_description);
    }

    public static void set_price_string_for_product(string product_id, string localised_price)
    {
        set_entry(IAP_DATA.PRICE_STRING, product_id, localised_price);
    }

    public static void set_price_value_for_product(string product_id, decimal price)
    {
        set_entry(IAP_DATA.PRICE_VALUE, product_id, price);
    }

    protected override void OnCreate()
    {
        // The listener belongs to the world and not to this component, so a later manager reuses
        // it and does not initialise the store again.
        if (singleton == null)
        {
            singleton = new UNITY_IAP_STORE_LISTENER();
            singleton.initialise_iap();
        }
    }

    protected override void OnPause(bool paused)
    {
        // The player may have gone to their settings to allow purchases.
        if (!paused && singleton != null && singleton.purchases_are_disabled())
        {
            singleton.initialise_iap();
        }
    }

    private static T entry<T>(T[] column, IAP_DATA.PRODUCT_ID product_id)
    {
        // The cast to uint makes a negative value huge, -1 becoming 4294967295, so one comparison
        // rejects both ends of the range.
        bool is_in_table =
            GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT((uint)product_id < column.Length, "Unexpected false expression?");
        // After a failed check the caller gets row 0, not an exception.
        return column[is_in_table ? (int)product_id : 0];
    }

    private static void set_entry<T>(T[] column, string store_product_id, T value)
    {
        IAP_DATA.PRODUCT_ID id = get_product_id(store_product_id);
        // A store id that is not in the table is ignored without an assertion, and no row is
        // changed.
        if (id != IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID)
        {
            column[(int)id] = value;
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public UNITY_IAP_STORE_LISTENER? singleton;
    }
}
