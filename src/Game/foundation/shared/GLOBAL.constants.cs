/*
 * Gives shared names to sentinels, counts, time units, fractions and text fragments, with no
 * behaviour of its own. All are const, so the compiler copies each value into the code that uses
 * it, and an assembly built against an old value keeps it until it is rebuilt. The INVALID_ values
 * sit at the ends of their types' ranges, so ordinary data must stay clear of them.
 */
namespace Quorvel.Game;

public static partial class GLOBAL
{
    public const int MIN_INT = int.MinValue;
    public const int MAX_INT = int.MaxValue;
    public const int INVALID_INT = MIN_INT;
    /// <summary>
    /// A uint has no negative values, so this sentinel sits at the top of the range instead of the
    /// bottom.
    /// </summary>
    public const uint INVALID_UINT = uint.MaxValue;
    public const long MIN_LONG = long.MinValue;
    public const long MAX_LONG = long.MaxValue;
    public const long INVALID_LONG = MIN_LONG;
    /// <summary>
    /// float.MinValue is the most negative finite float, not the smallest positive one.
    /// </summary>
    public const float MIN_FLOAT = float.MinValue;
    public const float MAX_FLOAT = float.MaxValue;
    /// <summary>
    /// Being finite, it can be found with ==, whereas NaN never equals itself.
    /// </summary>
    public const float INVALID_FLOAT = MIN_FLOAT;

    public const int FIRST_INDEX = 0;
    public const int SECOND_INDEX = 1;
    public const int THIRD_INDEX = 2;
    public const int FOURTH_INDEX = 3;
    public const int FIFTH_INDEX = 4;
    public const int SIXTH_INDEX = 5;
    /// <summary>
    /// Equals int.MinValue, not the -1 that Array.IndexOf gives for a miss in an ordinary array, so
    /// compare with this name or test for a negative index.
    /// </summary>
    public const int INVALID_INDEX = INVALID_INT;

    public const int NO_ITEMS = 0;
    public const int ONE_ITEM = 1;
    public const int TWO_ITEMS = 2;
    public const int THREE_ITEMS = 3;
    public const int FOUR_ITEMS = 4;
    public const int FIVE_ITEMS = 5;
    public const int TEN_ITEMS = 10;
    public const int ONE_HUNDRED = 100;
    public const int ONE_THOUSAND = 1000;
    public const int ONE_MILLION = 1000000;

    public const int ZERO_SECONDS = 0;
    public const int ONE_SECOND = 1;
    public const int TWO_SECONDS = 2;
    public const int THREE_SECONDS = 3;
    public const int SECONDS_PER_MINUTE = 60;
    public const int MINUTES_PER_HOUR = 60;
    public const int HOURS_PER_DAY = 24;
    public const int DAYS_PER_WEEK = 7;
    /// <summary>
    /// Comes to 60 * 60 = 3600, from which a day comes to 3600 * 24 = 86400.
    /// </summary>
    public const int SECONDS_PER_HOUR = SECONDS_PER_MINUTE * MINUTES_PER_HOUR;
    public const int SECONDS_PER_DAY = SECONDS_PER_HOUR * HOURS_PER_DAY;

    public const float ZERO_FRACTION = 0;
    public const float ONE_QUARTER_FRACTION = 0.25f;
    public const float HALF_FRACTION = 0.5f;
    public const float THREE_QUARTERS_FRACTION = 0.75f;
    public const float FULL_FRACTION = 1;
    /// <summary>
    /// The f makes this a float division; 1 / 3 in ints would give 0.
    /// </summary>
    public const float ONE_THIRD = 1f / 3;
    public const float TWO_THIRDS = 2f / 3;
    /// <summary>
    /// Divide by this or HALF_DIVISOR; the matching fractions above are for multiplying.
    /// </summary>
    public const float QUARTER_DIVISOR = 4;
    public const float HALF_DIVISOR = 2;
    public const float DEFAULT_SCALE = 1;
    public const float NO_ALPHA = 0;
    public const float FULL_ALPHA = 1;

    public const int ANIMATION_ANY_LAYER = -1;
    public const int ANIMATION_DEFAULT_LAYER = 0;
    public const float ANIMATOR_DEFAULT_SPEED = 1;
    public const float ANIMATOR_DOUBLE_SPEED = 2;
    public const float ZERO_ROTATION_DEGREES = 0;
    public const float FULL_ROTATION_DEGREES = 360;
    public const float DEFAULT_TIME_SCALE = 1;

    public const string REGION_GB_STRING = "GB";
    public const string REGION_UK_STRING = "UK";
    public const string REGION_US_STRING = "US";
    public const string REGION_IE_STRING = "IE";
    public const string REGION_AU_STRING = "AU";
    public const string REGION_ROW_STRING = "ROW";

    public const string GBP_SYMBOL = "£";
    public const string DOLLAR_SYMBOL = "$";

    public const string ANDROID_VERSION_NUMBER_SUFFIX = "g";
    public const string SD_SUFFIX_STRING = "@SD";

    public const char NEW_LINE_CHARACTER = '\n';
    public const char DOT_CHARACTER = '.';
    public const char SPACE_CHARACTER = ' ';
    public const char QUESTION_MARK_CHAR = '?';
    public const char EXCLAMATION_MARK_CHAR = '!';
    public const char COLON_CHAR = ':';

    public const string EMPTY_STRING = "";
    public const string SPACE_STRING = " ";
    public const string COMMA_STRING = ",";
    public const string PLUS_STRING = "+";
    /// <summary>
    /// The multiplication sign, not the letter x, so a text search for x misses it.
    /// </summary>
    public const string TIMES_STRING = "×";
    public const string COLON_STRING = ":";
    public const string NEW_LINE_STRING = "\n";
    public const string UNDERSCORE_STRING = "_";
    public const string DOT_STRING = ".";
    public const string DASH_STRING = "-";
    public const string EQUALS_STRING = "=";
    public const string SLASH_STRING = "/";
    public const string OPEN_PARENTHESIS_STRING = "(";
    public const string CLOSE_PARENTHESIS_STRING = ")";
    public const string PERCENTAGE_STRING = "%";
    public const string ASTERISK_STRING = "*";
    /// <summary>
    /// Opens a bold span that STYLE_BOLD_END_STRING has to close.
    /// </summary>
    public const string STYLE_BOLD_START_STRING = "<b>";
    public const string STYLE_BOLD_END_STRING = "</b>";
    public const string OK_STRING = "OK";
    public const string ZERO_STRING = "0";
    public const string UNTAGGED_STRING = "Untagged";
}
