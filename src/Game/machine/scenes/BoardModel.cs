/*
 * Builds the board at the end of the belt as one node tree and returns the MACHINE_BOARD component
 * on it, with its buckets and slots listed in lane order. The lanes come first, since each adds
 * its floor and its pool to two shared PaintedQuads, which are shown as meshes only once the last
 * lane is in. Frame gathers the still geometry into one mesh per material, and Relay makes the
 * animated screen, which needs nothing from the lanes.
 */
using static Quorvel.Game.MachineLayout;

namespace Quorvel.Game;

/// <summary>The board at the end of the belt: ten lanes in a frame of bulbs, under the relay's screen.</summary>
public static class BoardModel
{
    /// <summary>
    /// Reaches the middle of each side post. A post is 0.3 wide, so its inner face lands on
    /// HalfWidth and its outer face 0.3 beyond.
    /// </summary>
    private const float FrameHalfWidth = HalfWidth + 0.15f;
    private const float RelayWidth = 3.3f;
    private const float RelayHeight = 0.86f;

    public static MACHINE_BOARD Build(MachineLights lights)
    {
        var (lanes, pits, pools) = (new List<LaneModel>(), new PaintedQuads(), new PaintedQuads());
        // Each lane receives the list while it is still being filled and keeps it, to compare its
        // value with the others' later. The constructor must not read it: lane 0 would find it
        // empty.
        lanes.AddRange(Enumerable.Range(0, LaneCount).Select(lane => new LaneModel(lane, lanes, pits, pools)));
        var board = new MACHINE_BOARD
        {
            buckets = [.. lanes.Select(lane => lane.Bucket)],
            spinner_slots = [.. lanes.Select(lane => lane.Slot)],
        };
        // The lanes' floors and pools are drawn at once, each a mesh of all ten.
        new Node("Board").With(board).Add(Frame(lights), Relay()).Add(lanes.Select(lane => lane.Root))
            .Add(pits.Show(Material.Unlit(Color.White), "Pits"), pools.Show(Material.Glow(Color.White), "Pools"));
        return board;
    }

    private static Node Frame(MachineLights lights)
    {
        const float Height = BoardTop - StudioFloor;
        // The front face of the top casing: its centre is at BoardZ + 0.13 and it is 0.5 deep. The
        // posts' faces lie 0.005 farther back, so the two do not coincide where they overlap.
        const float Front = BoardZ - 0.12f;
        // The panel's face ends 0.01 behind BoardZ, where the slots stand, and the ledge's top
        // 0.01 under BucketFloor, so neither shares a plane with what the lanes draw there.
        var back = new MeshBuilder().At(0, StudioFloor + Height / 2, BoardZ + 0.21f).Box(2 * FrameHalfWidth, Height, 0.4f)
            .At(0, BucketFloor - 0.11f, BoardZ - 0.4f).Box(2 * HalfWidth, 0.2f, 0.8f)
            .At(0, RelayY, BoardZ + 0.1f).Extrude(Outlines.RoundedRectangle(RelayWidth, RelayHeight, 0.36f), 0.5f);
        var casing = new MeshBuilder().At(0, BoardTop, BoardZ + 0.13f).Box(2 * FrameHalfWidth + 0.3f, 0.26f, 0.5f);
        var trim = new MeshBuilder()
            .At(0, RelayY, BoardZ + 0.12f)
            .Extrude(Outlines.RoundedRectangle(RelayWidth + 0.14f, RelayHeight + 0.14f, 0.43f), 0.5f);
        (float Y, float HalfLength)[] bars =
            [(BoardTop + 0.13f, FrameHalfWidth + 0.15f), (BoardTop - 0.13f, HalfWidth),
                ((BucketTop + SlotBottom) / 2, HalfWidth)];
        foreach (var (y, halfLength) in bars)
        {
            // Only the bar between slots and buckets is below SlotTop, so it lies back at BoardZ,
            // while the upper ones run along the casing's front.
            trim.At(new(0, y, y > SlotTop ? Front : BoardZ), new(0, 0, 90)).Cylinder(0.03f, 2 * halfLength, 10);
        }

        var badges = new Node("Badges");
        foreach (var side in (int[])[-1, 1])
        {
            casing.At(side * FrameHalfWidth, StudioFloor + Height / 2, BoardZ + 0.135f).Box(0.3f, Height, 0.5f);
            trim.At(side * HalfWidth, (BoardTop - 0.13f) / 2, Front).Cylinder(0.03f, BoardTop - 0.13f, 10)
                .At(side * (FrameHalfWidth + 0.15f), (BoardTop + 0.13f) / 2, Front).Cylinder(0.03f, BoardTop + 0.13f, 10);
            badges.Add(Holder("Badge", new(side * 2.3f, RelayY, BoardZ), lights.Emblem(0.8f)));
        }

        // Starts one step down, at BoardTop - 0.31, because the top row already has a bulb in both
        // corners. The path then runs up the left, across and down the right: 10 + 17 + 10 = 37
        // bulbs.
        var upright = Enumerable.Range(1, 10).Select(i => BoardTop - i * 0.31f).ToList();
        IEnumerable<Vector2> around =
        [
            .. Enumerable.Reverse(upright).Select(y => new Vector2(-FrameHalfWidth, y)),
            .. Enumerable.Range(0, 17).Select(i => new Vector2(float.Lerp(-FrameHalfWidth, FrameHalfWidth, i / 16f), BoardTop)),
            .. upright.Select(y => new Vector2(FrameHalfWidth, y)),
        ];
        return new Node("Frame").Add(
            lights.Bulbs(around.Select(point => new Vector3(point, Front - 0.02f)), 0.055f, isFixed: true),
            trim.Show(Material.Metal(CoinModel.Gold)),
            casing.Show(lights.Casing), back.Show(Material.Unlit(Tone.Dark.Edge)), badges);
    }

    private static Box Relay()
    {
        const float Units = 1200;
        // Drawn at a fifth of the size, 792 by 206.4, and scaled up to the sign's 3960 by 1032
        // units, which makes the rounded corners five times larger too.
        var ground = Shapes.Rounded(80, Palette.Panel).Sized(RelayWidth * Units / 5, RelayHeight * Units / 5).Scaled(5);
        var logo = Picture("LogoWord", 2.75f * Units);
        var label = LaneModel.Lettering(TextStyles.Display, 0.62f * Units);
        var text = Group(label).Fill(0.18f * Units, 0, 0.18f * Units, 0);
        Clip Showing(string name, Tone tone) =>
            new Clip(name, 0.3f).Hide(logo).Show(text).Set(() => ground.Gradient = tone.Gradient);
        // The first layer picks logo or text and the ground's colour. The win pulse has a layer to
        // itself and scales only the text, so it can run over any of those colours without
        // replacing their clip.
        var animator = new Animator(
                new Clip(RELAY.DEFAULT_ANIM_NAME, 3).Show(logo).Hide(text).Set(() => ground.Gradient = Palette.Panel)
                    .Scale(logo, 0.96f, 1.02f, Ease.ThereAndBack).Looping(),
                Showing(MACHINE_BOARD_ITEM.POSITIVE_ANIM_NAME, Tone.Green),
                Showing(MACHINE_BOARD_ITEM.NEGATIVE_ANIM_NAME, Tone.Red),
                Showing(RELAY.ROLL_AGAIN_ANIM_NAME, Tone.Teal))
            .Layer(new Clip("Still"), new Clip(RELAY.WIN_ANIM_NAME, 0.6f).Scale(text, 1, 1.15f, Ease.ThereAndBack).Looping());
        return Sign("Relay", new(0, RelayY, BoardZ - 0.16f), RelayWidth, RelayHeight, Units)
            .With(animator, new COUNTING_NUMBER(), new RELAY()).Add(ground, logo, text.Hidden());
    }
}
