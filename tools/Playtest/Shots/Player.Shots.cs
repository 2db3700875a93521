namespace Quorvel.Playtest;

public sealed partial class Player
{
    /// <summary>Where a tour's pictures go, up to the start of their names. With none, they are not taken.</summary>
    public string? ShotPrefix { get; set; }

    /// <summary>Takes a tour's picture, after a moment for things to settle.</summary>
    public void Shot(string name, float settle = 0.6f)
    {
        Wait(settle);
        if (ShotPrefix is not null)
        {
            SaveScreenshot($"{ShotPrefix}{name}.{Screen.Width}x{Screen.Height}.png");
        }
    }
}
