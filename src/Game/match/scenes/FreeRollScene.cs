namespace Quorvel.Game;

/// <summary>The free roll: the machine, with a title and the launch prompt over it.</summary>
public static class FreeRollScene
{
    public const string Name = SCENE_STYLE.FREE_ROLL_SCENE;

    [Scene(Name)]
    public static Element[] Build()
    {
        var scene = new FREE_ROLL_SCENE();
        var shell = Shells.TopLevel(
            scene,
            [
                SCENE_DATA.of<MACHINE_GAMEPLAY_SCREEN>(
                    nameof(scene.machine_gameplay_screen), MachineScene.Name, auto_hide: false),
                SCENE_DATA.of<FULL_SCREEN_BUTTON>(
                    nameof(scene.full_screen_button), SCENE_STYLE.FULL_SCREEN_BUTTON_SCENE, auto_hide: false),
            ]);

        // On a camera of their own, as the main one goes off when the machine arrives.
        return [.. shell, Shells.WholeSubScene("Captions", Group(Title(), LaunchPrompts.Build()))];
    }

    /// <summary>On its side a 4:3 screen brings the machine's sign near the corner, so there the badge is smaller.</summary>
    private static Stack Title() =>
        Row(20, Panels.Raised(), Picture("SilverCoin", 110).Rocking(), Text.Title("FREE ROLL", 84)).Padded(44, 20)
            .Portrait(title => title.At(Anchor.Top, 0, -60).Scaled(1))
            .Landscape(title => title.At(Anchor.TopLeft, 24, -30).Scaled(0.82f));
}
