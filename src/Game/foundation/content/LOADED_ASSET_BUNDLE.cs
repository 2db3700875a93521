namespace Quorvel.Game;

/// <summary>A content bundle in memory.</summary>
public class LOADED_ASSET_BUNDLE(Bundle asset_bundle)
{
    public readonly Bundle asset_bundle = asset_bundle;
    public int reference_count = 1;
}
