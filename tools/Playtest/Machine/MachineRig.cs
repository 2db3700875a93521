using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Playtest;

/// <summary>The shipped machine scene with no round around it, worked through its screen as a round would.</summary>
public sealed class MachineRig
{
    private readonly Player player;

    /// <summary>The player's world must be empty. With no stage the match is for two people.</summary>
    public MachineRig(Player player, STAGE_DATA.STAGE_ID? stage = STAGE_DATA.STAGE_ID.UK, bool loadManagers = true)
    {
        this.player = player;
        if (loadManagers)
        {
            MANAGERS_LOADER.load_after_launch();
            MANAGERS_LOADER.load_for_menus();
        }

        LocalProfile.Create();
        var match = GAMEPLAY_DATA.get();
        match.set_mode(stage is null ? GAMEPLAY_DATA.MODE.MULTIPLAYER_2_PLAYERS : GAMEPLAY_DATA.MODE.SINGLE_PLAYER,
            stage ?? STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
        match.set_in_game(true);
        match.set_in_first_round();
        match.set_current_contestant_index(0);

        // With a single root, a development build would take the machine to be running alone.
        Scenes.Active.Add(new Node("Rig"));
        View = Scenes.Active.Add(MachineScene.Build()).Get<MACHINE_GAMEPLAY_SCREEN>()!;
        BUCKET.coin_collided_with_bucket_delegate += bucket => Scored.Add(Array.IndexOf(View.machine_board.buckets, bucket));
        player.Wait(LAUNCHER.START_DELAY);
    }

    public MACHINE_GAMEPLAY_SCREEN View { get; }

    public MACHINE Machine => View.machine;

    public COIN Coin => Machine.get_current_coin()!;

    /// <summary>The lane of every bucket event since the last coin was loaded.</summary>
    public List<int> Scored { get; } = [];

    /// <summary>Loads a coin and lays the board, and waits until the launch is armed.</summary>
    public void Load(int questionsAsked = 0, bool rocket = false)
    {
        View.finish_roll();
        Scored.Clear();
        View.set_camera_state(CAMERA_STATE.MACHINE_WITH_LAUNCHER);
        View.prepare_for_launch(questionsAsked);
        View.update_machine_board(questionsAsked);
        player.Frames();
        if (rocket)
        {
            Machine.set_rocket_coin();
            Machine.start_special_coin_load();
        }

        player.Until(() => Machine.can_launch, 5);
    }

    /// <summary>
    /// Launches as the computer does: when the sweep, coming from either side, reaches the window round an angle.
    /// </summary>
    public void Launch(float degrees)
    {
        var launcher = Machine.launcher;
        launcher.set_launcher_cycle_offset(Dice.Value);
        launcher.set_starting_launcher_angle(degrees, 0.6f);
        player.Frames();
        player.Until(() => MathF.Abs(launcher.get_current_direction() - degrees) <= GAMEPLAY_DATA.CPU_LAUNCHER_ANGLE_WINDOW, 2);
        View.start_roll();
    }

    /// <summary>Plays until the coin is scored, and says how many seconds that took.</summary>
    public float Land()
    {
        var start = Time.Now;
        player.Until(() => !Machine.coin_in_play, 60);
        return Time.Now - start;
    }

    /// <summary>Whether the coin's centre is inside the picture of the one camera that is on.</summary>
    public bool CoinIsInView()
    {
        var seen = View.GetAllBelow<Camera>().Single(camera => camera.IsRunning).WorldToScreen(Coin.Node.WorldPosition);
        return seen.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(seen.AsVector2());
    }
}
