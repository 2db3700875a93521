using static Quorvel.Game.MENUS_SCENE.STATE;

namespace Quorvel.Game;

/// <summary>The studio behind the menus: bright for the home screen, dimmed behind lists, golden for the results.</summary>
public static class MenuBackground
{
    public const string Name = "MenuBackground";

    [Scene(Name)]
    public static Element Build()
    {
        var studio = Effects.Studio();
        var (lit, beam) = (studio.Lit, studio.Beam);
        var lighting = new Animator(
                Lighting(MENU_BG.BG_DEFAULT_ANIM_NAME, lit, beam),
                Lighting(MENU_BG.BG_PLAIN_ANIM_NAME, Color.Lerp(lit, studio.Unlit, 0.35f), beam.WithAlpha(0.14f)),
                Lighting(MENU_BG.BG_RESULTS_ANIM_NAME, lit, Palette.Yellow.WithAlpha(0.3f)))
            .OnTrigger(MENU_BG.BG_DEFAULT_ANIM_NAME, to: MENU_BG.BG_DEFAULT_ANIM_NAME)
            .OnTrigger(MENU_BG.BG_PLAIN_ANIM_NAME, to: MENU_BG.BG_PLAIN_ANIM_NAME);
        var background = new MENU_BG { bg_animator = lighting };
        MENUS_SCENE.STATE[] without = [INVALID, PIGGY_SMASH, UPGRADE_COIN];
        return Persistent.Frame(background, Layers.Background, new Animator(),
            Enum.GetValues<MENUS_SCENE.STATE>().Except(without), studio.With(lighting));

        // Each frame closes part of the gap, so the light eases from wherever it was.
        Clip Lighting(string name, Color wall, Color light) => new Clip(name, 0.6f).Drive(
            t => (studio.Lit, studio.Beam) = (Color.Lerp(studio.Lit, wall, t), Color.Lerp(studio.Beam, light, t)), 0, 1, Ease.In);
    }
}
