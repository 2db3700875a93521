/*
 * Checks how Files replaces saved contents and reports failure, by writing through it and
 * tampering with the disk in between. A write is made to fail by putting a directory where its
 * file with the ending .new would go. WriteRecord and Generations serve the tests of records,
 * which keep a previous generation beside the current one.
 */
using System.Text;

namespace Quorvel.Engine.Tests;

public class FilesTests : EngineTest
{
    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_old_contents()
    {
        Assert.True(Files.WriteText("save", "old"));
        Directory.CreateDirectory(Files.PathOf("save.new"));
        Assert.False(Files.WriteText("save", "new"));
        Assert.Equal("old", Files.ReadText("save"));
    }

    [Fact]
    public void A_record_is_written_again_until_it_and_its_previous_generation_both_hold_the_bytes()
    {
        WriteRecord("old");
        WriteRecord("new");
        // The second write left new above old; only this third one brings the older generation up
        // to the same bytes.
        WriteRecord("new");
        Assert.Equal(("new", "new"), Generations());

        // Writing the same again would change nothing on the disk, so it is not tried: a write here would fail.
        Directory.CreateDirectory(Files.PathOf("record.new"));
        Assert.True(Files.WriteRecord("record", Encoding.UTF8.GetBytes("new")));
        // Different bytes do need the disk, so this write meets the blocking directory and fails.
        Assert.False(Files.WriteRecord("record", Encoding.UTF8.GetBytes("other")));
        Assert.True(Files.WritesFailing);
    }

    [Theory]
    [InlineData("record", "changed by hand")]
    [InlineData("record.previous", "changed by hand")]
    [InlineData("record", null)]
    [InlineData("record.previous", null)]
    public void A_record_changed_on_the_disk_since_it_was_written_is_written_again(string file, string? contents)
    {
        WriteRecord("new");
        WriteRecord("new");
        if (contents is null)
        {
            File.Delete(Files.PathOf(file));
        }
        else
        {
            File.WriteAllText(Files.PathOf(file), contents);
        }

        // As any write leaves them: the file as it now stands becomes the previous generation.
        var onDisk = Files.ReadText("record");
        WriteRecord("new");
        // A damaged current record moves to the previous place as it stands. If it was deleted
        // there is nothing to move, and the previous generation keeps its new.
        Assert.Equal(("new", onDisk ?? "new"), Generations());
    }

    private static void WriteRecord(string text) => Assert.True(Files.WriteRecord("record", Encoding.UTF8.GetBytes(text)));

    private static (string?, string?) Generations() => (Files.ReadText("record"), Files.ReadText(Files.PreviousOf("record")));
}
