/*
 * Checks the in-match list of collectable coins: its order, which rows can be flipped, and when
 * its purchase button may spend gold. Both tests open a Studio first, since it supplies the
 * category and loads the popup, and then build the list through Open.
 */
namespace Quorvel.Game.Tests;

public class CoinListTests
{
    private const int Gold = 100;

    private static COLLECTABLE_COIN_MANAGER Table => COLLECTABLE_COIN_MANAGER.get();

    [Fact]
    public void TheBestCoinComesFirstAndOnlyRestedCoinsWithStarsCanBeFlipped() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        var ids = Enumerable.Range(1, Table.get_num_coins()).Select(id => $"{id}").ToList();
        ids.ForEach(Guest.User.add_collectable_coin);
        var best = Guest.User.get_collected_coins().MaxBy(coin => coin.get_stars_for_category(Studio.Category))!;
        // The coin with the most stars is put on cool-down, so it must drop from first place to
        // the last row.
        best.init_cool_down();
        var chosen = new List<COLLECTABLE_COIN_DATA>();
        USE_COIN_LIST_ENTRY.collectable_coin_button_pressed_delegate += chosen.Add;

        var rows = Open(player).get_list_entries().Cast<USE_COIN_LIST_ENTRY>().ToList();
        Assert.Equal(ids.Count, rows.Count);
        Assert.Equal(Table.get_cell(best.coin_id, COLLECTABLE_COIN_STYLE.COLUMN.TITLE), rows[^1].name_label.Text);
        // The profile's own count of flippable coins must match the number of rows whose button
        // responds.
        Assert.Equal(
            Guest.User.get_number_of_flippable_coins(Studio.Category),
            rows.Count(row => row.use_collectable_coin_button!.Interactable));
        // The last row is left out because the resting coin has the most stars and would break the
        // descending order.
        var stars = rows[..^1].Select(row => row.stars_go.Count(star => star.Node.Active)).ToList();
        Assert.Equal(stars.OrderDescending(), stars);

        player.Click(rows[0].use_collectable_coin_button!);
        Assert.True(Guest.User.get_owned_coin_info(Assert.Single(chosen).coin_id)!.is_used());
    });

    [Fact]
    public void ALeavingListSellsNothing() => Isolated.WithManagers(player =>
    {
        Studio.Open(player);
        Guest.User.set_gold_bars(Gold);
        var list = Open(player);
        Assert.True(player.CanClick(list.purchase_button));

        player.Click("Close");
        // The button is tried while the closed list is on its way out, and the gold must still be
        // 100 a second later.
        player.TryClick(list.purchase_button);
        player.Wait(1);
        Assert.Equal(Gold, Guest.User.get_gold_bars());

        list.init_list(Studio.Category);
        player.Wait(0.5f);
        // Two presses in a row must cost one coin: the list is reopened, and only one price leaves
        // the 100 bars.
        player.Click(list.purchase_button);
        player.TryClick(list.purchase_button);
        Assert.Equal(Gold - USE_COIN_LIST_ENTRY.get_cost(), Guest.User.get_gold_bars());
    });

    private static USE_COIN_LIST Open(Player player)
    {
        var list = Studio.Load<USE_COIN_LIST>(CoinListPopup.Build());
        list.init_list(Studio.Category);
        // The list needs this moment to come in before its buttons are pressed.
        player.Wait(0.5f);
        return list;
    }
}
