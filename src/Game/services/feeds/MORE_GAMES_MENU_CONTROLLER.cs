/*
 * Pairs the games that a subclass supplies with the entries below this node, on the first
 * activation only.
 */
namespace Quorvel.Game;

/// <summary>Fills the more-games screen's pages, once. Games beyond its entries are left out.</summary>
public class MORE_GAMES_MENU_CONTROLLER : Component
{
    private bool inited;

    protected override void OnActivate()
    {
        if (inited)
        {
            return;
        }

        inited = true;
        List<MORE_GAMES_ENTRY> entries = GetAllBelow<MORE_GAMES_ENTRY>();
        entries.ForEach(entry => entry.Node.Active = false);
        // Zip stops at the shorter list: 5 entries and 3 games fill 3 entries and add 2 pages, and
        // no games add 0.
        var filled = entries.Zip(get_more_games()?.games ?? []).ToList();
        GetBelow<UIPages>()?.numPages += Math.Max(0, filled.Count - 1);
        foreach (var (entry, game) in filled)
        {
            // Comes before activation, because the entry reads its record in OnActivate.
            entry.init(game);
            entry.Node.Active = true;
        }
    }

    protected virtual MORE_GAMES_INFO_LIST? get_more_games() => null;
}
