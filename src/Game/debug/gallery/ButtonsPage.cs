/*
 * Lays out one sample of each control so that their looks can be compared at a glance. Buttons and
 * inputs are built as two stacks, which stand under or beside each other and shrink together to
 * fit the screen.
 */
namespace Quorvel.Game;

/// <summary>The theme's buttons and other controls.</summary>
public static class ButtonsPage
{
    [GalleryPage("Controls", Order = 1)]
    public static Element Build() => ColumnOrRow(56, ButtonsOfEachKind(), Inputs()).ShrunkToFit(30);

    private static Stack ButtonsOfEachKind()
    {
        var muted = Buttons.Confirm("NOT YET", 440);
        muted.Interactable = false;
        // The widths are chosen to line up: two buttons of 440 with the gap of 32 make 912, the
        // width given to the button with the long caption.
        return Column(
            32,
            Buttons.Confirm("PLAY", 720, 204),
            Row(32, Buttons.Other("FREE ROLL", 440).WithIcon("SilverCoin").Add(Widgets.Badge("1")), Buttons.Cancel("QUIT", 440)),
            Row(32, Buttons.Make(Tone.Gold, "<sprite=1> 120", 440), muted),
            Buttons.Dress(new BASE_BUTTON(), Tone.Blue, "A very long answer that has to shrink", 912, radius: 75),
            Row(
                32,
                Buttons.Icon(Tone.Violet, "IconGear"),
                Buttons.Icon(Tone.Teal, "IconSound"),
                Buttons.Icon(Tone.Pink, "IconInfo"),
                Buttons.Close(),
                Buttons.Around(Picture("IconGift", 130))));
    }

    private static Stack Inputs()
    {
        // The tabs share this one group, which is what ties them into a single choice.
        var tabs = new ToggleGroup();
        return Column(
            40,
            Panels.Raised(),
            Widgets.Tabs(Widgets.Tab(tabs, "League", 250), Widgets.Tab(tabs, "Friends", 250), Widgets.Tab(tabs, "World", 250)),
            Row(40, Text.Heading("Music"), Widgets.Switch(true), Text.Heading("Voice"), Widgets.Switch()),
            Widgets.Field("Enter a name"),
            Widgets.Slider(700, 0.4f)).Padded(50);
    }
}
