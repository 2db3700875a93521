/*
 * Builds a caption strap with its dismiss button and ties both to an INFO_OVERLAY, which is what
 * the caller gets back. The overlay holds the same label that the strap shows, so text set through
 * it appears here. Control returns to the overlay by three routes: a press on the button, and the
 * end of the appear and disappear clips.
 */
using static Quorvel.Game.INFO_OVERLAY;

namespace Quorvel.Game;

/// <summary>The show's caption: a strap that sweeps across the lower third of the picture.</summary>
public static class Banner
{
    /// <summary>
    /// The strap slides in from -1500 and out to +1500, so it crosses the picture in one direction.
    /// </summary>
    private const float Sweep = 1500;

    public static INFO_OVERLAY Build()
    {
        var words = Text.Heading().Wrapping().Balanced().Named("BannerText")
            .ByOrientation((label, portrait) => label.NoWiderThan(portrait ? 1040 : 1900).FontSize = portrait ? 66 : 54);
        var rule = new Gradient(Tone.Gold.Light, Tone.Gold.Body);
        var strap = Group(
                Shapes.Solid(Palette.Panel),
                Shapes.Solid(rule).Tall(10).At(Anchor.Top).FillWidth(),
                Shapes.Solid(rule).Tall(10).At(Anchor.Bottom).FillWidth(),
                Picture("GoldCoin", 96).Portrait(each => each.Pin(Anchor.Top, 0, 10))
                    .Landscape(each => each.Pin(Anchor.TopLeft, 110, 10))
                    .As(out var coin),
                words)
            .With(new TMPRO_SIZE_FITTER_WITH_WRAP { content = [words], height = true, padding = 84 })
            .ByOrientation((each, portrait) => each.At(Anchor.Bottom, 0, portrait ? 130 : 18).FillWidth());
        // A sibling of the strap and not its child, so the clips that fade or slide the strap
        // leave the button where it is.
        var dismiss = Group().Named("DismissBanner").Attach(new Button());

        var banner = new INFO_OVERLAY { label = words, dismiss_button = dismiss };
        dismiss.OnPress(banner.dismiss_button_pressed);
        Group(strap, dismiss).Named("Banner").With(banner, new Animator(
            new Clip("Hidden").Fade(strap, 0, 0),
            new Clip(APPEAR_NO_DARKEN_ANIM_NAME, 0.4f).SlideIn(strap, -Sweep, 0).PopIn(words, 0.1f).Turn(coin, 360, 0, Ease.Out)
                .AtEnd(banner.appear_anim_finish),
            new Clip(DISAPPEAR_NO_DARKEN_ANIM_NAME, 0.3f).SlideOut(strap, Sweep, 0, seconds: 0.3f)
                .AtEnd(banner.disappear_anim_finish)));
        return banner;
    }
}
