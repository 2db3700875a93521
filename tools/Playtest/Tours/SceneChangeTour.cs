using static Quorvel.Game.MACHINE_BOARD.VALUE;

namespace Quorvel.Playtest;

/// <summary>
/// The changes of scene that a player sees most: into a free roll and out, from the menus into a match and from the match to
/// its results, and from the menus into a match for two. A change may pass through black, or nearly black, but for no
/// longer than its fade, and nothing shows through the black while it is whole.
/// </summary>
internal static class SceneChangeTour
{
    [Tour("scene-changes")]
    private static void Visit(Player player)
    {
        using var watch = new BlackWatch(player);
        using (new RiggedLanes(GOLD_25))
        {
            player.EnterMenus();
            watch.Now("into the free roll");
            player.StartFreeRoll();
            player.LaunchFreeCoin();
            watch.Now("from the free roll to the menus");
            player.Until(() => Scenes.FindComponent<MAIN_MENU>() is { is_waiting_for_free_roll_award: true }, 30);
            player.Shot("back-from-free-roll");
        }

        using (new RiggedLanes { Afterwards = CASH_1000, ForComputer = CASH_2500 })
        {
            player.Until(() => player.TryClick("TutorialDismiss") || MenuRoutes.IsIdleIn(MENUS_SCENE.STATE.MAIN_MENU), 30);
            player.Until(() => MenuRoutes.IsIdleIn(MENUS_SCENE.STATE.MAIN_MENU), 30);
            watch.Now("from the menus into a match");
            player.StartMatch(STAGE_DATA.STAGE_ID.UK);
            player.Until(() => Scenes.FindComponent<GAMEPLAY_SCENE>() is { all_scenes_loaded: true }, 30);
            player.PlayMatchUntil("You go", MatchStyle.Hopeless);
            watch.Now("from the match to its results");
            player.PlayMatch(MatchStyle.Hopeless);
            player.Until(() => MENUS_SCENE.current_state == MENUS_SCENE.STATE.RESULTS_MENU, 30);
            player.Shot("results");
        }

        player.GoHome();
        watch.Now("from the menus into a match for two");
        player.StartPassAndPlay(2);
        player.Until(() => Scenes.FindComponent<GAMEPLAY_SCENE>() is { all_scenes_loaded: true }, 30);
        player.PlayMatchUntil("goes first");
        player.Shot("two-players");
        watch.Check();
    }

    /// <summary>
    /// Looks at every frame while a scene changes, and remembers each spell of black or near-black that outlasts the fade,
    /// and each frame in which something is drawn over the whole black of the fade.
    /// </summary>
    private sealed class BlackWatch : IDisposable
    {
        /// <summary>A pixel darker than this much of white is as good as black.</summary>
        private const float Dim = 0.125f;

        /// <summary>
        /// A frame with less than this share of its pixels lit reads as black: a dim studio, or a small thing such as a spinner
        /// on black, is no picture to look at, though its mean brightness may be well above black's. A settled screen of
        /// this game has most of its pixels lit.
        /// </summary>
        private const float Dark = 0.1f;

        /// <summary>How long the screen may stay black: a fade's length, and a frame for the scene that comes in.</summary>
        private const float Longest = PARENT_SCENE.FADE_TO_BLACK_NUM_SECONDS + 2 * Player.FrameSeconds;

        /// <summary>A scene is watched on for this long after its fade, for a camera that comes late.</summary>
        private const float Afterwards = 1;

        private readonly Player player;
        private readonly List<string> spells = [];
        private readonly List<string> showings = [];
        private string change = "";
        private float black;
        private float sinceBusy = Afterwards;

        public BlackWatch(Player player)
        {
            this.player = player;
            player.FrameEnded += Look;
        }

        /// <summary>Names the change that is about to come.</summary>
        public void Now(string what) => change = what;

        public void Check()
        {
            if (spells.Count > 0)
            {
                throw player.Failure($"the screen stayed black or nearly black for longer than a fade ({Longest:0.00} s):\n"
                    + string.Join('\n', spells));
            }

            if (showings.Count > 0)
            {
                throw player.Failure($"a picture showed through the black of a change of scene:\n{string.Join('\n', showings)}");
            }
        }

        public void Dispose() => player.FrameEnded -= Look;

        private static bool IsChanging() => Scenes.FindComponent<PARENT_SCENE>(includeInactive: true) switch
        {
            null or { all_scenes_loaded: false } => true,
            { fading_black_image: { } black } => black.Node.ActiveInTree && black.Color.A > 0,
            _ => false,
        };

        private static bool IsWhollyBlack() => Scenes.FindComponent<PARENT_SCENE>(includeInactive: true) is
        { fading_black_image: { } black } && black.Node.ActiveInTree && black.Color.A >= GLOBAL.FULL_ALPHA;

        private void Look()
        {
            sinceBusy = IsChanging() ? 0 : sinceBusy + Player.FrameSeconds;
            if (sinceBusy >= Afterwards)
            {
                black = 0;
                return;
            }

            if (LitShare(Screen.Capture().ReadPixels()) >= Dark)
            {
                if (IsWhollyBlack())
                {
                    showings.Add($"{change}: at {player.Played.TotalSeconds:0.00} s, in {Scenes.Active.Name}");
                    player.Shot($"through-black-{showings.Count}", 0);
                }

                black = 0;
                return;
            }

            black += Player.FrameSeconds;
            if (black > Longest && black - Player.FrameSeconds <= Longest)
            {
                spells.Add($"{change}: black from {player.Played.TotalSeconds - black:0.00} s, in {Scenes.Active.Name}");
                player.Shot($"black-{spells.Count}", 0);
            }
            else if (black > Longest)
            {
                spells[^1] = $"{spells[^1].Split(" (")[0]} ({black:0.00} s)";
            }
        }

        /// <summary>The share of every sixteenth pixel whose mean of red, green and blue is not dim, from 0 to 1.</summary>
        private static float LitShare(byte[] rgba)
        {
            var (lit, count) = (0, 0);
            for (var i = 0; i + 3 < rgba.Length; i += 64, count++)
            {
                lit += rgba[i] + rgba[i + 1] + rgba[i + 2] >= 3 * 255 * Dim ? 1 : 0;
            }
            return count == 0 ? 0 : lit / (float)count;
        }
    }
}
