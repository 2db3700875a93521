namespace Quorvel.Game;

/// <summary>The frame of a part of the menus that stays loaded and shows in some of their states.</summary>
public static class Persistent
{
    public static Canvas Frame(
        PERSISTENT_SCREEN screen, int order, Animator animator, IEnumerable<MENUS_SCENE.STATE> states, params Element[] contents)
    {
        screen.on_states = [.. states];
        screen.react_anims = [.. screen.on_states.Select(_ => "")];
        var root = Group(contents).Named(screen.GetType().Name).With(new Canvas { Enabled = false }, animator, screen);
        return Shells.SubScene(root, order);
    }
}
