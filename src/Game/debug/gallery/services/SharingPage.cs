/*
 * Offers sharing of the whole screen, of one card, or of a poster drawn by its own camera, plus a
 * button that fetches expansion files. The first two capture what is on screen and differ only in
 * the box they pass. The poster has to be rendered first, so SharePoster runs as a stepped routine
 * on the sharing manager.
 */
namespace Quorvel.Game;

/// <summary>The three ways to share a picture, and the fetch of expansion files.</summary>
internal static class SharingPage
{
    private const string Boast = "Look what I won in Quorvel!";

    [GalleryPage("Sharing")]
    private static Element Build()
    {
        var sharing = new OUR_SHARING_MANAGER();
        var card = Column(10, Panels.Card(Tone.Pink), Picture("PiggyGold", 420), Text.Prize("25,000")).Padded(40);
        var camera = Shells.UiCamera("PosterCamera", order: 1, Tone.Violet.Body);
        // The poster's scene has its own root, kept beside the page and not inside it, and its
        // camera starts hidden. SHARING_IMAGE is given that camera to render with.
        var studio = new Node("Poster").Add(camera.Hidden(), Shells.CanvasFor(camera, "Poster", Layers.Screen)
            .Add(Effects.Studio(), Effects.Sunburst(1500), Picture("Logo", 1000)));
        var poster = new Box("SharingImage").Sized(600).Hidden().Attach(new SHARING_IMAGE { render_camera = camera });
        return Group(poster, ColumnOrRow(50, card, Column(24,
            Buttons.Other("SHARE SCREEN", 680)
                .OnPress(() => sharing.show_sharing_dialog_for_screen_capture(Boast, 0, 0, null, null)),
            Buttons.Other("SHARE CARD", 680)
                .OnPress(() => sharing.show_sharing_dialog_for_screen_capture(Boast, 0, 0, card.Box, null)),
            Buttons.Other("SHARE POSTER", 680).OnPress(() => sharing.Run(SharePoster())),
            Buttons.Make(Tone.Teal, "EXPANSION FILES", 680).OnPress(() => OBB_DOWNLOADER.get().fetch_obb()))))
            .With(sharing, new Beside(studio));

        // Starts the rendering, waits over as many frames as it takes, then shares the resulting
        // image. An empty path means there is no image, and the dialog is not opened.
        Steps SharePoster()
        {
            poster.init();
            yield return Wait.Until(poster.is_sharing_image_ready);
            if (poster.get_image_path() != "")
            {
                sharing.show_sharing_dialog_for_scene_capture(poster.get_image_path(), Boast, 0, 0);
            }
        }
    }
}
