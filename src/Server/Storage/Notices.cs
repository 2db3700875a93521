namespace Quorvel.Server;

/// <summary>What the operator announces to every game that calls. An empty text announces nothing.</summary>
internal sealed class Notices(Database database)
{
    // Each is written alone, by the operator, and read with the others, as the game is told them.
    public string Maintenance { set => Write(nameof(Maintenance), value); }

    public string RequiredVersion { set => Write(nameof(RequiredVersion), value); }

    public string ApplyUrl { set => Write(nameof(ApplyUrl), value); }

    /// <summary>All three at once, as the game is told them.</summary>
    public (string Maintenance, string RequiredVersion, string ApplyUrl) All()
    {
        var set = database.Query("SELECT name, value FROM notices", row => (row.GetString(0), row.GetString(1))).ToDictionary();
        return (set.GetValueOrDefault(nameof(Maintenance), ""), set.GetValueOrDefault(nameof(RequiredVersion), ""),
            set.GetValueOrDefault(nameof(ApplyUrl), ""));
    }

    private void Write(string name, string value) => database.Execute("REPLACE INTO notices VALUES ($1, $2)", name, value);
}
