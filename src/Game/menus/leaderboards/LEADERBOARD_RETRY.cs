namespace Quorvel.Game;

/// <summary>Says when a board that is still awaited should be asked for again.</summary>
public sealed class LEADERBOARD_RETRY
{
    public const float RETRY_LEADERBOARD_SECONDS = 5;

    private float retry_leaderboard_seconds;

    public void reset() => retry_leaderboard_seconds = 0;

    /// <summary>Call it every frame. It counts only while the icon is shown.</summary>
    public bool is_due(Node? busy_icon)
    {
        if (busy_icon is not { Active: true })
        {
            return false;
        }

        bool done = UTILITIES.get().timer_done(ref retry_leaderboard_seconds);
        if (retry_leaderboard_seconds <= 0)
        {
            retry_leaderboard_seconds = RETRY_LEADERBOARD_SECONDS;
        }

        return done;
    }
}
