namespace Quorvel.Game;

/// <summary>Lays something out for the way up that the screen is: when it is built, and after each turn.</summary>
public sealed class OrientationRule : Component
{
    private readonly Action? portrait;
    private readonly Action? landscape;
    private bool? wasPortrait;

    public OrientationRule(Action? portrait, Action? landscape)
    {
        (this.portrait, this.landscape) = (portrait, landscape);
        Apply();
    }

    protected override void OnCreate()
    {
        Screen.Resized += Apply;
        Apply();
    }

    protected override void OnDestroy() => Screen.Resized -= Apply;

    private void Apply()
    {
        if (wasPortrait != Screen.IsPortrait)
        {
            wasPortrait = Screen.IsPortrait;
            (Screen.IsPortrait ? portrait : landscape)?.Invoke();
        }
    }
}
