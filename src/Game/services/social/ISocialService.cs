namespace Quorvel.Game;

/// <summary>A social network: login, profile queries and link sharing. Answers come on a later frame.</summary>
public interface ISocialService
{
    bool IsInitialised { get; }

    /// <summary>The social id in the current access token, or null while nobody is logged in.</summary>
    string? LoggedInUserId { get; }

    /// <summary>The address of the public graph interface, ending in a slash. Profile pictures lie under it.</summary>
    string GraphAddress { get; }

    /// <param name="initComplete">Runs inside this call, so that a kept login is in place before any screen listens.</param>
    /// <param name="gameShown">Told false when the service's own screens cover the game, and true when they go.</param>
    void Initialise(Action initComplete, Action<bool> gameShown);

    void RecordActivation();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialResult?> answer);

    void LogOut();

    void Query(string graphPath, Action<SocialResult?> answer);

    void ShareLink(string link, string title, string description, string pictureUrl);
}
