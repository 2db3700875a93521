/*
 * Cycles through the tutorial layouts on a gallery page. Each press of NEXT TUTORIAL runs
 * ShowNext, which removes the current popup, makes the next one on the stage canvas and fills in
 * its texts. The popup variable is shared: pressing PLAY dismisses whichever popup it holds, and
 * OutOfTheWay reads that popup's title each late frame to choose where the page's controls go.
 */
using static Quorvel.Game.TUTORIAL_DATA;

namespace Quorvel.Game;

/// <summary>Steps through every tutorial popup, over a control that is raised for those that point at one.</summary>
internal static class TutorialsPage
{
    private const int SampleCoinsLeft = 5;
    private const int SamplePrize = 12500;

    [GalleryPage("Tutorials")]
    private static Element Build()
    {
        var play = Buttons.Confirm("PLAY", 620, 190).At(0, -240);
        var (raise, arrow) = (Tutorials.Target(play), Tutorials.Arrow());
        var layouts = TutorialScene.Manager().tutorial_prefabs.ToList();
        var (caption, next) = (Text.Note("", 44).At(Anchor.BottomRight, -50, 56), 0);
        var stage = Group().With(new Canvas { SortingOrder = Layers.Tutorial, OverridesSorting = true });

        // The popups are made here and not by the manager, which would mark them as seen in the player's record.
        TUTORIAL_POPUP? popup = null;
        void ShowNext()
        {
            // On the first press there is no popup yet, so both calls are skipped. Later the old
            // popup has to go first, because the variable is about to be overwritten and nothing
            // else here would remove it.
            popup.OrNull()?.hide_popup_immediately();
            popup.OrNull()?.Node.Destroy();
            // The counter only grows and the remainder wraps it, so with 3 layouts the presses
            // pick 0, 1, 2, then 0 again.
            var (name, layout) = layouts[next++ % layouts.Count];
            var (id, info) = (get_ids(name)[0], get_info(get_ids(name)[0]));
            stage.Add(popup = layout());
            popup.show(
                info.title.Replace(REPLACE_WITH_VALUE_SYMBOL, $"{SampleCoinsLeft}"),
                info.body.Replace(REPLACE_WITH_VALUE_SYMBOL, $"{SamplePrize:N0}"),
                () => raise.OverridesSorting = false,
                id is ID.TUT27 or ID.TUT28 or ID.TUT44 ? arrow : null);
            // Raises PLAY above the popup's canvas only for the "target" type. The callback passed
            // to show lowers it again.
            raise.OverridesSorting = info.popup_type == "target";
            caption.Text = $"{id}";
        }

        play.Add(arrow).OnPress(() => popup.OrNull()?.dismiss_popup());
        var step = Buttons.Other("NEXT TUTORIAL", 460, 110).At(Anchor.BottomLeft, 30, 30).OnPress(ShowNext).Raisable(Layers.Fade);
        step.Get<Canvas>()!.OverridesSorting = true;
        return Group(Picture("Logo", 700).At(0, 200), play, caption, step, stage)
            .With(new OutOfTheWay(() => popup.OrNull()?.title_label, step, caption));
    }

    /// <summary>Keeps the page's own controls at the bottom, or at the top while a popup sits low.</summary>
    private sealed class OutOfTheWay(Func<Label?> title, Element step, Element caption) : Component
    {
        private const float BelowHeader = 170;
        /// <summary>
        /// Null until the first placement, so the first comparison matches neither true nor false
        /// and the controls are placed once whatever the popup's position.
        /// </summary>
        private bool? low;

        protected override void OnLateFrame()
        {
            if (title() is not { Node.ActiveInTree: true } shown)
            {
                return;
            }

            var (words, whole) = (shown.Box.PixelRect(), Box.PixelRect());
            // The popup counts as low when the centre of its title is nearer the bottom edge than
            // the top. In a box 1000 high, a centre 300 from the bottom gives 300 < 700, so the
            // controls move to the top.
            bool popupIsLow = MathF.Abs(words.Centre.Y - whole.Bottom) < MathF.Abs(words.Centre.Y - whole.Top);
            if (popupIsLow == low)
            {
                return;
            }

            low = popupIsLow;
            if (popupIsLow)
            {
                step.At(Anchor.TopLeft, 30, -BelowHeader);
                caption.At(Anchor.TopRight, -50, -BelowHeader - 26);
            }
            else
            {
                step.At(Anchor.BottomLeft, 30, 30);
                caption.At(Anchor.BottomRight, -50, 56);
            }
        }
    }
}
