namespace Quorvel.Playtest;

/// <summary>
/// Decides what the next coins score, wherever they fall. Make it before the match starts, so that it hears first.
/// </summary>
public sealed class RiggedLanes : IDisposable
{
    private readonly Queue<MACHINE_BOARD.VALUE> lanes;

    public RiggedLanes(params MACHINE_BOARD.VALUE[] first)
    {
        lanes = new(first);
        BUCKET.coin_collided_with_bucket_delegate += Landed;
    }

    /// <summary>What every coin scores once the listed lanes are used up; with none, they fall fairly.</summary>
    public MACHINE_BOARD.VALUE? Afterwards { get; set; }

    /// <summary>
    /// What every coin of the computer's scores, ahead of the list; with none, its coins take from the list too.
    /// </summary>
    public MACHINE_BOARD.VALUE? ForComputer { get; set; }

    public int Left => lanes.Count;

    public void Dispose() => BUCKET.coin_collided_with_bucket_delegate -= Landed;

    private void Landed(BUCKET bucket)
    {
        var isComputers = ForComputer is not null && GAMEPLAY_DATA.get().get_current_contestant().is_cpu_player();
        if ((isComputers ? ForComputer : lanes.Count > 0 ? lanes.Dequeue() : Afterwards) is { } lane)
        {
            bucket.set_value_body(lane);
        }
    }
}
