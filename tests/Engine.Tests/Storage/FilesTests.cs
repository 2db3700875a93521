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
}
