namespace Quorvel.Game;

/// <summary>Flashes a lane when a coin lands in its bucket. The lane's model builds the clips.</summary>
public sealed class LaneCelebration : Component
{
    public const string StillState = "Still";
    public const string ScoredState = "Scored";

    public required BUCKET Bucket { get; init; }

    [Plays(ScoredState)]
    public required Animator Animator { get; init; }

    protected override void OnActivate() =>
        Listen(typeof(BUCKET), nameof(BUCKET.coin_collided_with_bucket_delegate), Celebrate);

    private void Celebrate(BUCKET scored)
    {
        if (scored == Bucket)
        {
            Animator.Restart(ScoredState);
        }
    }
}
