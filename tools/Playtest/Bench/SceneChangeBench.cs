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

        // The clock starts afresh after each frame of the match, so it runs from the one that loads the menus, and is read at
        // the end of the first frame with all the menus' parts set up: after the match the player's own look for an advert
        // to skip goes on for some frames, which are not the game's change of scene.
        TimeSpan? back = null;
        player.FrameEnded += () =>
        {
            if (Scenes.Active.Name == SCENE_STYLE.GAMEPLAY_SCENE)
            {
                clock.Restart();
            }
            else if (back is null && Scenes.FindComponent<MENUS_SCENE>() is { all_scenes_loaded: true })
            {
                back = clock.Elapsed;
            }
        };
        player.PlayMatch();
        player.Until(() => back is not null);
        figures.AtMost("back to the menus", back!.Value.TotalSeconds, 0.5, "s");
        return figures.AllMet;
    }
}
