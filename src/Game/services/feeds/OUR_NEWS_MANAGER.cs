/*
 * Downloads the news feed, keeps the items meant for this game and hands those with unsaved ids to
 * a subclass. The subclass supplies the saved list, adds each new item and writes the result. The
 * event is raised once per download, after saving, and only if something was added.
 */
namespace Quorvel.Game;

/// <summary>Fetches the news feed and merges it into a list that a subclass keeps.</summary>
public class OUR_NEWS_MANAGER : Component
{
    public const string URL_SETTING = "NEWS_URL";

    private const string ACCEPTED_REGIONS = "UK";

    public delegate void NEWS_AVAILABLE_DELEGATE();

    public static event NEWS_AVAILABLE_DELEGATE? news_available_delegate
    {
        add => State.news_available_delegate += value;
        remove => State.news_available_delegate -= value;
    }

    public Steps request_url(string url)
    {
        HttpCall request = Http.Get(url);
        yield return request.Reply;
        if (request.Error is { } error)
        {
            GLOBAL.DEBUG_PRINT(error);
            yield break;
        }

        // An unreadable feed counts as an empty one. Items whose id is this game's own name are
        // dropped, and regions must equal the accepted value exactly, so a longer list that
        // contains it does not match.
        List<NEWS_INFO> received = (FeedReader.Read<NEWS_INFO>(request.Text, nameof(NEWS_INFO_LIST.items)) ?? [])
            .FindAll(item => item.id != QUORVEL_UTILITIES.APP_NAME && item.regions == ACCEPTED_REGIONS);
        received.ForEach(item => GLOBAL.DEBUG_PRINT($"OUR_NEWS_MANAGER received = {item.id}"));

        IEnumerable<string> saved_ids = get_saved_news_info()?.items.Select(item => item.id) ?? [];
        // ExceptBy also removes repeats within the feed: with a saved, the items a, b, b give one
        // b. The result is copied into a list before the loop, since add_new_info may change the
        // saved list that the query reads.
        List<NEWS_INFO> added = [.. received.ExceptBy(saved_ids, item => item.id)];
        foreach (NEWS_INFO item in added)
        {
            GLOBAL.DEBUG_PRINT($"OUR_NEWS_MANAGER added = {item.id}");
            // The field can be filled from the feed's JSON, so it is reset to make each added item
            // start as unseen.
            item.seen = false;
            add_new_info(item);
        }

        if (added.Count > 0)
        {
            save_data();
            State.news_available_delegate?.Invoke();
        }
    }

    protected virtual NEWS_INFO_LIST? get_saved_news_info() => null;

    protected virtual void add_new_info(NEWS_INFO new_info)
    {
    }

    protected virtual void save_data()
    {
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public NEWS_AVAILABLE_DELEGATE? news_available_delegate;
    }
}
