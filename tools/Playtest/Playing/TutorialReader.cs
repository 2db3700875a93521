namespace Quorvel.Playtest;

/// <summary>Stops to read every tutorial as it opens, takes its picture, and fails if one comes a second time.</summary>
public sealed class TutorialReader : IDisposable
{
    private const float ReadingSeconds = 0.8f;

    private readonly Player player;
    private List<TUTORIAL_POPUP> open = [];

    public TutorialReader(Player player)
    {
        this.player = player;
        player.FrameEnded += Look;
    }

    /// <summary>The tutorials' numbers, in the order in which they came.</summary>
    public List<int> Read { get; } = [];

    public void Dispose() => player.FrameEnded -= Look;

    private void Look()
    {
        var before = open;
        open = TUTORIAL_MANAGER.any_active_popup() && Scenes.FindComponent<TUTORIAL_MANAGER>() is { } manager
            ? [.. manager.GetAllBelow<TUTORIAL_POPUP>(includeInactive: false).Where(popup => popup.is_open)]
            : [];
        foreach (var popup in open.Except(before))
        {
            var number = (int)TUTORIAL_DATA.get_ids(popup.Node.Name)[0] + 1;
            if (Read.Contains(number))
            {
                throw player.Failure($"tutorial {number} has come again");
            }
            Read.Add(number);
            player.Shot($"tutorial-{number}", ReadingSeconds);
        }
    }
}
