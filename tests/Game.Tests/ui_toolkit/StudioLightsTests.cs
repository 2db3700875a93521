namespace Quorvel.Game.Tests;

/// <summary>After a change the studio paints the wall that a new one would.</summary>
public sealed class StudioLightsTests : ToolkitTest
{
    /// <summary>The wall's pool of light comes first, before the beams, which sweep with the clock.</summary>
    private const int WallQuads = 1;

    public static TheoryData<string> Changes => ["lit", "unlit", "colour", "size", "tone"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedWallIsPaintedAsANewOne(string change)
    {
        var kept = Show(new StudioLights(), Sized(600, 900));
        var old = Wall();

        Change(kept, change);
        var changed = Wall();
        kept.Node.Active = false;
        var fresh = new StudioLights();
        if (change != "size")
        {
            Change(fresh, change);
        }

        Show(fresh, change == "size" ? Sized(800, 700) : Sized(600, 900));

        Assert.Equal(Wall(), changed);
        Assert.NotEqual(old, changed);
    }

    private static void Change(StudioLights lights, string change)
    {
        switch (change)
        {
            case "lit": lights.Lit = Palette.Lilac; break;
            case "unlit": lights.Unlit = Palette.Night; break;
            case "colour": lights.Color = new Color(1, 1, 1, 0.5f); break;
            case "size": lights.Box.SizeDelta = new(800, 700); break;
            case "tone": lights.In(Tone.Gold); break;
        }
    }

    private static Vertex[] Wall()
    {
        Frames();
        return World.Current.Compose().Vertices[..(WallQuads * 4)].ToArray();
    }
}
