/*
 * Wraps the games in a list whose field name, games, is also the JSON key that
 * OUR_MORE_GAMES_MANAGER looks up.
 */
namespace Quorvel.Game;

/// <summary>The more-games feed, as fetched and as saved.</summary>
public class MORE_GAMES_INFO_LIST
{
    public List<MORE_GAMES_INFO> games = [];

    /// <summary>
    /// An index at or past the end asserts and gives a blank record that is not in the list.
    /// </summary>
    public MORE_GAMES_INFO get_game(int index) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(index < games.Count) ? games[index] : new();

    public int get_num_games() => games.Count;

    public void clear_games() => games.Clear();

    public void add_game(MORE_GAMES_INFO new_info) => games.Add(new_info);
}
