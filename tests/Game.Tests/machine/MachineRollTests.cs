/*
 * Rolls coins down the machine and checks the loading time, the launcher's sweep, the scoring and
 * the cameras. Most tests use a MachineRig, where a roll is Load, then Launch with an aim, then
 * Land, and Scored holds the lanes reported for it. The camera tests listen to static delegates
 * while they change the state, the clock or the screen's shape. The last test does without the rig
 * and lets the machine scene launch by itself.
 */
using static Quorvel.Game.MACHINE_CAMERA_MANAGER;

namespace Quorvel.Game.Tests;

public sealed class MachineRollTests
{
    private static readonly PlayOptions Empty = new() { Scene = null };

    [Fact]
    public void TheLaunchWaitsForTheBoardAndTheCoinScoresOnceWhereItFalls() => Isolated.Play(player =>
    {
        var rig = new MachineRig(player);
        var start = Time.Now;
        rig.Load();
        // Load returns only when the coin is ready, about a second and a half of game time later.
        Assert.InRange(Time.Now - start, 1.45f, 1.6f);

        foreach (var aim in (float[])[-14.3f, 14.3f])
        {
            rig.Launch(aim);
            rig.Land();
            // The extra seconds give a second score time to appear, which Assert.Single would then
            // catch.
            player.Wait(4);
            var lane = Assert.Single(rig.Scored);
            Assert.Equal(MACHINE.get_slot_from_x_coordinate(rig.Coin.Node.WorldPosition.X), lane);
            // A negative aim must end in lanes 0 to 4 and a positive one in lanes 5 to 9.
            Assert.Equal(aim < 0, lane < 5);
            rig.Load();
        }
    }, Empty);

    [Fact]
    public void ACoinThatIsLostOrStallsIsStillScoredAndNeverAsALoss() => Isolated.Play(player =>
    {
        var rig = new MachineRig(player, stage: null);
        (Vector3 Place, int Lane)[] accidents =
        [
            (new(0.25f, -5, 4), 5),
            (new(-1.25f, 1, 4), 0),
            (new(-0.25f, 1, 8.2f), 4),
        ];
        // Each coin is moved one second into its roll and made kinematic, so physics no longer
        // carries it to a bucket. The lane then follows from x alone: 0.25 gives 5, -0.25 gives 4
        // and -1.25 gives 0.
        foreach (var (place, lane) in accidents)
        {
            rig.Load();
            rig.Launch(0);
            player.Wait(1);
            (rig.Coin.my_rigidbody.IsKinematic, rig.Coin.my_rigidbody.Position) = (true, place);
            Assert.InRange(rig.Land(), 0, 6);
            player.Wait(6);
            Assert.Equal([lane], rig.Scored);
        }
    }, Empty);

    [Fact]
    public void AJumpOfTheSweepCarriesTheWaitingCoinAndAnImpossibleAimIsIgnored() => Isolated.Play(player =>
    {
        var rig = new MachineRig(player);
        var launcher = rig.Machine.launcher;
        rig.Load();
        foreach (var aim in (float[])[14.3f, -14.3f])
        {
            launcher.set_starting_launcher_angle(aim, 2);
            player.Wait(2);
            Assert.Equal(aim, launcher.get_current_direction(), 0.2f);
            // The waiting coin must stay within 0.02 of the launcher's start, which shows that it
            // was carried along.
            Assert.InRange(Vector3.Distance(rig.Coin.Node.WorldPosition, rig.Machine.launcher_start.WorldPosition), 0, 0.02f);
        }

        var cycle = launcher.get_current_cycle();
        // An aim of 40 cannot be reached by the sweep, so the cycle must stay where it was.
        launcher.set_starting_launcher_angle(40, 2);
        player.Frames();
        Assert.Equal(cycle, launcher.get_current_cycle(), 0.01f);
    }, Empty);

    [Fact]
    public void NeitherSlowFramesNorTurningTheScreenSkipOrDoubleACamera() => Isolated.Play(player =>
    {
        var rig = new MachineRig(player);
        var cameras = rig.View.GetAllBelow<Camera>();
        var seen = new List<CAMERA_STATE>();
        rig.Load();
        rig.Launch(1.61f);
        new_camera_delegate += seen.Add;
        // With steps of 0.25 this makes up to 1.5 seconds of game time pass in one frame, enough
        // to jump over a short camera state.
        Time.Scale = 6;
        for (var frame = 0; frame < 20 && rig.Machine.coin_in_play; frame++)
        {
            Turn(player);
            player.World.Step(0.25f);
            Assert.Single(cameras, camera => camera.IsRunning);
        }

        CAMERA_STATE[] all = [CAMERA_STATE.LAUNCHER, CAMERA_STATE.COIN, CAMERA_STATE.OVERHEAD_STATIC, CAMERA_STATE.OVERHEAD_ZOOM];
        // Distinct keeps the first appearance of each state and the filter drops the others, so a
        // state may come back, but none of the four may be missing or out of order.
        Assert.Equal(all, seen.Distinct().Where(all.Contains));
    }, Empty);

    [Fact]
    public void TurningTheScreenAfterTheWinShotDoesNotEndItAgain() => Isolated.Play(player =>
    {
        var view = new MachineRig(player).View;
        var endings = 0;
        machine_establishing_shot_finished += () => endings++;
        GAMEPLAY_DATA.get().set_in_final_round();
        view.set_camera_state(CAMERA_STATE.ESTABLISHING_SHOT);
        player.Until(() => endings == 1);

        // With no gameplay scene to pass the turn on, the manager notices it when it is switched on.
        Turn(player);
        view.machine.camera_manager.Enabled = false;
        view.machine.camera_manager.Enabled = true;
        player.Wait(10);
        Assert.Equal(1, endings);

        // Leaving the state and entering it again starts a new shot, which must report its own
        // ending.
        view.set_camera_state(CAMERA_STATE.MACHINE_WITH_LAUNCHER);
        view.set_camera_state(CAMERA_STATE.ESTABLISHING_SHOT);
        player.Until(() => endings == 2);
    }, Empty);

    [Fact]
    public void RunningAloneItKeepsLaunchingAndScoring() => Isolated.WithManagers(player =>
    {
        var scores = 0;
        BUCKET.coin_collided_with_bucket_delegate += _ => scores++;
        Scenes.Active.Add(MachineScene.Build()).GetBelow<MACHINE>()!.auto_launch = true;
        player.Until(() => scores == 12, 60);
    }, new PlayOptions { Development = true });

    /// <summary>
    /// Swaps the display's width and height, so a second call turns the screen back.
    /// </summary>
    private static void Turn(Player player) => player.World.Host.Display.Resize(Screen.Height, Screen.Width);
}
