/*
 * Builds the root elements of the opening scene, which is registered under Name through the Scene
 * attribute.
 */
namespace Quorvel.Game;

/// <summary>The scene that the game opens with: a black screen, while everything starts.</summary>
public static class FirstStartScene
{
    public const string Name = SCENE_STYLE.FIRST_START_SCENE;

    [Scene(Name)]
    public static Element[] Build()
    {
        // Kept in a local because the same object is both a root of the scene and the manager
        // given to FIRST_START.
        var coinSprites = new Node("CoinSprites").Hidden().Attach(RarityCards.Sprites());
        return
        [
            Shells.MainCamera(),
            new Node(Fendrel_TTS_Singleton.OBJECT_NAME).With(new Fendrel_TTS_Singleton { Enabled = false }),
            coinSprites,
            new Node("OneSecondTimer").With(new ONE_SECOND_TIMER()),
            new Node("FirstStart").With(new FIRST_START { coin_sprites_manager = coinSprites }),
        ];
    }
}
