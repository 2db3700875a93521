/*
 * Declares which sub-scenes a match is made of and gathers them under one GAMEPLAY_SCENE. Each
 * entry ties together a component type, the name of a field on that component and the scene to
 * take it from. Shells.TopLevel receives the list along with the pause manager, which is made here
 * and not in a sub-scene.
 */
using static Quorvel.Game.GAMEPLAY_SCENE;

namespace Quorvel.Game;

/// <summary>The scene of a match. All that it shows comes from its sub-scenes.</summary>
public static class GameplayScene
{
    /// <summary>
    /// Must stay a constant, because the Scene attribute accepts nothing else.
    /// </summary>
    public const string Name = SCENE_STYLE.GAMEPLAY_SCENE;

    [Scene(Name)]
    public static Element[] Build()
    {
        var pausing = new Node("PauseGameManager").Attach(new PAUSE_GAME_MANAGER());
        var scene = new GAMEPLAY_SCENE { pause_game_manager = pausing };
        // The field names are passed as strings through nameof, so a renamed field is caught by
        // the compiler, but a type argument that differs from its field's type is not. Both
        // first-round managers come from the same scene. The tutorial, the full-screen button and
        // the machine opt out of auto_hide.
        return Shells.TopLevel(
            scene,
            [
                SCENE_DATA.of<SINGLE_PLAYER_FIRST_ROUND_MANAGER>(
                    nameof(scene.single_player_first_round_manager), ROUND_MANAGERS_SCENE),
                SCENE_DATA.of<MULTIPLAYER_FIRST_ROUND_MANAGER>(nameof(scene.multiplayer_first_round_manager),
                    ROUND_MANAGERS_SCENE),
                SCENE_DATA.of<USE_COIN_LIST>(nameof(scene.use_coin_list), USE_COIN_POPUP_SCENE),
                SCENE_DATA.of<PHYSICS_COIN_FLIP>(nameof(scene.physics_coin_flip), PHYSICS_COIN_FLIP_SCENE),
                SCENE_DATA.of<USE_CONSUMABLE_POPUP>(nameof(scene.use_consumable_popup), PowerCoinPopup.Name),
                SCENE_DATA.of<TUTORIAL_MANAGER>(nameof(scene.tutorial_manager), SCENE_STYLE.TUTORIAL_POPUP_SCENE,
                    auto_hide: false),
                SCENE_DATA.of<SHOP_MORE_POPUP>(nameof(scene.shop_more_popup), ShopScenes.MorePopupName),
                SCENE_DATA.of<GENERIC_POPUP>(nameof(scene.generic_popup), SCENE_STYLE.GENERIC_POPUP_SCENE),
                SCENE_DATA.of<FULL_SCREEN_BUTTON>(
                    nameof(scene.full_screen_button), SCENE_STYLE.FULL_SCREEN_BUTTON_SCENE, auto_hide: false),
                SCENE_DATA.of<PAUSE_MENU>(nameof(scene.pause_menu), PauseMenu.Name),
                SCENE_DATA.of<MACHINE_GAMEPLAY_SCREEN>(nameof(scene.machine_gameplay_screen), MACHINE_SCENE, auto_hide: false),
            ],
            pausing);
    }
}
