namespace Quorvel.StandIns;

/// <summary>A made-up member of the social network. The ids are fixed, so that a second install can recover one.</summary>
public sealed record DemoAccount(string Id, string FirstName, string LastName, Portrait Portrait)
{
    public static IReadOnlyList<DemoAccount> All { get; } =
    [
        new("900000001", "Ada", "Demo", new(Backdrop: 0x10AFB5, Skin: 0xF6C9A0, Hair: 0xC8502A, Shirt: 0x5B34D6, LongHair: true)),
        new("900000002", "Bashir", "Demo",
            new(Backdrop: 0xFFAE1A, Skin: 0xB97A4E, Hair: 0x241710, Shirt: 0x1F78F0, LongHair: false)),
        new("900000003", "Cleo", "Demo",
            new(Backdrop: 0xF2569F, Skin: 0x8A5534, Hair: 0x1B1020, Shirt: 0x1DB954, LongHair: true)),
    ];

    public string Name => $"{FirstName} {LastName}";

    public static DemoAccount? Find(string? id) => All.FirstOrDefault(account => account.Id == id);
}
