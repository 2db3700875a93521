namespace Quorvel.Server;

/// <summary>What the operator announces to every game that calls. An empty text announces nothing.</summary>
internal sealed class Notices(Database database)
{
    public string Maintenance { get => Read(nameof(Maintenance)); set => Write(nameof(Maintenance), value); }

    public string RequiredVersion { get => Read(nameof(RequiredVersion)); set => Write(nameof(RequiredVersion), value); }

    public string ApplyUrl { get => Read(nameof(ApplyUrl)); set => Write(nameof(ApplyUrl), value); }

    /// <summary>All three at once, as the game is told them.</summary>
    public (string Maintenance, string RequiredVersion, string ApplyUrl) All()
    {
        var set = database.Query("SELECT name, value FROM notices", row => (row.GetString(0), row.GetString(1))).ToDictionary();
        return (set.GetValueOrDefault(nameof(Maintenance), ""), set.GetValueOrDefault(nameof(RequiredVersion), ""),
            set.GetValueOrDefault(nameof(ApplyUrl), ""));
    }

    private string Read(string name) => database.Text("SELECT value FROM notices WHERE name = $1", name) ?? "";

    private void Write(string name, string value) => database.Execute("REPLACE INTO notices VALUES ($1, $2)", name, value);
}
