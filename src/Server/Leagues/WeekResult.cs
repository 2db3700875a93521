namespace Quorvel.Server;

/// <summary>How a week ended for a player. The rank is 0-based; a league size of 0 means that they did not play.</summary>
internal sealed record WeekResult(long Week, int OldTier, int NewTier, int OldRank, int LeagueSize, long Score, int Gold);
