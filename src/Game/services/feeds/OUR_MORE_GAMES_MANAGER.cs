/*
 * Downloads the games feed, filters it through can_add_new_game and compares the result with what
 * get_more_games returns. When they differ, the new list goes to set_more_games and then the event
 * is raised. The base hooks accept no game and store nothing, so a subclass has to override them.
 * One instance is kept per world; init and get create a plain one and start its fetch if none is
 * there.
 */
namespace Quorvel.Game;

/// <summary>Fetches the list of the maker's other games, and hands it to a subclass when it has changed.</summary>
public class OUR_MORE_GAMES_MANAGER : Component
{
    public const string STORAGE_SETTING = "MORE_GAMES_STORAGE";
    public const string IMAGE_LO_KEY = "image-lo";
    public const string IMAGE_LO_FIXED_KEY = "image_lo";

    public MORE_GAMES_INFO_LIST more_games = new();

    public delegate void NEW_GAMES_AVAILABLE_DELEGATE();

    public static event NEW_GAMES_AVAILABLE_DELEGATE? new_games_available_delegate
    {
        add => State.new_games_available_delegate += value;
        remove => State.new_games_available_delegate -= value;
    }

    public static string MORE_GAMES_URL => Settings.Get(STORAGE_SETTING) + "/more/games_android.php?p=";

    public static void init()
    {
        if (State.singleton == null)
        {
            State.singleton = Scenes.Keep(new OUR_MORE_GAMES_MANAGER(), "More Games");
            State.singleton.fetch();
        }
    }

    public static OUR_MORE_GAMES_MANAGER get()
    {
        init();
        return State.singleton!;
    }

    /// <summary>
    /// An instance set before the first init or get is the one they keep. They do not call fetch on
    /// it, as they do only for an instance they create.
    /// </summary>
    public static void set_singleton(OUR_MORE_GAMES_MANAGER new_singleton) => State.singleton = new_singleton;

    /// <summary>The time in the address keeps caches from answering.</summary>
    public void fetch() => Run(request_url($"{MORE_GAMES_URL}{new DateTimeOffset(Device.UtcNow).ToUnixTimeSeconds()}"));

    public Steps request_url(string url)
    {
        HttpCall request = Http.Get(url);
        yield return request.Reply;
        // A C# field name cannot contain a hyphen, so the key image-lo is rewritten to image_lo to
        // land in the field of that name.
        string reply = request.Text.Replace(IMAGE_LO_KEY, IMAGE_LO_FIXED_KEY);
        // A failed request or an unreadable reply ends here, leaving more_games and the saved list
        // as they were.
        if (!request.Succeeded || FeedReader.Read<MORE_GAMES_INFO>(reply, nameof(MORE_GAMES_INFO_LIST.games)) is not { } games)
        {
            yield break;
        }

        more_games = new MORE_GAMES_INFO_LIST { games = games.FindAll(can_add_new_game) };
        // Only the count and the names are compared. Saved A, B against fetched A, C differs
        // because C is not saved, while the same names in another order count as unchanged.
        if (get_more_games() is not { } saved || saved.get_num_games() != more_games.get_num_games()
            || more_games.games.Exists(game => !saved.games.Exists(other => other.name == game.name)))
        {
            // Stored before the event, so subscribers that read the saved list find the new one.
            set_more_games(more_games);
            State.new_games_available_delegate?.Invoke();
        }
    }

    protected virtual bool can_add_new_game(MORE_GAMES_INFO new_game) => false;

    protected virtual MORE_GAMES_INFO_LIST? get_more_games() => null;

    protected virtual void set_more_games(MORE_GAMES_INFO_LIST new_more_games)
    {
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public OUR_MORE_GAMES_MANAGER? singleton;
        public NEW_GAMES_AVAILABLE_DELEGATE? new_games_available_delegate;
    }
}
