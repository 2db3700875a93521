/*
 * Turns an operator's typed words into changes to a server's stored data and answers in text. Run
 * hands the words to Carry, which picks a public method by verb and word count, then adds the line
 * from Size. Each of those methods does its database work inside store.Transact, and input that is
 * turned down raises RefusedException, so Run then returns no text at all.
 */
using System.Text.RegularExpressions;
using Quorvel.Game;

namespace Quorvel.Server;

/// <summary>What whoever runs a server can do to it. It works on the database, whether or not the server is running.</summary>
public sealed partial class Operator : IDisposable
{
    private const int LargestGift = 1_000_000;

    private readonly Store store;
    private readonly string dataFolder;

    public Operator(string dataFolder, TimeProvider? clock = null)
    {
        // Checked before the Store is opened, so a mistyped folder is refused first.
        if (!File.Exists(Path.Combine(dataFolder, Database.FileName)))
        {
            throw new RefusedException($"There is no {Database.FileName} in {dataFolder}.");
        }

        store = new Store(dataFolder, clock ?? TimeProvider.System, new Random());
        this.dataFolder = dataFolder;
    }

    /// <summary>Runs a verb as it is typed, and returns a line that says what was done and one on the database's size.</summary>
    public string Run(params string[] words) => $"{Carry(words)}\n{Size()}";

    /// <summary>The database with its log, which holds the latest changes until they are copied in.</summary>
    public string Size()
    {
        // An empty suffix gives the database file itself; a log that does not exist counts as 0
        // bytes.
        var bytes = new[] { "", "-wal" }
            .Select(suffix => new FileInfo(Path.Combine(dataFolder, Database.FileName + suffix)))
            .Sum(file => file.Exists ? file.Length : 0);
        var players = store.Transact(_ => store.Accounts.Count());
        return $"The database holds {players:N0} players in {bytes / 1e6:N1} MB.";
    }

    /// <summary>
    /// An amount that is not a whole number becomes 0, which Gift then refuses. "require" and
    /// "apply-url" take at most one further word, and with none they pass an empty string, which
    /// clears the setting.
    /// </summary>
    private string Carry(string[] words) => words switch
    {
        ["gift", var displayId, var bars] => Gift(displayId, int.TryParse(bars, out var amount) ? amount : 0),
        ["end-week"] => EndWeek(),
        ["maintenance", .. var reason] => SetMaintenance(string.Join(' ', reason)),
        ["require", .. { Length: <= 1 } version] => SetRequiredVersion(string.Concat(version)),
        ["apply-url", .. { Length: <= 1 } address] => SetApplyUrl(string.Concat(address)),
        _ => throw new RefusedException($"Cannot understand \"{string.Join(' ', words)}\"."),
    };

    /// <summary>
    /// The account is read in the transaction that writes it, because AddToGift stores a total
    /// worked out from the account's gift: 50 waiting and 20 more writes 70.
    /// </summary>
    public string Gift(string displayId, int bars) => store.Transact(_ =>
    {
        Require(bars is > 0 and <= LargestGift, $"A gift is from 1 to {LargestGift} gold bars.");
        var account = store.Accounts.Find(Decode(displayId)) ?? throw new RefusedException($"No player has the id {displayId}.");
        store.Accounts.AddToGift(account, bars);
        return $"{bars} gold bars are waiting for {displayId}.";
    });

    public string EndWeek() => store.Transact(moment =>
    {
        var next = store.Leagues.EndWeek(moment);
        return $"Week {moment.Week.Id} is over. The next ends at {DateTimeOffset.FromUnixTimeSeconds(next.Deadline):u}.";
    });

    /// <summary>The game shows it as "Sorry, REASON is currently taking place." An empty reason ends the maintenance.</summary>
    public string SetMaintenance(string reason) => store.Transact(_ => Report("Maintenance", store.Notices.Maintenance = reason));

    public string SetRequiredVersion(string version)
    {
        // An empty version skips the pattern, as it removes the requirement.
        Require(version == "" || DottedVersion().IsMatch(version), "A version is up to three numbers, such as 1.2.0.");
        return store.Transact(_ => Report("Required version", store.Notices.RequiredVersion = version));
    }

    public string SetApplyUrl(string address)
    {
        // Only absolute addresses parse here, so "example/apply" is refused, as is any scheme but
        // these two.
        var isWebAddress = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https";
        Require(address == "" || isWebAddress, "The address must begin with http:// or https://.");
        return store.Transact(_ => Report("Apply address", store.Notices.ApplyUrl = address));
    }

    public void Dispose() => store.Dispose();

    private static string Report(string notice, string value) => $"{notice}: {(value == "" ? "none" : value)}";

    private static void Require(bool condition, string complaint)
    {
        if (!condition)
        {
            throw new RefusedException(complaint);
        }
    }

    private static int Decode(string displayId)
    {
        try
        {
            // Upper-cased first, so an id typed in small letters is accepted.
            return USER_ID.decode(displayId.ToUpperInvariant());
        }
        catch (FormatException)
        {
            throw new RefusedException($"{displayId} is not a user id; check it against the game's settings.");
        }
    }

    /// <summary>
    /// Nine digits keep each number within an int. Unlike $, \z does not let a trailing line break
    /// through.
    /// </summary>
    [GeneratedRegex(@"^[0-9]{1,9}(\.[0-9]{1,9}){0,2}\z")]
    private static partial Regex DottedVersion();
}
