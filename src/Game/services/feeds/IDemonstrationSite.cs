namespace Quorvel.Game;

/// <summary>A stand-in for the maker's web site, with its feeds and its newsletter list. Only the gallery starts it.</summary>
public interface IDemonstrationSite
{
    /// <summary>Starts serving, and fills in those addresses and keys that have not been set.</summary>
    void Start();
}
