/*
 * Shows a column of buttons, one for each scaler rule, which act on a CanvasScaler that the page
 * adds to the root of the canvas above it. Each rule waits on a hidden holder of its own; a press
 * activates that holder, deactivates the others and enables the scaler. The scaler is added on
 * activation and removed on deactivation, so it does not outlast the page, and a label reports the
 * canvas size every frame.
 */
namespace Quorvel.Game;

/// <summary>Lets each of the canvas scalers in turn retune the gallery's own canvas.</summary>
internal sealed class ScalersPage : Component
{
    /// <summary>
    /// Starts disabled, so opening the page does not rescale the canvas before the first press.
    /// </summary>
    private readonly CanvasScaler scaler = new() { Enabled = false };
    private readonly Label reading = Text.Body();

    [GalleryPage("Canvas scalers")]
    public static Element Build()
    {
        var page = new ScalersPage();
        var scaler = page.scaler;
        LAYOUT_COMPONENT[] rules =
        [
            new CANVAS_SCALER_ADVANCED(),
            new CANVAS_SCALER_MATCH_MODE { portraitValue = 1 },
            new CANVAS_SCALER_MATCH_MODE_DEFINED { canvasScaler = scaler, portraitValue = 1, referenceResolution = 2400 },
            new CANVAS_SCALER_MATCH_MODE_DEFINED_VARIABLE { canvasScaler = scaler, portraitValue = 1,
                referenceAspectPortrait = 0.75f },
            new CANVAS_SCALER_FIXED_ORIENTATION { narrowValue = 1 },
            new CANVAS_SCALER_INIT { refRes = new(2048), setMatch = true, matchValue = 0.5f },
        ];
        // The list must be built here: a lazy query would make new boxes on each pass, and the
        // buttons would switch holders other than those added to the page.
        var holders = rules.Select(rule => new Box().Hidden().With(rule)).ToList();
        var buttons = holders.Select(holder => Buttons.Make<Button>(Tone.Blue, Exhibits.CaptionOf(holder), 1040, 110)
            .OnPress(() =>
        {
            holders.ForEach(other => other.Active = other == holder);
            scaler.Enabled = true;
        }));
        return Group(Column(20, buttons.Append<Element>(page.reading)).ShrunkToFit(20)).Add(holders).With(page);
    }

    protected override void OnActivate() => GetAbove<Canvas>()!.Root.With(scaler);

    protected override void OnFrame()
    {
        var canvas = GetAbove<Canvas>()!.Root.Box;
        reading.Text = $"The canvas is {canvas.Width:0} × {canvas.Height:0} units";
    }

    protected override void OnDeactivate() => scaler.Remove();
}
