namespace Quorvel.Engine;

/// <summary>Every bundle, with the bundles whose art it relies on.</summary>
public sealed record BundleManifest(Dictionary<string, string[]> Dependencies);
