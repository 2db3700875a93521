namespace Quorvel.Game;

/// <summary>The store's delivery of expansion files, and the restart that follows it.</summary>
public interface IExpansionService
{
    /// <summary>None when there is nowhere to keep the files.</summary>
    string? Folder { get; }

    /// <summary>None while the file is missing.</summary>
    string? MainPath { get; }

    /// <summary>None while the file is missing.</summary>
    string? PatchPath { get; }

    void Fetch();

    void RestartApp();
}
