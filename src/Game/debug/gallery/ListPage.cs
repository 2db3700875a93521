/*
 * Makes ranked rows of data and shows them in a list that reuses its entries. Board builds the
 * data, which the friends page uses too; Build wires the pooled list to a scrolling view and hands
 * it the board. The list makes entries through ScoreRow.Build and fills them through init_entry.
 */
namespace Quorvel.Game;

/// <summary>A hundred rows of data in a recycling list.</summary>
public static class ListPage
{
    private const float RowWidth = 1000;
    private const int Rows = 100;

    public static LEADERBOARD_DATA_LIST Board(int rows)
    {
        var board = new LEADERBOARD_DATA_LIST("gallery");
        for (var rank = 1; rank <= rows; rank++)
        {
            // Falls by 2500 a rank, so the rows are already in order: of 100, the first has 250000
            // and the last 2500.
            var winnings = (rows + 1 - rank) * 2500;
            var row = new LEADERBOARD_DATA(null)
            {
                player_name = $"Guest {1000 + rank * 83}",
                placing = $"{rank}",
                score = $"{winnings}"
            };
            row.set_data_value(BASE_WINS_DATA.FIELD.WIN_VALUE, winnings);
            board.add_entry(row);
        }

        return board;
    }

    [GalleryPage("Recycling list")]
    public static Element Build()
    {
        // The group is switched off as a component, but the list gets it as its layout group and
        // so still has its gaps and padding to go by.
        var rows = new DYNAMIC_LAYOUT_GROUP
        {
            Enabled = false,
            threshold = STACK_LAYOUT.ALWAYS_COLUMN,
            fillWithChildren = true,
            resize = true,
            middleSpacingOnly = true,
            gaps = 14,
            padding = 14,
        };
        var view = Lists.Vertical(new Box("Rows").With(rows)).Fill(8);
        var list = new POOLED_LIST<LEADERBOARD_DATA>
        {
            entry_template = ScoreRow.Build,
            list_root = view.Content,
            list_viewport = view.Viewport,
            scroll_rect = view,
            dynamic_layout_group = rows,
        };
        var page = Panels.Well().Wide(RowWidth + 64).FillHeight(40).With(list).Add(view);
        // Comes last, when the list is attached and its content and viewport are in the page.
        list.init(Board(Rows), POOLED_LIST<LEADERBOARD_DATA>.DEFAULT_VISIBLE_ENTRIES);
        return page;
    }

    private sealed class ScoreRow : LIST_ENTRY
    {
        private const int Faces = 17;

        private readonly Label rank = Text.Title(size: 56);
        private readonly Image face = Widgets.Avatar("FaceGuest", 124);
        private readonly Label name = Text.Heading(size: 50);
        private readonly Label score = Text.Heading(size: 50);

        public static LIST_ENTRY Build()
        {
            var row = new ScoreRow();
            return Panels.Card().Sized(RowWidth, 160).Add(
                row.rank.Pin(Anchor.Left, 80),
                row.face.At(Anchor.Left, 160),
                row.name.At(Anchor.Left, 310),
                Widgets.Cash(row.score).At(Anchor.Right, -36)).Node.Attach(row);
        }

        /// <summary>
        /// An entry is filled again for other data when it is reused, so everything that differs
        /// between rows must be set here. The index counts from 0 and the rank shown from 1; faces
        /// repeat after 17, so index 17 has face 0 again.
        /// </summary>
        public override void init_entry(BASE_STATS_DATA data, Box scroll_rect, int data_index)
        {
            var player = (LEADERBOARD_DATA)data;
            rank.Text = $"{data_index + 1}";
            face.Sprite = $"{data_index % Faces}";
            name.Text = player.get_player_name();
            score.Text = UTILITIES.get().get_string_with_thousand_separators(player.get_score());
        }
    }
}
