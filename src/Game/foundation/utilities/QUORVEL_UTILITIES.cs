using System.Globalization;
using System.Text.Json;

namespace Quorvel.Game;

/// <summary>The utility library with what is particular to this game: its money, countdowns, voices, links and version.</summary>
public partial class QUORVEL_UTILITIES : UTILITIES
{
    public const string FULL_LAUNCH_APP_NAME = "Quorvel";
    public const string FULL_LAUNCH_APP_CHAR = "Q";
    public const string APP_NAME = FULL_LAUNCH_APP_NAME;
    public const string APP_CHAR = FULL_LAUNCH_APP_CHAR;
    public const string IN_GAME_CURRENCY = "<sprite=2>";
    public const string GOLD_CURRENCY = "<sprite=3>";
    public const string TIME_LEFT_FORMAT = "{0:00.}:{1:00.}:{2:00.}";

    /// <summary>The room that <see cref="write_time_left_label"/> needs: three numbers and two colons.</summary>
    public const int TIME_LEFT_LONGEST = 3 * 11 + 2;

    /// <summary>How each number of <see cref="TIME_LEFT_FORMAT"/> is written.</summary>
    private const string TIME_LEFT_PART_FORMAT = "00.";
    public const string CONFIG_JSON_FILE = "local_config";

    public const int NUM_ZEROS_K = 3;
    public const int NUM_ZEROS_M = 6;
    public const int NUM_ZEROS_B = 9;
    public const int NUM_ZEROS_T = 12;
    public const string K_SUFFIX = "K";
    public const string M_SUFFIX = "M";
    public const string B_SUFFIX = "B";
    public const string T_SUFFIX = "T";

    private const int FIRST_GUEST_NUMBER = 1000;
    private const int NUM_GUEST_NUMBERS = 8999;
    private const float RATE_DIVISOR = 60;
    private const float SLOWER_RATE_DIVISOR = 100;

    private static QUORVEL_UTILITIES? instance { get => State.instance; set => State.instance = value; }
    private static Dictionary<string, JsonElement>? config_values
    {
        get => State.config_values;
        set => State.config_values = value;
    }

    public static new QUORVEL_UTILITIES get()
    {
        if (instance == null)
        {
            instance = new QUORVEL_UTILITIES();
            set_instance(instance);
        }

        return instance;
    }

    /// <summary>Only the atlases come in two sizes; scenes do not.</summary>
    public override string get_scene_name(string new_scene_name) => new_scene_name;

    /// <summary>Nothing in the menus, the cash icon against the computer, and real money when playing among friends.</summary>
    public override string get_currency_symbol() =>
        !GAMEPLAY_DATA.get().is_in_game() ? ""
        : GAMEPLAY_DATA.get().is_single_player_mode() ? IN_GAME_CURRENCY
        : get_regional_currency_symbol();

    public override string get_string_with_thousand_separators_and_currency_symbol(long new_value) =>
        get_currency_symbol() == IN_GAME_CURRENCY
            ? sign_of(new_value) + unsigned_digits_of(new_value) + IN_GAME_CURRENCY
            : base.get_string_with_thousand_separators_and_currency_symbol(new_value);

    public string get_regional_currency_symbol() =>
        get_current_region() == REGION_CODE.REGION_UK ? GLOBAL.GBP_SYMBOL : GLOBAL.DOLLAR_SYMBOL;

    public string get_string_with_thousand_separators_and_regional_currency_symbol(long new_value) =>
        get_regional_currency_symbol() + get_string_with_thousand_separators(new_value);

    public string get_string_with_multiplier_prefix(int new_value) => get_string_with_multiplier_prefix(to_string(new_value));

    public string get_string_with_multiplier_prefix(string new_value) => GLOBAL.TIMES_STRING + new_value;

    /// <summary>1500 is "1.5K". The suffix goes by the length of the number, so to two decimals 999999 is "1000K".</summary>
    public string get_amount_with_decimals_and_suffix(long amount, string? format_string = null)
    {
        var (suffix, num_zeros) = to_string(amount).Length switch
        {
            > NUM_ZEROS_T => (T_SUFFIX, NUM_ZEROS_T),
            > NUM_ZEROS_B => (B_SUFFIX, NUM_ZEROS_B),
            > NUM_ZEROS_M => (M_SUFFIX, NUM_ZEROS_M),
            > NUM_ZEROS_K => (K_SUFFIX, NUM_ZEROS_K),
            _ => ("", 0),
        };
        float value = amount / MathF.Pow(10, num_zeros);
        return value.ToString(string.IsNullOrEmpty(format_string) ? "G7" : format_string) + suffix;
    }

    public string get_time_left_label(float num_seconds)
    {
        Span<char> text = stackalloc char[TIME_LEFT_LONGEST];
        return new string(text[..write_time_left_label(num_seconds, text)]);
    }

    /// <summary>Shows a countdown on a label without a new string each second.</summary>
    public void set_time_left_label(Label label, float num_seconds)
    {
        Span<char> text = stackalloc char[TIME_LEFT_LONGEST];
        label.SetText(text[..write_time_left_label(num_seconds, text)]);
    }

    /// <summary>
    /// Writes <see cref="TIME_LEFT_FORMAT"/> into a span at least <see cref="TIME_LEFT_LONGEST"/> long, and returns its
    /// length, for a label that counts down every second.
    /// </summary>
    public int write_time_left_label(float num_seconds, Span<char> text)
    {
        int hours = (int)MathF.Floor(num_seconds / GLOBAL.SECONDS_PER_HOUR);
        int minutes = (int)MathF.Floor((num_seconds - hours * (float)GLOBAL.SECONDS_PER_HOUR) / GLOBAL.SECONDS_PER_MINUTE);
        int seconds = (int)MathF.Floor(num_seconds % GLOBAL.SECONDS_PER_MINUTE);
        int length = 0;
        foreach (int part in (ReadOnlySpan<int>)[hours, minutes, seconds])
        {
            if (length > 0)
            {
                text[length++] = ':';
            }

            part.TryFormat(text[length..], out int written, TIME_LEFT_PART_FORMAT, provider: null);
            length += written;
        }

        return length;
    }

    public string get_todays_date() => Device.UtcNow.ToString("d");

    /// <summary>The game clock: the server's time once it has answered.</summary>
    public uint get_real_world_epoch() => QUORVEL_SAVE_MANAGER.get_user_data().get_synched_epoch();

    /// <summary>Applies the choice of the voice picker, where index 0 switches spoken questions off.</summary>
    public void change_voice(int index)
    {
        APP_DATA app_data = QUORVEL_SAVE_MANAGER.get_app_data();
        app_data.set_tts_voice_name(Fendrel_TTS_Singleton.voices?.ElementAtOrDefault(index) ?? Fendrel_TTS_Singleton.NO_VOICE);
        app_data.set_spoken_questions_enabled(index != 0);

        // Stop first: once speech is off, a phrase in progress could no longer be stopped.
        Fendrel_TTS_Singleton.Instance.StopSpeech();
        Fendrel_TTS_Singleton.voiceIndex = index;
        Fendrel_TTS_Singleton.Instance.SetVoice(index);
    }

    /// <summary>Applies the saved speech settings, and can wake the engine so that the first question is not late.</summary>
    public void do_voice_setup(bool should_initialise)
    {
        APP_DATA app_data = QUORVEL_SAVE_MANAGER.get_app_data();
        Fendrel_TTS_Singleton tts = Fendrel_TTS_Singleton.Instance;
        if (app_data.get_spoken_questions_enabled() && !Fendrel_TTS_Singleton.voiceSet)
        {
            if (string.IsNullOrEmpty(app_data.get_tts_voice_name()))
            {
                app_data.set_tts_voice_name(Fendrel_TTS_Singleton.defaultVoice);
            }

            tts.SetVoice(app_data.get_tts_voice_name());
        }

        Fendrel_TTS_Singleton.nonGoogleRateDivisor = SLOWER_RATE_DIVISOR;
        Fendrel_TTS_Singleton.rateDivisor = RATE_DIVISOR;
        Fendrel_TTS_Singleton.speechOn = app_data.get_spoken_questions_enabled();
        tts.SetSpeed(Fendrel_TTS_Singleton.NORMAL_SPEED);
        Fendrel_TTS_Singleton.removeCommas = true;
        if (should_initialise)
        {
            tts.Speak(GLOBAL.SPACE_STRING);
        }
    }

    /// <summary>A normally distributed number, by the Box-Muller transform.</summary>
    public float gaussian_random(float mean, float stdDev)
    {
        // The logarithm of 0 is infinite.
        float u1 = MathF.Max(Dice.Range(0f, 1f), float.Epsilon);
        float u2 = Dice.Range(0f, 1f);
        return MathF.Sqrt(-2 * MathF.Log(u1)) * MathF.Sin(MathF.Tau * u2) * stdDev + mean;
    }

    public List<int> get_order_list(int ArraySize, int start) => [.. Enumerable.Range(start, Math.Max(0, ArraySize))];

    public List<int> get_random_list(int ArraySize, int start) => randomise_list(get_order_list(ArraySize, start));

    /// <summary>Shuffles in place, every order being equally likely.</summary>
    public List<int> randomise_list(List<int> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            int other = Dice.Range(i, list.Count);
            (list[i], list[other]) = (list[other], list[i]);
        }

        return list;
    }

    public string get_new_guest_name(string prefix, string? exclude_name)
    {
        // Seeded apart from the dice, so that naming a guest does not change the rolls and questions that follow.
        Random generator = Dice.FromClock();
        string name;
        do
        {
            name = prefix + to_string(FIRST_GUEST_NUMBER + generator.Next(NUM_GUEST_NUMBERS));
        }
        while (name == exclude_name);
        return name;
    }

    /// <summary>Whether the server asks for a newer version than this one. Only ask once it has answered.</summary>
    public static bool needs_update() =>
        !GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(QUORVEL_SERVER_MANAGER.get().required_version_retrieved())
        || is_older_version(get().get_application_version(), QUORVEL_SERVER_MANAGER.get().get_required_version());

    /// <summary>Compares part by part as numbers. A version that cannot be compared counts as older.</summary>
    public static bool is_older_version(string app_version, string required_version)
    {
        string[] app = app_version.Split(GLOBAL.DOT_CHARACTER);
        string[] required = required_version.Split(GLOBAL.DOT_CHARACTER);
        if (app.Length < required.Length)
        {
            return true;
        }

        foreach (var (app_text, required_text) in app.Zip(required))
        {
            if (!int.TryParse(app_text, CultureInfo.InvariantCulture, out int app_part)
                || !int.TryParse(required_text, CultureInfo.InvariantCulture, out int required_part))
            {
                return true;
            }

            if (app_part != required_part)
            {
                return app_part < required_part;
            }
        }

        return false;
    }

    /// <summary>A value from the developer's own "local_config" resource. Release builds always get the default.</summary>
    public static T get_config_value<T>(string var_name, T default_value)
    {
        if (!GLOBAL.IS_DEVELOPMENT_BUILD())
        {
            return default_value;
        }

        config_values ??= JSON_TABLE.load<Dictionary<string, JsonElement>>(CONFIG_JSON_FILE);
        return config_values.TryGetValue(var_name, out JsonElement value) ? value.Deserialize<T>()! : default_value;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public QUORVEL_UTILITIES? instance;
        public Dictionary<string, JsonElement>? config_values;
    }
}
