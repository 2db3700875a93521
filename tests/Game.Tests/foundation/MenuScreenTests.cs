/*
 * Checks how menu screens leave, return and list their rows, with the managers loaded and no
 * scene. The first two tests build a ChargingScreen with an animator of short clips and press its
 * buttons, by the pointer or by direct calls; the third opens a RowList of a chosen length in a
 * 450-high view. The waits are longer than the clips they cover, so a screen has finished
 * appearing or leaving before the next step.
 */
using static Quorvel.Game.MENUS_SCENE.STATE;

namespace Quorvel.Game.Tests;

public class MenuScreenTests
{
    // A builder that misspelt a screen's exit once only drew a warning, and the tests that met it waited 30 s for
    // the screen to leave. The frame that plays it fails now, and names the clip that is missing.
    [Fact]
    public void A_screen_whose_exit_clip_is_misspelt_fails_the_frame_that_plays_it_naming_the_clip() =>
        Isolated.WithManagers(player =>
        {
            var screen = new ChargingScreen { return_anim = "Return" };
            var play = ButtonAt("Play", 0);
            screen.add_leaving_button(play, MENUS_SCENE.STATE.STAGE_SELECTION);
            var animator = new Animator(new Clip("Appear", 0.2f), new Clip("Return", 0.2f), new Clip("Disapear", 0.5f));
            Scenes.Active.Add(Shells.SubScene(new Box().With(screen, animator).Add(play)));
            player.Wait(0.5f);

            // Both calls run frames, and the one that plays the missing clip must throw, so both
            // are inside.
            var failure = Assert.Throws<PlaytestFailure>(() =>
            {
                player.Click("Play");
                player.Wait(1);
            });
            Assert.Contains($"has no state \"{MENU_SCREEN_WITH_OUR_BUTTONS.DEFAULT_DISAPPEAR_ANIM}\"", failure.Message,
                StringComparison.Ordinal);
        });

    [Fact]
    public void ALeavingScreenIgnoresFurtherPresses() => Isolated.WithManagers(player =>
    {
        var screen = new ChargingScreen { return_anim = "Return" };
        OUR_BUTTON play = ButtonAt("Play", -200), help = ButtonAt("Help", 200), tab = ButtonAt("Tab", 0);
        screen.add_leaving_button(play, MENUS_SCENE.STATE.STAGE_SELECTION);
        screen.add_staying_button(help);
        var animator = new Animator(new Clip("Appear", 0.2f), new Clip("Return", 0.2f), new Clip("Disappear", 0.5f));
        Scenes.Active.Add(Shells.SubScene(new Box().With(screen, animator).Add(play, help)));
        List<MENUS_SCENE.STATE> announced = [];
        MENU_SCREEN.menu_screen_button_pressed_delegate += announced.Add;
        player.Wait(0.5f);

        player.Click("Play");
        Assert.False(player.CanClick("Play") || player.CanClick("Help"));
        // These two calls bypass the pointer, so the screen itself has to refuse them while it
        // leaves.
        screen.press(play);
        screen.add_and_press_external_button(tab, MENUS_SCENE.STATE.SHOP_MENU, returns: false);
        player.Wait(1);
        Assert.Equal([MENUS_SCENE.STATE.STAGE_SELECTION], announced);
        // One charge shows that the refused presses did not reach our_button_pressed; after the
        // 0.5 s Disappear clip the screen has switched itself off.
        Assert.Equal((1, false), (screen.Charges, screen.Node.Active));

        screen.Node.Active = true;
        // A screen shown again plays return_anim instead of Appear.
        Assert.True(animator.IsIn("Return"));
        screen.add_and_press_external_button(tab, MENUS_SCENE.STATE.SHOP_MENU, returns: true);
        player.Wait(1);
        Assert.Equal([MENUS_SCENE.STATE.STAGE_SELECTION, MENUS_SCENE.STATE.SHOP_MENU], announced);
        // The outside tab was pressed but not kept among the screen's buttons.
        Assert.Equal([play, help], screen.our_buttons);
    });

    [Fact]
    public void AListOpensAtTheRowAskedForAndScrollsOnlyWhenItMust() => Isolated.WithManagers(player =>
    {
        RowList Open(int rows)
        {
            // Pivot and anchors at the top make AnchoredPosition.Y the distance scrolled down.
            var content =
                new Box { Size = new(100, rows * 100), Pivot = new(0.5f, 1), AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1) };
            var view = new ScrollView { Content = content };
            var list = new RowList(rows)
            {
                is_also_menu_screen = false,
                entries_list = content,
                scroll_contents = content,
                scroll_list = view,
            };
            Scenes.Active.Add(Shells.SubScene(new Box { Size = new(100, 450) }.With(view, list).Add(content)));
            // The list's fields have to be set before this, since init_body fills entries_list.
            list.init_wins_list(shown_in_menus: false);
            player.Frames(10);
            return list;
        }

        var longList = Open(rows: 20);
        // 20 rows of 100 make 2000, so the offset can reach 1550. At 1000 ten rows are hidden and
        // row 12, counted from 0, lies 200 below the top, in view.
        Assert.Equal((1000, true), (longList.scroll_contents.AnchoredPosition.Y, longList.scroll_list.Vertical));
        // Four rows fill 400 of 450, so scrolling is off, although row 12 is asked for.
        Assert.False(Open(rows: 4).scroll_list.Vertical);
    });

    private static OUR_BUTTON ButtonAt(string name, float y) =>
        new Box(name) { Size = new(150), AnchoredPosition = new(0, y) }.Attach(new OUR_BUTTON());

    private sealed class ChargingScreen : MENU_SCREEN_WITH_MENU_BARS
    {
        public int Charges { get; private set; }

        public override void our_button_pressed(OUR_BUTTON button)
        {
            Charges++;
            base.our_button_pressed(button);
        }
    }

    private sealed class RowList(int rows) : BASE_WINS_LIST
    {
        public override IReadOnlyList<Component> get_list_entries() => entries_list.GetAllBelow<LIST_ENTRY>();

        public override int init_body(bool shown_in_menus)
        {
            entries_list.Add(Enumerable.Range(0, rows).Select(_ => new Box { Size = new(100) }.With(new LIST_ENTRY())));
            // The row to open at, whatever the number of rows.
            return 12;
        }
    }
}
