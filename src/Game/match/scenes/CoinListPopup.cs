/*
 * Builds the popup in which a coin is picked: a scrolling column of rows on a sheet that slides up
 * from below. The rows come from CoinListRows, and the USE_COIN_LIST gets their column, the scroll
 * view and the purchase button. The close button and the end of the hide clip report back to that
 * list, so it is made before the sheet and the clips that bind its methods.
 */
namespace Quorvel.Game;

/// <summary>The list of coins to flip. It covers the answers, and leaves the question and its clock in sight.</summary>
public static class CoinListPopup
{
    public const string Name = "UseCoinPopup";

    private const float HeaderHeight = 96;

    [Scene(Name)]
    public static Element Build()
    {
        var purchase = CoinListRows.Purchase();
        // The coins are counted once, while the scene is built. With 3 coins the column gets 4
        // rows, the purchase row on top.
        var rows = Column(0, purchase)
            .Add(Enumerable.Range(0, COLLECTABLE_COIN_MANAGER.get().get_num_coins()).Select(_ => CoinListRows.Coin()));
        var scroll = Lists.Vertical(rows).Fill(12, HeaderHeight, 12, 14);
        var list = new USE_COIN_LIST
        {
            is_also_menu_screen = false,
            entries_list = rows.Box,
            scroll_contents = rows.Box,
            scroll_list = scroll,
            purchase_button = purchase.purchase_button!,
        };

        var sheet = Group(
                Panels.Make("Ground", 52, Palette.Popup, Tone.Gold.Gradient, shadow: true),
                Text.Title("FLIP A COIN", 58).At(Anchor.TopLeft, 44, -18),
                scroll,
                Buttons.Icon(Tone.Red, "IconClose", 100).Named("Close").OnPress(list.close_button_pressed)
                    .Pin(Anchor.TopRight, -64, -46))
            .Portrait(each => each.Sized(1096, 548).At(Anchor.Bottom, 0, 10))
            .Landscape(each => each.Sized(910, 720).At(Anchor.BottomRight, -16, 20));
        var root = Group(QuestionLayout.Stage(sheet)).Named("CoinList").Blocking().With(list, new Animator(
            new Clip(USE_COIN_LIST.SHOW_ANIM_NAME, 0.3f).SlideIn(sheet, 0, -500),
            new Clip(USE_COIN_LIST.HIDE_ANIM_NAME, 0.25f).SlideOut(sheet, 0, -500, seconds: 0.25f)
                .AtEnd(list.disappear_anim_finished)));
        return Shells.WholeSubScene(Name, root, Layers.Popup);
    }
}
