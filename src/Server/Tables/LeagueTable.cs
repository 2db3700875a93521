using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>
/// Who goes up, who goes down and what each is paid. It must agree with the markers on the game's league board.
/// </summary>
internal sealed class LeagueTable(JsonNode table)
{
    public const int TierCount = 14;

    private const int TopTier = TierCount - 1;

    /// <summary>The new tier and the gold for a 0-based rank.</summary>
    public (int Tier, int Gold) Outcome(int tier, int rank, int leagueSize)
    {
        if (rank < Share(tier, "percentage_that_promote", leagueSize, "min_players_for_promotion"))
        {
            return (Math.Min(tier + 1, TopTier), Figure(tier, "promotion_gold"));
        }

        var minimum = tier == TopTier ? "min_players_for_demotion_legendary" : "min_players_for_demotion";
        return rank >= leagueSize - Share(tier, "percentage_that_demote", leagueSize, minimum)
            ? (Math.Max(tier - 1, 0), Figure(tier, "demotion_gold"))
            : (tier, Figure(tier, "stay_gold"));
    }

    /// <summary>A week without playing costs a tier wherever finishing last would.</summary>
    public int TierAfterAbsence(int tier) => Figure(tier, "percentage_that_demote") > 0 ? Math.Max(tier - 1, 0) : tier;

    private int Share(int tier, string percentage, int leagueSize, string minimum) =>
        leagueSize < (int)table[minimum]! ? 0 : (int)Math.Round(Figure(tier, percentage) * leagueSize / 100.0);

    private int Figure(int tier, string name) => (int)table[$"tier{tier}"]![name]!;
}
