using System.Globalization;

namespace Quorvel.Game;

/// <summary>
/// The general utility library. This file has the device, the clock and numbers; the others are named by topic.
/// </summary>
public partial class UTILITIES
{
    public const float DEFAULT_EPSILON = 0.001f;

    private const int LONGEST_SIDE_FOR_HALF_SIZE_TEXTURES = 1280;

    public enum REGION_CODE
    {
        REGION_UK,
        REGION_US,
        REGION_IE,
        REGION_AU,
        REGION_ROW,
    }

    public static UTILITIES get() => State.instance ??= new UTILITIES();

    public static void set_instance(UTILITIES new_instance) => State.instance = new_instance;

    public bool is_in_portrait_mode() => Screen.IsPortrait;

    /// <summary>Goes by the display, not the window, which can grow later.</summary>
    public bool should_use_half_size_textures() =>
        MathF.Max(Screen.MonitorSize.X, Screen.MonitorSize.Y) <= LONGEST_SIDE_FOR_HALF_SIZE_TEXTURES;

    public bool can_check_hardware_back_button() => true;

    public bool hardware_back_button_pressed() => Input.WasPressed(Key.Escape);

    public string get_save_data_path() => Files.DataFolder;

    public string get_application_version() => Device.AppVersion;

    public void open_url(string url) => Device.OpenAddress(url);

    /// <summary>For an address that a server sent: the system would as readily open a file or a program as a web page.</summary>
    public void open_server_url(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            open_url(uri.AbsoluteUri);
        }
        else
        {
            GLOBAL.DEBUG_WARN($"Not opening {url}: it is no web address");
        }
    }

    public DateTime get_base_date_time() => DateTime.UnixEpoch;

    /// <summary>Whole seconds since 1970 by the device's own clock.</summary>
    public uint get_current_epoch() => (uint)(Device.UtcNow - get_base_date_time()).TotalSeconds;

    public uint get_current_epoch_at_midnight() => get_current_epoch() / GLOBAL.SECONDS_PER_DAY * GLOBAL.SECONDS_PER_DAY;

    public DateTime get_date_time_for_epoch(uint num_seconds) => get_base_date_time().AddSeconds(num_seconds);

    /// <summary>Counts a delay down by this frame. True only in the frame in which it runs out.</summary>
    public bool timer_done(ref float delay)
    {
        if (!(delay > 0))
        {
            return false;
        }

        delay -= Time.Delta;
        return delay <= 0;
    }

    public bool add_and_check_if_crosses_threshold(ref float variable, float to_add, float threshold)
    {
        bool was_below = variable < threshold;
        variable += to_add;
        return was_below && variable >= threshold;
    }

    public REGION_CODE get_current_region() => Device.Region switch
    {
        GLOBAL.REGION_GB_STRING => REGION_CODE.REGION_UK,
        GLOBAL.REGION_US_STRING => REGION_CODE.REGION_US,
        GLOBAL.REGION_IE_STRING => REGION_CODE.REGION_IE,
        GLOBAL.REGION_AU_STRING => REGION_CODE.REGION_AU,
        _ => REGION_CODE.REGION_ROW,
    };

    public string get_region_string() =>
        get_current_region() == REGION_CODE.REGION_ROW ? GLOBAL.REGION_ROW_STRING : get_country_string();

    public string get_country_string() => get_current_region() == REGION_CODE.REGION_UK ? GLOBAL.REGION_UK_STRING : Device.Region;

    /// <summary>
    /// The device's language with its region, or with the language's usual region when there is no such culture.
    /// </summary>
    public string get_culture_info_string()
    {
        string language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;
        string candidate = $"{language}-{Device.Region}";
        return is_valid_culture(candidate) ? candidate
            : is_valid_culture(language) ? CultureInfo.CreateSpecificCulture(language).Name
            : CultureInfo.InvariantCulture.Name;
    }

    public bool is_valid_culture(string culture_info_to_check) => CultureInfo.GetCultures(CultureTypes.AllCultures)
        .Any(culture => culture.Name.Equals(culture_info_to_check, StringComparison.OrdinalIgnoreCase));

    public bool get_random_bool(float true_fraction) => true_fraction >= Dice.Value;

    /// <summary>The tolerance is relative, except next to zero, where it is absolute.</summary>
    public bool effectively_equals(float a, float b, float epsilon = DEFAULT_EPSILON)
    {
        float difference = MathF.Abs(a - b);
        return a == b || (a == 0 || b == 0 ? difference : difference / (MathF.Abs(a) + MathF.Abs(b))) < epsilon;
    }

    public bool is_even(int number) => int.IsEvenInteger(number);

    public T in_range<T>(T value, T min, T max) where T : IComparable<T> =>
        value.CompareTo(min) < 0 ? min : value.CompareTo(max) <= 0 ? value : max;

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public UTILITIES? instance;
    }
}
