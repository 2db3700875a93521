using System.Text.Json.Nodes;

namespace Quorvel.Server;

/// <summary>
/// A computer-made player who fills an empty seat. Nothing about one is stored: its id encodes its week, tier and seat,
/// and everything else is drawn from the id.
/// </summary>
internal sealed class Rival
{
    /// <summary>Real players' ids lie below this.</summary>
    public const int FirstId = 90_000_000;

    private const int PerLeague = 30;
    private const int PerWeek = PerLeague * LeagueTable.TierCount;
    private const int WeeksBeforeIdsRepeat = 20_000;
    private const int MostWinsInAWeek = 25;
    private const int CategoryCount = 9;
    private const int MostLeaguesKept = 4 * LeagueTable.TierCount;

    private static readonly string[] FirstNames =
    [
        "Aisha", "Alfie", "Amara", "Anika", "Bea", "Bruno", "Callum", "Carmen", "Chidi", "Clara", "Dev", "Dot", "Elif", "Emeka",
        "Enzo", "Farah", "Fergus", "Freya", "Gita", "Gus", "Hana", "Hugo", "Idris", "Ines", "Ivy", "Jamal", "Joan", "Kenji",
        "Kit", "Lars", "Leila", "Luca", "Mabel", "Mateo", "Mei", "Nadia", "Niamh", "Noor", "Olga", "Omar", "Otis", "Paloma",
        "Pip", "Priya", "Rafa", "Rhys", "Rosa", "Sanjay", "Sian", "Sofia", "Stan", "Tariq", "Thandi", "Theo", "Una", "Vera",
        "Wilf", "Yara", "Yuki", "Zane",
    ];

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<(long Week, int Tier), Rival[]> Leagues = new();

    private readonly long id;
    private readonly long week;
    private readonly int tier;
    private readonly string name;
    private readonly long earlierWinnings;
    private readonly (int Second, long Amount)[] wins;

    private Rival(long week, int tier, int seat)
    {
        (this.week, this.tier) = (week % WeeksBeforeIdsRepeat, tier);
        var firstSeatId = FirstId + this.week * PerWeek + tier * PerLeague;
        id = firstSeatId + seat;

        // Stepping through the names by a number coprime to their count keeps a league's names apart.
        var random = Draws(id);
        var firstName = FirstNames[(Draws(-firstSeatId).Next(FirstNames.Length) + seat * 23) % FirstNames.Length];
        name = random.Next(6) == 0 ? $"Guest {random.Next(1000, 9999)}" : $"{firstName} {(char)('A' + random.Next(23))}.";

        // Most rivals dabble and a few are keen, so there is always someone just ahead to overtake.
        var keenness = Math.Pow(random.NextDouble(), 2);
        var fee = Tables.Stages[StageOfTier(tier)].Fee;
        earlierWinnings = fee * random.Next(5, 60 + 40 * tier);
        wins = new (int, long)[1 + (int)(keenness * MostWinsInAWeek)];
        for (var i = 0; i < wins.Length; i++)
        {
            var isEarlyBird = i == 0 && random.Next(3) > 0;
            wins[i] = (isEarlyBird ? 0 : random.Next(Week.Seconds), fee * random.Next(10, 100) / 10);
        }
    }

    /// <summary>Two from every tier, lowest first, from a week long past, so that their totals stand still.</summary>
    public static IReadOnlyList<Rival> Veterans { get; } =
        [.. Enumerable.Range(0, LeagueTable.TierCount).SelectMany(tier => OfLeague(0, tier).Take(2))];

    /// <summary>Each league's rivals are drawn once, as every board of the week shows them.</summary>
    public static IReadOnlyList<Rival> OfLeague(long week, int tier)
    {
        if (Leagues.Count > MostLeaguesKept)
        {
            Leagues.Clear();
        }

        return Leagues.GetOrAdd((week, tier),
            key => [.. Enumerable.Range(0, PerLeague).Select(seat => new Rival(key.Week, key.Tier, seat))]);
    }

    /// <summary>Rivals who play on a stage.</summary>
    public static IEnumerable<Rival> OfStage(long week, int stage) =>
        OfLeague(week, Enumerable.Range(0, LeagueTable.TierCount).First(tier => StageOfTier(tier) >= stage));

    public static Rival? WithId(long id) => id - FirstId is >= 0 and < WeeksBeforeIdsRepeat * PerWeek and var code
        ? new Rival(code / PerWeek, (int)(code % PerWeek / PerLeague), (int)(code % PerLeague))
        : null;

    public BoardRow LeagueRow(Moment moment) => new(id, name, "", tier, ScoreAt(moment));

    public BoardRow AllTimeRow() => new(id, name, "", tier, earlierWinnings + ScoreAfter(Week.Seconds));

    /// <summary>A whole player record, for the statistics popup and for matchmaking.</summary>
    public JsonObject ToJson(Moment moment)
    {
        var random = Draws(id + FirstId);
        var stage = Tables.Stages[StageOfTier(tier)];
        var allScore = earlierWinnings + ScoreAt(moment);
        var skill = 40 + 2 * tier + random.Next(20);
        var asked = Enumerable.Range(0, CategoryCount).Select(_ => random.Next(8, 20) * (1 + 3 * tier)).ToList();
        var coins = Tables.Coins.Where(coin => coin.Stage <= StageOfTier(tier) && random.Next(5) < 3);

        var record = PlayerRecord.Blank();
        record["NAME"] = name;
        record["SCORE"] = ScoreAt(moment);
        record["ALL_SCORE"] = allScore;
        record["ALL_TIME_BET"] = allScore * random.Next(35, 90) / 100;
        record["IQ"] = skill;
        record["TIER"] = tier;
        record["LEVEL"] = stage.FirstLevel + random.Next(3);
        record["XP"] = random.NextInt64(stage.XpPerLevel);
        record["NUM_ASKED"] = string.Join(',', asked);
        record["NUM_CORRECT"] = string.Join(',', asked.Select(count => count * (skill + random.Next(-15, 15)) / 100));
        record["FLIP_COINS"] = string.Join(';', coins.Select(coin => $"{coin.Id},{coin.FirstStars},0,,{random.Next(3)},0,0"));
        record["GOLD_BARS"] = random.Next(200);
        record["CASH"] = stage.Fee * random.Next(4, 40);
        return new PlayerRecord(record).ToReply(id, moment.Week.Start);
    }

    private static int StageOfTier(int tier) => tier * (Tables.Stages.Count - 1) / (LeagueTable.TierCount - 1);

    /// <summary>Neighbouring seeds give visibly related sequences, so the seed is scrambled first.</summary>
    private static Random Draws(long seed)
    {
        var bits = unchecked((ulong)seed * 0x9E3779B97F4A7C15);
        return new Random(unchecked((int)(((bits ^ (bits >> 31)) * 0xBF58476D1CE4E5B9) >> 33)));
    }

    private long ScoreAt(Moment moment) =>
        ScoreAfter(week == moment.Week.Id % WeeksBeforeIdsRepeat ? moment.SecondsIntoWeek : Week.Seconds);

    private long ScoreAfter(long seconds) => wins.Where(win => win.Second <= seconds).Sum(win => win.Amount);
}
