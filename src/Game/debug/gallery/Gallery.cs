/*
 * Finds the gallery's pages by reflection and shows them one at a time under a bar with a title
 * and two arrows. Every change of page goes through Turn, which removes the old page, builds the
 * next from its marked method and puts it on the stage. The index is the only record of the place,
 * so a page keeps no state between visits.
 */
using System.Reflection;

namespace Quorvel.Game;

/// <summary>The development scene that shows widgets and components on their own, a page at a time.</summary>
public sealed class Gallery : Component
{
    public const string Name = "Gallery";

    private static readonly (GalleryPageAttribute Mark, MethodInfo Build)[] Pages =
    [
        .. from type in typeof(Gallery).Assembly.GetTypes()
           from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           let mark = method.GetCustomAttribute<GalleryPageAttribute>()
           where mark is not null
           orderby mark.Order, mark.Name
           select (mark, method),
    ];

    private readonly Label title = Text.Title(size: 64);
    private readonly StudioLights backdrop = Effects.Studio();
    private readonly Box stage = Group().Fill(0, Metrics.TopBarHeight, 0, 0);
    private Node? page;
    private int index;

    public static IEnumerable<string> PageNames => Pages.Select(each => each.Mark.Name);

    [Scene(Name)]
    public static Element Build()
    {
        var gallery = new Gallery();
        var bar = Panels.Band(Anchor.Top, Metrics.TopBarHeight).Add(
            Buttons.Icon<Button>(Tone.Violet, "IconBack", 100).Named("Previous").At(Anchor.Left, 30)
                .OnPress(() => gallery.Turn(-1)),
            gallery.title,
            Buttons.Icon<Button>(Tone.Violet, "IconNext", 100).Named("Next").At(Anchor.Right, -30)
                .OnPress(() => gallery.Turn(1)));
        bar.Raisable(Layers.Fade).Get<Canvas>()!.OverridesSorting = true;
        return Canvas.Create().With(gallery).Add(gallery.backdrop, gallery.stage, bar);
    }

    /// <summary>
    /// Turns by the distance from the present page: from 2 to 5 is a turn of 3.
    /// </summary>
    public void Open(string name) => Turn(Array.FindIndex(Pages, each => each.Mark.Name == name) - index);

    protected override void OnFirstFrame()
    {
        // This comes before the first page is built, since pages use the game's managers.
        FIRST_START.init_body();
        Turn(0);
    }

    private void Turn(int pages)
    {
        // Adding the length keeps the sum from going negative, as % keeps the sign in C#: back
        // from page 0 of 12 gives 11, not -1.
        index = (index + pages + Pages.Length) % Pages.Length;
        var (mark, build) = Pages[index];
        page.OrNull()?.Active = false;
        page.OrNull()?.Destroy();
        title.Text = mark.Name;
        backdrop.Node.Active = !mark.HasOwnBackdrop;
        page = ((Element)build.Invoke(null, null)!).Node;
        stage.Add(page);
    }
}
