namespace Quorvel.Playtest;

public sealed partial class Player
{
    /// <summary>Where a tour's pictures go, up to the start of their names. With none, they are not taken.</summary>
    public string? ShotPrefix { get; set; }

    /// <summary>What <see cref="ShotCheck"/> found wrong in the pictures taken so far, each line naming its picture.</summary>
    public List<string> ShotFindings { get; } = [];

    /// <summary>Takes a tour's picture, after a moment for things to settle, and checks its texts.</summary>
    public void Shot(string name, float settle = 0.6f)
    {
        Wait(settle);
        if (ShotPrefix is not null)
        {
            var path = $"{ShotPrefix}{name}.{Screen.Width}x{Screen.Height}.png";
            SaveScreenshot(path);
            ShotFindings.AddRange(ShotCheck.Findings().Distinct().Select(finding => $"{Path.GetFileName(path)}: {finding}"));
        }
    }
}
