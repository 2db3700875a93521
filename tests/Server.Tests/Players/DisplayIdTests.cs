/*
 * Pins the checksum of fixed texts, and checks that decode undoes encode with or without dashes
 * and refuses a changed letter.
 */
using Quorvel.Game;

namespace Quorvel.Server.Tests;

public sealed class DisplayIdTests
{
    [Theory]
    [InlineData("00000042", 0xA3)]
    [InlineData("abc", 0x99)]
    public void The_checksum_never_changes(string text, int checksum) => Assert.Equal(checksum, USER_ID.get_crc(text));

    [Theory]
    [InlineData(42)]
    [InlineData(89_999_999)]
    [InlineData(int.MaxValue)]
    public void An_id_comes_back_from_its_letters_unless_one_slips(int id)
    {
        var display = USER_ID.encode(id);
        // Flipping the lowest bit of the index takes the neighbouring letter, 4 for 5 or 5 for 4,
        // so exactly one letter differs.
        var slipped = USER_ID.CHARS[USER_ID.CHARS.IndexOf(display[0]) ^ 1] + display[1..];

        Assert.Matches("^[A-Z]{3}-[A-Z]{3}-[A-Z]{2}", display);
        Assert.Equal(id, USER_ID.decode(display));
        Assert.Equal(id, USER_ID.decode(display.Replace("-", "")));
        Assert.Throws<FormatException>(() => USER_ID.decode(slipped));
    }
}
