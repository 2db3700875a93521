using System.Globalization;
using System.Text;

namespace Quorvel.Game;

/// <summary>
/// The id as players see it: letters in groups of three, with a checksum woven in so that a slip is noticed.
/// The server compiles this file too, so it leans on nothing else in the game.
/// </summary>
internal static class USER_ID
{
    public enum CRC8_POLY
    {
        CRC8 = 0xD5,
        CRC8_CCITT = 0x07,
        CRC8_DALLAS_MAXIM = 0x31,
        CRC8_SAE_J1850 = 0x1D,
        CRC_8_WCDMA = 0x9B,
    }

    /// <summary>No vowels, so that an id never spells a word.</summary>
    public const string CHARS = "KWDTNBRZFMHXCPVGQLSJ";

    private const int MIN_DIGITS = 8;
    private const int GROUP_SIZE = 3;

    private static readonly byte[] table = GenerateTable((int)CRC8_POLY.CRC8);

    public static string encode(int id_int) => encode(id_int.ToString(CultureInfo.InvariantCulture));

    public static string encode(string id)
    {
        string digits = id.PadLeft(MIN_DIGITS, '0');
        int crc = get_crc(digits);
        var display = new StringBuilder();
        for (int position = 0; position < digits.Length; position++)
        {
            if (position > 0 && position % GROUP_SIZE == 0)
            {
                display.Append('-');
            }

            int pair = wrap_digit(position + digits[position] - '0');
            display.Append(CHARS[2 * pair + ((crc >> position) & 1)]);
        }

        return display.ToString();
    }

    /// <exception cref="FormatException">The text is not a display id.</exception>
    public static int decode(string id_string)
    {
        string letters = id_string.Replace("-", "");
        var digits = new StringBuilder();
        int woven_crc = 0;
        for (int position = 0; position < letters.Length; position++)
        {
            int index = CHARS.IndexOf(letters[position]);
            digits.Append(wrap_digit((index >> 1) - position));
            woven_crc += (index & 1) << position;
        }

        int crc = get_crc(digits.ToString());
        if (crc != woven_crc || !letters.All(CHARS.Contains) || !int.TryParse(digits.ToString(), out int id))
        {
            throw new FormatException($"CRC ERROR:{letters} expected {crc} got {woven_crc}");
        }

        return id;
    }

    public static byte get_crc(string i) => checksum(Encoding.ASCII.GetBytes(i));

    public static byte checksum(byte[] val) => val.Aggregate((byte)0, (crc, next) => table[crc ^ next]);

    /// <summary>The top-bit test is the reverse of a textbook CRC-8. Every id that a player has quoted depends on it.</summary>
    public static byte[] GenerateTable(int polynomial)
    {
        var entries = new byte[256];
        for (int index = 0; index < entries.Length; index++)
        {
            int entry = index;
            for (int bit = 0; bit < 8; bit++)
            {
                entry = (entry & 0x80) == 0 ? (entry << 1) ^ polynomial : entry << 1;
            }

            entries[index] = (byte)entry;
        }

        return entries;
    }

    private static int wrap_digit(int value) => (value % 10 + 10) % 10;
}
