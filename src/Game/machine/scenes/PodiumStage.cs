using static Quorvel.Game.MACHINE_CAMERA_MANAGER;
using static Quorvel.Game.MACHINE_CAMERA_MANAGER.CAMERA_STATE;
using static Quorvel.Game.MachineLayout;

namespace Quorvel.Game;

/// <summary>
/// Stands the contestants' podiums to the machine's left and the prizes to its right, and gives each its cameras.
/// </summary>
public sealed class PodiumStage
{
    private const float Spacing = 1.85f;
    private const float Depth = 6.6f;
    private const float PrizeSpacing = 2;

    // How far a stand reaches to each side of its middle, before and behind it, and above the floor: a desk with its
    // name plate and the contestant's face, or a plinth with its prize.
    private const float StandReach = 0.8f;

    // A prize seen close, with the glow that its plinth casts on the floor.
    private const float PrizeReach = 1.15f;
    private const float StandDepth = 0.45f;
    private const float StandTop = 2.45f;

    // Upright, the machine's views are too narrow to reach the stands, which stand close beside it. On a wide screen the
    // stands keep clear of those views, up to 2.4 times as wide as tall, so that the views can come as close as the lanes'
    // lettering needs; each stand has cameras of its own.
    private static readonly Spot Contestants = new(new(-5.65f, StudioFloor, Depth), new(-12.95f, StudioFloor, Depth));
    private static readonly Spot PiggyPlace = new(new(4.3f, StudioFloor, Depth), new(11.7f, StudioFloor, Depth));

    private readonly MachineCameras cameras;

    public PodiumStage(MachineCameras cameras)
    {
        this.cameras = cameras;
        Camera? twoChoosing = null, threeChoosing = null;
        var two = Seats(() => twoChoosing, GAMEPLAY_2_PLAYERS_PODIUM_1, GAMEPLAY_2_PLAYERS_PODIUM_2);
        var three =
            Seats(() => threeChoosing, GAMEPLAY_3_PLAYERS_PODIUM_1, GAMEPLAY_3_PLAYERS_PODIUM_2, GAMEPLAY_3_PLAYERS_PODIUM_3);
        twoChoosing = GroupCameras(two.Length, GAMEPLAY_2_PLAYERS_ALL_PODIUMS, GAMEPLAY_2_PLAYERS_PASS_OR_PLAY);
        threeChoosing = GroupCameras(three.Length, GAMEPLAY_3_PLAYERS_ALL_PODIUMS, GAMEPLAY_3_PLAYERS_PASS_OR_PLAY);
        AllPodiumsView = new Node("All podiums view")
            .Attach(new ALL_PODIUMS_VIEW_CONTROLLER { podiums_2 = two, podiums_3 = three });
        CurrentPodiumView = new Node("Current podium view")
            .Attach(new CURRENT_PODIUM_VIEW_CONTROLLER { podiums_2 = two, podiums_3 = three });

        var coinPlace = PiggyPlace.Beside(PrizeSpacing);
        // Each prize's view takes in the other prize whole or not at all, as the desks' views do.
        Flank[] piggy = [Stands(PiggyPlace.Wide.X, PiggyPlace.Wide.X, PrizeReach)];
        Flank[] coin = [Stands(coinPlace.Wide.X, coinPlace.Wide.X, PrizeReach)];
        var prizeCamera = cameras.Panning(
            Facing(PiggyPlace, 2.6f, 3.4f).Besides(coin), Facing(coinPlace, 2.4f, 3.4f).Besides(piggy), PIGGY_UP);
        Piggy = Stand(Podiums.Piggy(prizeCamera.Node), PiggyPlace);
        GoldCoin = Stand(Podiums.GoldCoin(), coinPlace);
        Root.Add(AllPodiumsView, CurrentPodiumView);
    }

    /// <summary>Which of <see cref="WideRows"/> is the row of desks.</summary>
    public const int DesksRow = 0;

    /// <summary>The middles of the row of desks and of the row of prizes, on the floor, on a wide screen.</summary>
    public static Vector3[] WideRows => [Contestants.Wide, PiggyPlace.Wide + Vector3.UnitX * (PrizeSpacing / 2)];

    public Node Root { get; } = new("Podiums");
    public ALL_PODIUMS_VIEW_CONTROLLER AllPodiumsView { get; }
    public CURRENT_PODIUM_VIEW_CONTROLLER CurrentPodiumView { get; }
    public PIGGY_BANK_PODIUM Piggy { get; }
    public GOLD_COIN_PODIUM GoldCoin { get; }

    /// <summary>
    /// The stands beside the machine in this match, which a view of the machine takes in whole or not at all: the
    /// prizes, and the contestants' desks when there are contestants.
    /// </summary>
    public static Flank[] BesideMachine()
    {
        var match = GAMEPLAY_DATA.get();
        var prizes = Stands(PiggyPlace.Wide.X, PiggyPlace.Wide.X + PrizeSpacing);
        if (match.is_in_free_roll())
        {
            return [prizes];
        }
        var reach = Spacing * (Math.Max(match.num_players, 2) - 1) / 2;
        return [prizes, Stands(Contestants.Wide.X - reach, Contestants.Wide.X + reach)];
    }

    private static Flank Stands(float first, float last, float reach = StandReach) => new(
        new Vector3(first - reach, StudioFloor, Depth - StandDepth),
        new Vector3(last + reach, StudioFloor + StandTop, Depth + StandDepth));

    /// <summary>
    /// A view from the front of what stands at a place, whichever way up the screen is. A lift raises it in the picture.
    /// </summary>
    private static CameraShot Facing(Spot place, float width, float height, float lift = 0, float distance = 6) =>
        new(Facing(place.Upright, width, height, lift, distance), Facing(place.Wide, width, height, lift, distance));

    /// <summary>
    /// A view from the front of what stands at a place, from so high above the floor. A lift raises it in the picture.
    /// </summary>
    private static CameraView Facing(
        Vector3 place, float width, float height, float lift = 0, float distance = 6, float eyeHeight = 1.9f) =>
        new(place + new Vector3(0, eyeHeight, -distance), place + Vector3.UnitY * (1.3f - lift), width, height);

    /// <summary>
    /// The desks of a match for so many contestants. Seen from above the Play or Pass buttons in a match for two or three,
    /// the desk of the contestant in control is lit, so that the players know whose choice it is.
    /// </summary>
    private PODIUM_CONTROLLER[] Seats(Func<Camera?> choosing, params CAMERA_STATE[] states) =>
    [
        .. states.Select((state, seat) =>
        {
            var place = Contestants.Beside(Spacing * (seat - (states.Length - 1) / 2f));

            // On a squarer wide screen a close view would cut the desk beside it at the picture's edge: it takes that
            // desk in whole instead, as a wider screen does.
            Flank[] neighbours =
                [.. new[] { seat - 1, seat + 1 }.Where(other => other >= 0 && other < states.Length)
                    .Select(other => Contestants.Wide.X + Spacing * (other - (states.Length - 1) / 2f))
                    .Select(x => Stands(x, x))];
            var zoom = cameras.Zooming(Facing(place, 2.7f, 4.2f, distance: 7).Besides(neighbours),
                Facing(place, 2.05f, 3.3f).Besides(neighbours), state);
            var podium = Stand(Podiums.Contestant(seat, zoom, () => InControl(seat) && choosing() is { Enabled: true }), place);

            // A free roll has no contestants to stand there.
            podium.Node.Parent!.Active = !GAMEPLAY_DATA.get().is_in_free_roll();
            return podium;
        }),
    ];

    private static bool InControl(int seat) =>
        GAMEPLAY_DATA.get() is var match && !match.is_single_player_mode() && match.get_current_contestant_index() == seat;

    /// <summary>The views of all the desks, and gives back the camera of the one above the Play or Pass buttons.</summary>
    private Camera GroupCameras(int seats, CAMERA_STATE together, CAMERA_STATE aboveButtons)
    {
        var width = seats * Spacing + 0.3f;
        cameras.Fixed(Facing(Contestants, width, 3.9f, distance: 8), together);

        // Upright, the stage's landmark stands between the podiums, under the row of questions at the top of the screen
        // unless the view is low enough, and takes in enough above the desks, to set it down clear of that row on a tablet
        // as on a tall phone, with the desks still clear of the buttons.
        var upright = Facing(Contestants.Upright, width, 6.2f, 0.3f, 8, eyeHeight: 0.9f);
        return cameras.Fixed(new CameraShot(upright, Facing(Contestants.Wide, width, 5.2f, 0.6f, 8)), aboveButtons)
            .Get<Camera>()!;
    }

    private T Stand<T>(T podium, Spot place) where T : Element
    {
        var stand = Holder("Stand", place.Upright, podium.Node.Root);
        Root.Add(stand.With(new OrientationRule(() => stand.Position = place.Upright, () => stand.Position = place.Wide)));
        return podium;
    }

    /// <summary>Where a stand stands on an upright screen and on a wide one.</summary>
    private readonly record struct Spot(Vector3 Upright, Vector3 Wide)
    {
        public Spot Beside(float x) => new(Upright + Vector3.UnitX * x, Wide + Vector3.UnitX * x);
    }
}
