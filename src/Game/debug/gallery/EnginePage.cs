/*
 * Shows 3D and interface in one page: a popup panel over a scene that has its own camera. The
 * panel is laid out in the canvas, while the coin's set goes straight into the active scene
 * through Beside and is destroyed with the page. The controls in the panel talk to each other
 * through small handlers that capture local variables.
 */
namespace Quorvel.Game;

/// <summary>The engine at a glance: a lit coin on a belt, under a popup with rich text, a text field and a list.</summary>
public static class EnginePage
{
    private const int Rows = 30;

    [GalleryPage("Engine", Order = 0, HasOwnBackdrop = true)]
    public static Element Build()
    {
        var panel = Popups.Panel(Text.Title("Welcome!"), Contents());
        var holder = Group(Row(0, panel).ShrunkToFit(40))
            .Portrait(box => box.Span(0, 0.42f, 1, 0.98f))
            .Landscape(box => box.Span(0.5f, 0, 1, 0.95f));
        // At 0.003 world units to one of its own, the sign is 1.92 by 0.42. It lies flat, 0.01
        // above the belt's surface at height 0, so that the two don't flicker through each other.
        var sign = Label3D.Create("QUORVEL <sprite=1>", TextStyles.Golden, 100, new Vector2(640, 140), worldPerUnit: 0.003f);
        (sign.Node.Position, sign.Node.Angles) = (new Vector3(-0.2f, 0.01f, -0.6f), new Vector3(90, -22, 0));
        return Group(holder)
            .With(new Beside(RollingCoin.Build().Add(sign)), new Animator(new Clip("Show", Metrics.PopupSeconds).PopIn(panel)));
    }

    private static Stack Contents()
    {
        // The press handler captures this count, so it starts from zero whenever the page is
        // built.
        var presses = 0;
        var greeting = Text.Note("Type your name").Verbatim();
        var count = Buttons.Confirm("PRESSED 0", 400, 130).Named("Count");
        var field = Widgets.Field("Your name", 820, height: 110);
        var list = Lists.Vertical(Column(12, Enumerable.Range(1, Rows).Select(ListRow)).Padded(0, 14)).Fill(4);
        field.Changed += name => greeting.Text = $"Hello, {name}!";
        count.OnPress(() => count.Caption().Text = $"PRESSED {++presses}");
        return Column(
            24,
            Text.Body(
                "Win <color=yellow><b>2,500</b></color> <sprite=2> and <size=130%><sprite=1></size> ×3, "
                + "for <s>£4.99</s> <b>€0</b>",
                42),
            field,
            greeting,
            Panels.Well().Sized(820, 380).Add(list),
            Row(20, Buttons.Other("TOP", 400, 130).OnPress(() => list.VerticalPosition = 1), count));
    }

    private static Element ListRow(int number) => Panels.Card().Tall(100).FillWidth(20).Add(
        Text.Heading($"Row {number}", 44).At(Anchor.Left, 32),
        Widgets.Cash(Text.Heading($"{number * 250:N0}", 42)).At(Anchor.Right, -32));
}
