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

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}

/// <summary>A secret that a request shows.</summary>
internal sealed class Presented(string text)
{
    private byte[]? hash;

    public string Text { get; } = text;

    /// <summary>Made once, on the request's own thread for a request that waits for its turn among the writes.</summary>
    public byte[] Hash => hash ??= Secrets.Hash(Text);
}
