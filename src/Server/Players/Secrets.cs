using System.Security.Cryptography;
using System.Text;

namespace Quorvel.Server;

/// <summary>
/// What a game shows to act for its player. Only a hash of each is kept, so a copy of the database lets nobody in.
/// </summary>
internal static class Secrets
{
    public const string Member = "SECRET";

    /// <summary>Longer than any secret made here, and short enough to be harmless in a header.</summary>
    public const int LongestPresented = 128;

    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <param name="presented">The hash of the secret shown.</param>
    public static bool Matches(byte[] hash, byte[] presented) => CryptographicOperations.FixedTimeEquals(hash, presented);

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}

/// <summary>A secret that a request shows, hashed before the request waits for its turn among the writes.</summary>
internal sealed class Presented(string text)
{
    public string Text { get; } = text;

    public byte[] Hash { get; } = Secrets.Hash(text);
}
