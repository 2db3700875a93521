namespace Quorvel.Game;

/// <summary>A recycling list of league rows that bind themselves.</summary>
public class FRIENDS_POOLED_LIST : POOLED_LIST<LEADERBOARD_DATA>;
