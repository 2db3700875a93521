/*
 * Wraps the news items in a list whose field name, items, is also the JSON key that
 * OUR_NEWS_MANAGER looks up.
 */
namespace Quorvel.Game;

/// <summary>The news feed, as fetched and as saved.</summary>
public class NEWS_INFO_LIST
{
    public List<NEWS_INFO> items = [];

    /// <summary>
    /// An index at or past the end asserts and gives a blank, unlisted record.
    /// </summary>
    public NEWS_INFO get_new(int index) => GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(index < items.Count) ? items[index] : new();

    public int get_num_news() => items.Count;

    public void clear_news() => items.Clear();

    public void add(NEWS_INFO new_info) => items.Add(new_info);
}
