/*
 * Drives message boxes and tutorial popups through a simulated player, checking what can be
 * pressed while they are open and how often their callbacks run. Popups take time to appear and
 * leave, so each step waits before it looks at the result. The tutorial tests get their manager
 * from StartTutorials, which builds the tutorial scene and initialises it.
 */
using static Quorvel.Game.TUTORIAL_DATA;

namespace Quorvel.Game.Tests;

public class PopupTests
{
    [Fact]
    public void AMessageBoxAnswersOnceAndCanBeShownAgainByItsOwnCallback() => Isolated.WithManagers(player =>
    {
        var box = Scenes.Active.Add(MessageBox.Build()).Root.Hidden().Get<GENERIC_POPUP>()!;
        var answers = 0;
        // OK adds 1 and cancel adds 100, so a final count of 1 proves that OK answered once and
        // cancel did not answer.
        box.show_popup_with_callback("FIRST", "No full stop", () => answers++, () => answers += 100);
        player.Wait(0.5f);
        Assert.Equal("No full stop.", box.body_text.Text);
        player.Click("MessageOk");
        // These two presses arrive while the box is still closing, when it counts as active but
        // must not answer again.
        box.ok_button_pressed();
        box.x_button_pressed();
        Assert.True(QUORVEL_POPUP.any_active_popup());
        player.Wait(0.5f);
        Assert.Equal((1, false), (answers, QUORVEL_POPUP.any_active_popup()));

        // The cancel callback shows the same box again. It runs only once the box has gone, which
        // is why the title is still SECOND straight after the click.
        box.show_popup_with_callback(
            "SECOND", "Sure?", null, () => box.show_popup_with_callback("THIRD", ""), "YES", "NO", callbacks_on_disappear: true);
        player.Wait(0.5f);
        Assert.False(player.CanClick("Close"));
        player.Click("MessageCancel");
        Assert.Equal("SECOND", box.title_text.Text);
        player.Wait(1);
        // The box's own closing must not hide the message that its callback has just put in it.
        Assert.True(player.Sees("THIRD") && player.CanClick("MessageOk") && QUORVEL_POPUP.any_active_popup());
    });

    [Fact]
    public void AMessageBoxStaysBehindTheBlackOfAChangeOfSceneUntilItIsShown() => Isolated.WithManagers(player =>
    {
        var black = Canvas.Create("BlackFade", Layers.Fade);
        black.Node.Attach(new Image { Color = Color.Black });
        Scenes.Active.Add(black);
        var box = Scenes.Active.Add(MessageBox.Build()).Root.Get<GENERIC_POPUP>()!;
        player.Wait(0.1f);
        // Single throws unless exactly one text on the screen matches, so a missing or doubled
        // label fails here too.
        bool IsCovered(string text) => ScreenSurvey.Texts().Single(seen => seen.Text == text).CoveredBy != null;
        Assert.True(IsCovered("YES"), "a message box that is being loaded shows through the black");

        box.show_popup_with_callback("ERROR", "Try again", ok_text: "YES", cancel_text: "NO");
        player.Wait(0.5f);
        Assert.False(IsCovered("YES"), "a message box that is shown is hidden by the black");
    });

    [Fact]
    public void OnlyTheRaisedControlCanBePressedUnderATutorial() => Isolated.WithManagers(player =>
    {
        var manager = StartTutorials();
        // The raised button dismisses the tutorial itself, so pressing it is what frees SHOP
        // again.
        var raise = Tutorials.Target(Buttons.Confirm("PLAY").OnPress(() => manager.dismiss_tutorial_popup(immediate: false)));
        Scenes.Active.Add(Shells.WholeSubScene("Menu", Layout.Column(40, raise, Buttons.Other("SHOP")), cameraOrder: 5));

        manager.show_tutorial_popup(ID.TUT14);
        // Asks for the tutorial that is already showing, this time with a callback; one dismissal
        // must still close it.
        manager.show_tutorial_popup(ID.TUT14, () => raise.OverridesSorting = false);
        raise.OverridesSorting = true;
        player.Wait(1);
        Assert.False(player.CanClick("SHOP"));
        // The card has to be laid out clear of the raised button, or it would cover the one
        // control the player may press.
        var card = (Box)UTILITIES.get().find_child(manager.Node.Child("Tutorial14")!, "Card")!;
        Assert.False(card.PixelRect().Overlaps(raise.Box.PixelRect()));

        player.Click("PLAY");
        player.Wait(0.5f);
        Assert.True(player.CanClick("SHOP"));
        Assert.False(TUTORIAL_MANAGER.any_active_popup());
        Assert.True(can_show_tutorial(ID.TUT14), "its screen marks it as seen, not the manager");
    });

    [Fact]
    public void EveryTutorialClosesTheWayItsScreenExpects() => Isolated.WithManagers(player =>
    {
        // The three lists sort the tutorials by how they close: by their own button, by the
        // control they point at, or while letting presses through to the screen. Number 2 is in
        // none of them, as it has the launch button.
        int[] withButton = [1, 5, 6, 7, 8, 18, 20, 21, 22, 23, 32, 33, 34, 35, 37];
        int[] byTarget = [9, 10, 11, 13, 14, 15, 16, 17, 26, 27, 28, 42, 44];
        int[] letThrough = [12, 19, 25, 36, 39];
        var manager = StartTutorials();
        var (finished, launches) = (0, 0);
        TUTORIAL_POPUP.tutorial_popup_launch_coin_delegate += () => launches++;
        foreach (var number in withButton.Concat(byTarget).Concat(letThrough).Append(2))
        {
            // The lists count from 1 and the enum from 0, so number 14 is the ID with value 13.
            var id = (ID)(number - 1);
            manager.show_tutorial_popup(id, () => finished++, null, title_value: 6, body_value: 250);
            player.Wait(0.4f);
            Assert.False(player.Sees("#"));
            // No hit in the middle of the screen means that the popup lets the pointer through.
            Assert.Equal(letThrough.Contains(number), Pointer.HitAt(Screen.Size / 2) == null);
            Assert.Equal(withButton.Contains(number), player.TryClick("TutorialDismiss"));
            Assert.Equal(number == 2, player.TryClick("TutorialLaunch"));
            // The five numbers named here are still unmarked after being shown; the others are
            // marked by then.
            Assert.Equal(number is not (11 or 14 or 15 or 28 or 32), QUORVEL_SAVE_MANAGER.get_user_data().get_tutorial_shown(id));
            // This also runs for popups that their button has already dismissed, and must not call
            // back a second time. The total is 15 + 13 + 5 + 1 = 34, one for each tutorial.
            manager.dismiss_tutorial_popup(immediate: false);
            player.Wait(0.4f);
            Assert.False(TUTORIAL_MANAGER.any_active_popup());
        }

        Assert.Equal((34, 1), (finished, launches));
    });

    [Fact]
    public void ATutorialShownAgainByItsOwnCallbackStaysOpen() => Isolated.WithManagers(player =>
    {
        var manager = StartTutorials();
        // Only the first showing has a callback, so the first dismissal opens the tutorial again
        // and the second one closes it for good.
        manager.show_tutorial_popup(ID.TUT1, () => manager.show_tutorial_popup(ID.TUT1));
        player.ClickWhenReady("TutorialDismiss");
        player.Wait(1);
        Assert.True(TUTORIAL_MANAGER.any_active_popup());
        player.Click("TutorialDismiss");
        player.Wait(1);
        Assert.False(TUTORIAL_MANAGER.any_active_popup());
    });

    private static TUTORIAL_MANAGER StartTutorials()
    {
        var manager = Scenes.Active.Add(TutorialScene.Build()).GetBelow<TUTORIAL_MANAGER>()!;
        manager.init();
        return manager;
    }
}
