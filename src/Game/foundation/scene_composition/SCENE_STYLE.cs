/*
 * Holds scene names as compile-time constants, so that a scene's builder can use one in its Scene
 * attribute and a loader can ask for the same string.
 */
namespace Quorvel.Game;

/// <summary>The names of the scenes that code asks for by name.</summary>
public static class SCENE_STYLE
{
    public const string FIRST_START_SCENE = "FirstStart";
    public const string INTRO_SCENE = "Intro";
    public const string MENUS_SCENE = "Menus";
    public const string GAMEPLAY_SCENE = "Gameplay";
    public const string FREE_ROLL_SCENE = "FreeRoll";

    public const string GENERIC_POPUP_SCENE = "GenericPopup";
    public const string TUTORIAL_POPUP_SCENE = "TutorialPopup";
    public const string FULL_SCREEN_BUTTON_SCENE = "FullScreenButton";
    public const string MAIN_MENU_SCENE = "MainMenu";
    public const string UPGRADE_COIN_SCENE = "UpgradeCoin";
    /// <summary>
    /// The text differs from the constant's name here, so a search for one does not find the other.
    /// </summary>
    public const string COLLECTABLE_DETAIL_SCENE = "CoinCollectionDetailCollectable";
    public const string PIGGY_SMASH_SCENE = "PiggySmash";
    public const string PIGGY_UNLOCK_RUSH_POPUP_SCENE = "PiggyDetailPopup";
}
