using static Quorvel.Game.MACHINE_BOARD.VALUE;
using static SDL.SDL3;

namespace Quorvel.Playtest;

/// <summary>
/// Records what the game really sends to the sound device, through SDL's disk driver, over the menus and a match, and
/// measures it. The game is held to the device's pace, so that the recording is heard as a player would hear it.
/// </summary>
internal static class SoundVerb
{
    /// <summary>How long a player of the recording thinks at a prompt, where the game waits for nothing but them.</summary>
    private const float Thinking = 12;

    /// <summary>Long enough at the main menu and at the launcher for every looping piece of music to come round.</summary>
    private const float Dawdling = 75;

    [Verb("sound [FILE]",
        "record the game's real sound output over the menus and a match, and measure it (keeps it in FILE if given)")]
    private static bool Run(PlayOptions options, string[] arguments)
    {
        using var scratch = new TemporaryFolder();
        var recording = Path.GetFullPath(arguments.FirstOrDefault() ?? Path.Combine(scratch.Path, "sound.raw"));
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, $"{Mixer.Channels}");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, $"{Mixer.SampleRate}");

        var timeline = new List<(long Frame, string Where)>();
        var music = new List<(long Frame, string Name, double Loop)>();
        string clips;
        using (var player = new Player(options))
        {
            using var device = options.Window ? null : SoundDevice.TryOpen(Mixer.Current);
            if (!Mixer.Current.HasDevice)
            {
                throw new PlaytestFailure("SDL's disk audio driver would not open.");
            }
            var (firstFrame, firstMixed) = (Time.Frame, Mixer.Current.FramesMixed);
            player.FrameEnded += () =>
            {
                KeepPace(Time.Frame - firstFrame, firstMixed);
                if (PlayingMusic() is var now && (music.Count == 0 || music[^1].Name != now.Name))
                {
                    music.Add((Mixer.Current.FramesMixed - firstMixed, now.Name, now.Loop));
                }
                if (Time.Frame % 6 == 0 && Describe() is var where && (timeline.Count == 0 || timeline[^1].Where != where))
                {
                    timeline.Add((Mixer.Current.FramesMixed - firstMixed, where));
                }
            };
            Play(player);
            timeline.Add((Mixer.Current.FramesMixed - firstMixed, "end"));
            clips = SoundFigures.Clips();
        }
        var figures = SoundFigures.Measure(File.ReadAllBytes(recording), timeline, music);
        Console.WriteLine(figures.Report());
        Console.WriteLine(clips);
        return true;
    }

    /// <summary>The menus, a match against the computer that meets every prompt and both offers, and the menus again.</summary>
    private static void Play(Player player)
    {
        player.EnterMenus();
        player.Wait(Dawdling);
        player.ClickWhenReady("Settings");
        player.Wait(4);
        player.Click("Close");
        player.ClickWhenReady("Multiplayer");
        player.Wait(6);
        player.ClickWhenReady("Home");
        player.UntilIdleIn(MENUS_SCENE.STATE.MAIN_MENU);
        player.Wait(4);

        using var lanes = new RiggedLanes();
        player.EnterMatch();
        player.PlayMatchUntil("You go");
        lanes.Afterwards = BANKRUPT;
        Think(player, "TAP TO LAUNCH", Dawdling);
        Think(player, "UNLUCKY");
        lanes.Afterwards = CASH_1000;
        player.PlayMatchUntil("opponent's turn");
        Think(player, "PASS");
        lanes.Afterwards = PIGGY;
        player.PlayMatchUntil(() =>
            Scenes.FindComponent<MACHINE>()?.get_camera_state() == MACHINE_CAMERA_MANAGER.CAMERA_STATE.PIGGY_UP);
        lanes.Afterwards = CASH_5000;
        player.PlayMatchUntil("beaten your opponent");
        lanes.Afterwards = LOSE;
        player.PlayMatchUntil("You have 60");
        Think(player, "TAP TO LAUNCH", Dawdling);
        Think(player, "UNLUCKY");
        player.GoHome();
        player.Wait(Thinking);
    }

    private static void Think(Player player, string prompt, float seconds = Thinking)
    {
        player.PlayMatchUntil(prompt);
        player.Wait(seconds);
    }

    /// <summary>Lets no frame run ahead of the sound heard; a slow frame is caught up by those after it.</summary>
    private static void KeepPace(long frames, long firstMixed)
    {
        var due = (long)(frames * Player.FrameSeconds * Mixer.SampleRate);
        for (var waited = 0; Mixer.Current.FramesMixed - firstMixed < due && waited < 2000; waited++)
        {
            Thread.Sleep(1);
        }
    }

    /// <summary>The intro that plays, and its length if it loops, else 0.</summary>
    private static (string Name, double Loop) PlayingMusic()
    {
        var manager = QUORVEL_SOUND_MANAGER.get();
        var id = manager.current_intro_music_playing;
        return id is > SOUND_STYLE.MUSIC_ID.INVALID and < SOUND_STYLE.MUSIC_ID.NONE
            && manager.get_sound_info(SOUND_STYLE.get_sound_id(id)).get_audio_clip(0) is { } clip
            ? (clip.Name, manager.should_loop(id) ? clip.Length : 0)
            : ($"{id}", 0);
    }

    private static string Describe()
    {
        var where = string.Join(" / ", WayHome.Whereabouts());
        if (WayHome.IsInMatch && Scenes.FindComponent<MACHINE>() is { } machine)
        {
            where += $" {GAMEPLAY_SCENE.current_state} {machine.get_camera_state()}";
        }
        return $"{where}, music {QUORVEL_SOUND_MANAGER.get().current_intro_music_playing}";
    }
}
