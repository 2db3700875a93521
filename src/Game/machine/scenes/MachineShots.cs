using static Quorvel.Game.MachineLayout;

namespace Quorvel.Game;

/// <summary>
/// The pictures that the machine's cameras take. They leave room for the counters above and the question below.
/// </summary>
public static class MachineShots
{
    /// <summary>Turns a displayed coin to face <see cref="CoinLoad"/>.</summary>
    public const float CoinLoadYaw = 38;

    /// <summary>
    /// The board with the coin on its launcher. On a wide screen the height is what there is least of, so the camera stands
    /// far back and high: the board fills the height, the launcher's gate and the aim's arrows sit below it, and the button
    /// that the coin waits behind drops under the picture's foot.
    /// On a squarer wide screen it takes in as much to either side as a 16:9 one, so that the relay's badges stay clear of
    /// the corner panels, and the height left over goes above and below.
    /// </summary>
    public static readonly CameraShot WithLauncher = new(
        Portrait: new(new(0, 3.3f, -10), new(0, 0.92f, BoardZ), 5.95f, 10.6f),
        Landscape: new(new(0, 4.2f, -16.5f), new(0, 1.1f, BoardZ), 7.45f * 16 / 9, 7.45f));

    public static readonly CameraShot Question = new(
        Portrait: new(new(0, 2.5f, 1.2f), new(0, 1.02f, BoardZ), 5.95f, 10.6f),
        Landscape: new(new(0, 2.4f, -1), new(0, 0.1f, BoardZ), 9, 10.6f));

    /// <summary>Like <see cref="Question"/>, with the board a little lower, clear of the top bar.</summary>
    public static readonly CameraShot UnderTopBar = new(
        Question.Portrait with { Target = new(0, 1.95f, BoardZ) }, Question.Landscape with { Target = new(0, 0.9f, BoardZ) });

    public static readonly CameraShot Launch = new(
        Portrait: new(new(-0.95f, 1.35f, -2.1f), new(0, 0.5f, 2), 3.1f, 5),
        Landscape: new(new(-1.7f, 1.15f, -1.7f), new(0, 0.55f, 2), 4.5f, 3.5f));

    public static readonly CameraShot CoinLoad = new CameraView(new(-1.75f, 1.35f, -2.35f), new(0, 0.8f, -0.1f), 1.9f, 2.1f);

    /// <summary>
    /// The opening shot of the studio. On a wide screen the stands stand far out to either side, and the shot looks down
    /// the middle from the back of the studio to take in the desks, the machine and the prizes together.
    /// </summary>
    public static readonly CameraShot Wide = new(
        Portrait: new(new(6.5f, 6.5f, -6.5f), new(-0.3f, 1.6f, 6.5f), 9.5f, 14),
        Landscape: new(new(0, 3.2f, -7), new(0, 1.6f, 7), 26, 11));

    /// <summary>The board close, at the end of the opening shot. A wide one takes in the landmarks whole or not at all.</summary>
    public static readonly CameraShot Board = new(
        Portrait: new(new(-0.6f, 1.5f, 1.4f), new(0, 2.2f, BoardZ), 6.3f, 9),
        Landscape: new(new(0, 1.4f, 1.2f), new(0, 2.3f, BoardZ), 8, 6) { Beside = StudioModel.Landmarks });

    // The cameras that follow the coin aim themselves: these give them their starts and their lenses.
    public static readonly CameraShot Chase = new(
        Portrait: new(new(-0.95f, 1.05f, -1.1f), new(0, 0.5f, 5), 5, 7),
        Landscape: new(new(-0.95f, 1.05f, -1.1f), new(0, 0.5f, 5), 8.4f, 5.8f));

    public static readonly Vector3 ChaseEnd = new(-0.8f, 1.2f, 3.3f);

    public static readonly CameraShot Overhead = new(
        Portrait: new(new(0, 2.9f, 5), new(0, 0, 8.5f), 2.9f, 4.5f),
        Landscape: new(new(0, 2.9f, 5), new(0, 0, 8.5f), 6.2f, 3.7f));

    public static readonly Vector3 OverheadMiddle = new(0, 2.6f, 5.55f);
    public static readonly Vector3 OverheadEnd = new(0, 1.9f, 6.9f);
}
