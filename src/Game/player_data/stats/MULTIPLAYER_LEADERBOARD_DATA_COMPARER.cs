namespace Quorvel.Game;

/// <summary>Orders pass-and-play rows with the highest score first.</summary>
public class MULTIPLAYER_LEADERBOARD_DATA_COMPARER : IComparer<MULTIPLAYER_LEADERBOARD_DATA>
{
    private static MULTIPLAYER_LEADERBOARD_DATA_COMPARER? instance { get => State.instance; set => State.instance = value; }

    public static MULTIPLAYER_LEADERBOARD_DATA_COMPARER get() => instance ??= new();

    public int Compare(MULTIPLAYER_LEADERBOARD_DATA? x, MULTIPLAYER_LEADERBOARD_DATA? y) => Nullable.Compare(y?.score, x?.score);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public MULTIPLAYER_LEADERBOARD_DATA_COMPARER? instance;
    }
}
