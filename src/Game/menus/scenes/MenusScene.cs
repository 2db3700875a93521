namespace Quorvel.Game;

/// <summary>The shell of the menus. The sub-scenes that it can bring in are declared in <see cref="MENUS_SCENE"/>.</summary>
public static class MenusScene
{
    public const string Name = SCENE_STYLE.MENUS_SCENE;

    [Scene(Name)]
    public static Element[] Build()
    {
        var splash = Group().Named("Splash").Attach(new Image { Fit = ImageFit.Cover }).Raisable(Layers.Background + 1);
        splash.Get<Canvas>()!.OverridesSorting = true;
        var busy = Canvas.Create("Busy", Layers.Fade - 1).Add(Shapes.Shade().Blocking(), Widgets.Spinner()).Hidden();
        var menus = new MENUS_SCENE { splash_screen_image = splash, busy_indicator = busy.Node };
        return [.. Shells.TopLevel(menus, MENUS_SCENE.sub_scene_data, splash,
            new Node("SpecialOffers").With(new SPECIAL_OFFER_MANAGER())), busy];
    }
}
