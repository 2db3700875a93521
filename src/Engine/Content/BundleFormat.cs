using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quorvel.Engine;

/// <summary>What the content build writes and the engine reads. A bundle is a zip file of JSON indexes and PNG pages.</summary>
public static class BundleFormat
{
    public const string Folder = "AssetBundles";

    /// <summary>The file beside the bundles that lists every sprite.</summary>
    public const string SpriteIndex = "sprites.json";

    public const string AtlasExtension = ".spriteatlas";

    public static JsonSerializerOptions Json { get; } = new();

    /// <summary>A sprite's place in the game: sizes are canvas units, and the slice is left, top, right, bottom.</summary>
    public sealed record SpriteEntry(string Atlas, float Width, float Height, float[] Slice);

    public sealed record AtlasIndex(string Name, Page[] Pages, Dictionary<string, Placement> Sprites);

    public sealed record Page(string File, int Width, int Height);

    /// <summary>Where a sprite lies on its atlas's pages, in pixels, and how far its clear parts reach there.</summary>
    /// <param name="Corners">See <see cref="CornerReach.Of"/>; null where none is clear.</param>
    /// <param name="Slices">See <see cref="CornerReach.SidesOf"/>; null where the sprite has no slices.</param>
    public sealed record Placement(int Page, int X, int Y, int Width, int Height, int[]? Corners = null, int[]? Slices = null);
}

/// <summary>
/// The readers of the formats above, made when the engine is compiled, so that a launch does not work them out by
/// reflection before it can show anything.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, BundleFormat.SpriteEntry>))]
[JsonSerializable(typeof(BundleFormat.AtlasIndex))]
[JsonSerializable(typeof(BundleManifest))]
internal sealed partial class BundleJson : JsonSerializerContext;
