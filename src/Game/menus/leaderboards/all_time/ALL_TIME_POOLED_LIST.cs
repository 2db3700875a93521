namespace Quorvel.Game;

/// <summary>The recycling list of the all-time tab.</summary>
public class ALL_TIME_POOLED_LIST : POOLED_LIST<LEADERBOARD_DATA>;
