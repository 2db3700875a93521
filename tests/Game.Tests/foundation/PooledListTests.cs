/*
 * Wheels a list of a hundred ranked rows to both ends, then binds it to other lengths, reading the
 * ranks from the first label of each row to check that twenty rows serve them all.
 */
namespace Quorvel.Game.Tests;

public class PooledListTests
{
    [Fact]
    public void TwentyRowsShowAHundredAndCanBeBoundToAnyLength() => Isolated.WithManagers(player =>
    {
        var list = Scenes.Active.Add(Shells.SubScene(ListPage.Build())).GetBelow<POOLED_LIST<LEADERBOARD_DATA>>()!;
        int[] Ranks() => [.. list.get_entries().Select(row => int.Parse(row.GetBelow<Label>()!.Text))];
        void ScrollToEnd(float notches)
        {
            for (var turn = 0; turn < 120; turn++)
            {
                player.Wheel(notches);
                player.Frames(6);
            }

            player.Wait(2);
        }

        player.Frames(2);
        var height = list.list_root.Height;
        ScrollToEnd(-1);
        Assert.Equal(Enumerable.Range(81, 20), Ranks());
        Assert.True(UTILITIES.get().rectOverlaps(list.get_entries()[^1].Box, list.list_viewport));

        ScrollToEnd(1);
        Assert.Equal(Enumerable.Range(1, 20), Ranks());
        Assert.Equal(height, list.list_root.Height, 0.5f);

        foreach (var length in new[] { 7, 7, 0, 12, 100 })
        {
            // A slight scroll first, so that each binding starts from a list that has moved and
            // must begin at rank 1 again. The second 7 covers binding to an unchanged length, and
            // 0 must leave no entries.
            ScrollToEnd(-0.1f);
            list.init(ListPage.Board(length), POOLED_LIST<LEADERBOARD_DATA>.DEFAULT_VISIBLE_ENTRIES);
            Assert.Equal(Enumerable.Range(1, Math.Min(length, 20)), Ranks());
        }

        Assert.Equal(20, list.GetAllBelow<LIST_ENTRY>().Count);
    });
}
