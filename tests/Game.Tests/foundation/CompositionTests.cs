/*
 * Checks how the game puts its scenes, art and layout tools together, with the managers loaded but
 * no scene. The first test registers small scenes and lets Controller load them behind the black
 * fade; the second loads and unloads an art bundle and asks whether its sprites can be drawn; the
 * third counts the runs of a layout script. SHOWN and CountingTool count their own calls, so the
 * tests can tell one run from two.
 */
using System.Globalization;

namespace Quorvel.Game.Tests;

public class CompositionTests
{
    [Fact]
    public void SubScenesArriveInOrderBehindTheFade() => Isolated.WithManagers(player =>
    {
        var controller = new Controller();
        Scenes.Register("Shown", () => [Shells.SubScene(new Box("Shown").With(new SHOWN()))]);
        Scenes.Register("Hidden", () => [Shells.SubScene(new Box("Hidden").With(new POPUP()))]);
        Scenes.Register("Whole", () => [Shells.WholeSubScene("Whole", new Box())]);
        Scenes.Register("Top", () => Shells.TopLevel(controller,
            [SCENE_DATA.of<SHOWN>("shown", "Shown", auto_hide: false), SCENE_DATA.of<POPUP>("hidden", "Hidden"),
                SCENE_DATA.of<POPUP>("whole", "Whole")]));
        var backPresses = 0;
        PARENT_SCENE.parent_scene_hardware_button_pressed_delegate += () => backPresses++;

        Scenes.Load("Top");
        player.Until(() => controller.all_scenes_loaded);
        Assert.Equal(["CanvasShown", "CanvasHidden", "Whole"], Scenes.Active.Roots.TakeLast(3).Select(root => root.Name));
        // Shown opted out of auto-hiding, so it stays active and wakes once; a second waking would
        // mean that it was switched off and on.
        Assert.Equal((true, false, 1), (controller.Shown!.Node.Active, controller.Popup!.Node.Active, controller.Shown.Wakings));
        Assert.False(controller.main_camera!.IsRunning);

        player.Press(Key.Escape);
        // While the screen is black, Escape does not reach the back handler.
        Assert.True(controller.has_faded_to_black() && backPresses == 0);
        Assert.Single(Scenes.Loaded);

        controller.fade_from_black();
        player.Wait(0.2f);
        // 0.2 s into the fade it still catches hits at the screen's centre; by 0.4 s it has let
        // go.
        Assert.NotNull(Pointer.HitAt(Screen.Size / 2));
        player.Wait(0.2f);
        Assert.Null(Pointer.HitAt(Screen.Size / 2));
        player.Press(Key.Escape);
        Assert.Equal(1, backPresses);

        controller.fade_to_black();
        player.Wait(0.4f);
        Assert.True(controller.has_faded_to_black() && !controller.interaction_is_enabled());
    });

    [Fact]
    public void ArtComesAndGoesWithItsBundleInAnyCulture() => Isolated.WithManagers(player =>
    {
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        var bundle = ASSET_BUNDLE_STYLE.get_menus_bundle_name(ASSET_BUNDLE_STYLE.MENUS_ASSET_BUNDLES.MENUS_ASSETS);
        static bool CanDraw(string sprite) => Sprite.Named(sprite).TryGetRegion(out _);
        Assert.True(CanDraw("Splash"));

        OUR_ASSET_BUNDLE_MANAGER.load_local_asset_bundle(bundle);
        Assert.True(CanDraw("Stage0"));
        OUR_ASSET_BUNDLE_MANAGER.unload_asset_bundle(bundle, should_unload_dependencies: true);
        // Expected before the draw, because asking for a sprite of the unloaded bundle raises both
        // problems.
        player.Expect("Error when getting asset bundle - MenusC");
        player.Expect("Tried to add null SpriteAtlas");
        Assert.False(CanDraw("Stage0"));

        OUR_ASSET_BUNDLE_MANAGER.load_local_asset_bundle(bundle);
        Assert.True(CanDraw("Stage0"));
        QUORVEL_SPRITE_ATLAS_MANAGER.get().unload_sprite_atlases();
        Assert.True(CanDraw("GoldBar"));
    });

    [Fact]
    public void ALayoutToolRunsTwiceForEachChange() => Isolated.WithManagers(player =>
    {
        var tool = Scenes.Active.Add(new Box().Attach(new CountingTool()));
        player.Frames(5);
        Assert.Equal(2, tool.Runs);

        player.Resize(800, 600);
        player.Frames(5);
        // Two runs for the start and two for the resize.
        Assert.Equal(4, tool.Runs);

        tool.Box.Width = 10;
        player.Frames();
        tool.Enabled = false;
        player.Frames(5);
        // The width change allows two more runs, but the tool is disabled after one frame, so just
        // the first happens: 4 + 1.
        Assert.Equal(5, tool.Runs);
    });

    private sealed class CountingTool : BASE_EDITOR_SCRIPT
    {
        public int Runs { get; private set; }

        protected override void update_body() => Runs++;
    }

    private sealed class SHOWN : Component
    {
        public int Wakings { get; private set; }

        protected override void OnActivate() => Wakings++;
    }

    private sealed class Controller : PARENT_SCENE_DATA_DRIVEN
    {
        public SHOWN? Shown;
        public POPUP? Popup;

        public override void setup_scenes_to_load()
        {
            add_scene_for_member(Shown, "shown");
            add_scene_for_member(Popup, "hidden");
            add_scene_for_member(Popup, "whole");
        }

        public override void add_scene_to_load(string scene_name) => scenes_to_load.Add(scene_name);

        /// <summary>
        /// Compares the scene's name, Whole, not its key, whole. That scene gets a handler that
        /// does nothing; the others get null.
        /// </summary>
        public override void load_next_additive_scene() =>
            load_first_queued_scene(name => name == "Whole" ? (_, _, _) => { } : null);

        public override void setup_subscenes()
        {
            setup_subscenes(ref Shown);
            setup_subscenes(ref Popup);
        }
    }
}
