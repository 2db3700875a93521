namespace Quorvel.Game;

/// <summary>The launch area of a match and of the free roll.</summary>
public static class FullScreenButtonScene
{
    public const string Name = SCENE_STYLE.FULL_SCREEN_BUTTON_SCENE;

    /// <summary>Its camera comes before all others, so that it gets only the touches that nothing else wants.</summary>
    private const int CameraOrder = -100;

    [Scene(Name)]
    public static Element Build() => Shells.WholeSubScene(
        "LaunchArea", Group().Named("FullScreenButton").With(new FULL_SCREEN_BUTTON()), Layers.LaunchArea, CameraOrder);
}
