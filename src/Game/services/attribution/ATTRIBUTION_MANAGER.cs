/*
 * Starts the service on the component's first frame, with itself as listener, and offers static
 * methods that turn a purchase or an ad view into named text values. Both pass through send, where
 * a development build prints the event and any other build hands it to the service. The listener's
 * callbacks only print what they are told. With no service present, starting and sending do
 * nothing.
 */
using System.Globalization;

namespace Quorvel.Game;

/// <summary>Starts the marketing-attribution service and sends it our two events, from release builds only.</summary>
public class ATTRIBUTION_MANAGER : Component, IAttributionListener
{
    /// <summary>Revenue is the product table's price, which is in pounds whatever the store charged.</summary>
    private const string REVENUE_CURRENCY = "GBP";

    /// <summary>
    /// The invariant culture writes 1.99 with a point whatever the device's language, not as 1,99.
    /// Each call stands for a quantity of one.
    /// </summary>
    public static void send_purchase(IAP_DATA.PRODUCT_ID id, float cost)
    {
        send("af_purchase", new()
        {
            ["af_revenue"] = cost.ToString(CultureInfo.InvariantCulture),
            ["af_currency"] = REVENUE_CURRENCY,
            ["af_quantity"] = "1",
            ["af_content_id"] = id.ToString(),
        });
    }

    public static void send_ad_view(QUORVEL_DELTADNA_MANAGER.AD_TYPE_VALUE ad_type, ShowResult result)
    {
        send("af_ad_view", new() { ["af_ad_type"] = ad_type.ToString(), ["af_ad_show_result"] = result.ToString() });
    }

    public void OnConversionData(string data) => GLOBAL.DEBUG_PRINT("Conversion data: " + data);

    public void OnConversionDataFailed(string error) => GLOBAL.DEBUG_PRINT("No conversion data: " + error);

    public void OnAppOpenAttribution(string data) => GLOBAL.DEBUG_PRINT("App-open attribution: " + data);

    public void OnAppOpenAttributionFailed(string error) => GLOBAL.DEBUG_PRINT("No app-open attribution: " + error);

    protected override void OnFirstFrame()
    {
        // Development builds start the service too, with debug logging on; only the sending is
        // held back there.
        Services.Attribution?.Start(Settings.Get("ATTRIBUTION_DEVELOPER_KEY") ?? "", GLOBAL.IS_DEVELOPMENT_BUILD(), this);
    }

    /// <summary>
    /// The ordered dictionary makes the printed lines follow the order in which the caller wrote
    /// them.
    /// </summary>
    private static void send(string event_name, OrderedDictionary<string, string> values)
    {
        if (GLOBAL.IS_DEVELOPMENT_BUILD())
        {
            GLOBAL.DEBUG_PRINT(event_name + string.Concat(values.Select(pair => $"\n{pair.Key}: {pair.Value}")));
        }
        else
        {
            Services.Attribution?.Send(event_name, values);
        }
    }
}
