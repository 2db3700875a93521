namespace Quorvel.Game;

/// <summary>Orders league rows with the highest value first.</summary>
public class LEADERBOARD_DATA_COMPARER : IComparer<LEADERBOARD_DATA>
{
    private static LEADERBOARD_DATA_COMPARER? instance { get => State.instance; set => State.instance = value; }

    public static LEADERBOARD_DATA_COMPARER get() => instance ??= new();

    public int Compare(LEADERBOARD_DATA? x, LEADERBOARD_DATA? y) => Nullable.Compare(
        y?.get_data_value(BASE_WINS_DATA.FIELD.WIN_VALUE), x?.get_data_value(BASE_WINS_DATA.FIELD.WIN_VALUE));

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public LEADERBOARD_DATA_COMPARER? instance;
    }
}
