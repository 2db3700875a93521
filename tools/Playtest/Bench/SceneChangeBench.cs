using System.Diagnostics;

namespace Quorvel.Playtest;

/// <summary>The game's own work in going from the menus to a match and back, with nothing drawn.</summary>
internal static class SceneChangeBench
{
    public const string Name = "scene-change";

    public static bool Measure(PlayOptions options)
    {
        using var player = BenchVerb.Unpaced(new Player(options));
        player.EnterMenus();
        var figures = new Figures(Name);

        var clock = Stopwatch.StartNew();
        player.EnterMatch();
        figures.AtMost("into the first match", clock.Elapsed.TotalSeconds, 0.5, "s");

        // The clock starts afresh after each frame of the match, so it is left running from the one that loads the menus.
        player.FrameEnded += () =>
        {
            if (Scenes.Active.Name == SCENE_STYLE.GAMEPLAY_SCENE)
            {
                clock.Restart();
            }
        };
        player.PlayMatch();
        player.Until(() => Scenes.FindComponent<MENUS_SCENE>() is { all_scenes_loaded: true });
        figures.AtMost("back to the menus", clock.Elapsed.TotalSeconds, 0.5, "s");
        return figures.AllMet;
    }
}
