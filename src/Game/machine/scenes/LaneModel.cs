using static Quorvel.Game.MACHINE_BOARD.VALUE;
using static Quorvel.Game.MachineLayout;

namespace Quorvel.Game;

/// <summary>One lane: its strip on the board, its bucket, and the pool of its colour on the belt.</summary>
public sealed class LaneModel
{
    /// <summary>Fine enough that the nudges in a value's text, which are made for small print, barely show.</summary>
    private const float Units = 1600;

    /// <summary>Rounded corners come in a few small sizes, so grounds are drawn small and scaled up.</summary>
    private const float GroundScale = 5;
    private const float Width = LaneWidth - 0.035f;
    private const float PoolLength = 2.6f;

    /// <summary>
    /// A word on a foot is squeezed across down to this share of its width before it shrinks, so that it stays tall.
    /// </summary>
    private const float Narrowest = 0.8f;

    /// <summary>The room left beside a foot's words, and above them; below them lies the coin once it has landed.</summary>
    private const float FootSide = 14;
    private const float FootTop = 6;
    private const float FootBottom = (0.14f - BucketFloor) * Units;

    /// <summary>A foot's lines are all capitals and figures, which stand closer than words that hang below the line.</summary>
    private static readonly TextStyle FootLettering = TextStyles.Lane with { LineHeight = 0.8f };

    private static readonly Curve Blinks = new((0, 0.9f), (0.25f, 0), (0.5f, 0.5f), (0.75f, 0), (1, 0.3f), (1.5f, 0));

    private readonly IReadOnlyList<LaneModel> board;
    private readonly PaintedQuads pits, pools;
    private readonly int quad;

    /// <param name="pits">Where the lane's floor is added, with the other lanes'.</param>
    /// <param name="pools">Where the pool of its colour on the belt is added, with the other lanes'.</param>
    public LaneModel(int lane, IReadOnlyList<LaneModel> board, PaintedQuads pits, PaintedQuads pools)
    {
        (this.board, this.pits, this.pools) = (board, pits, pools);
        var x = LaneX(lane);
        quad = pits.Add(
            builder => builder.Paint(Color.White).At(new(x, BucketFloor, BoardZ - 0.3f), FaceUp).Quad(LaneWidth, 0.6f),
            Tone.Dark.Body);
        pools.Add(builder => builder.Paint(point => Color.White.WithAlpha(point.Z > BeltEnd - 1 ? 0.75f : 0))
            .At(new(x, 0.004f, BeltEnd - PoolLength / 2), FaceUp).Quad(Width, PoolLength), Color.Clear);
        var flash = new MeshBuilder().Paint(point => Color.White.WithAlpha(point.Y > 1 ? 0.25f : 0.8f))
            .At(0, (SlotTop + BucketFloor) / 2, BoardZ - 0.02f).Quad(Width, SlotTop - BucketFloor)
            .Show(Material.Glow(Color.Clear));
        var sparks = Sparks();
        var celebration = new Animator(new Clip(LaneCelebration.StillState), new Clip(LaneCelebration.ScoredState, 1.5f)
            .Drive(alpha => flash.Material.Color = Color.White.WithAlpha(alpha), Blinks)
            .AtStart(() => sparks.Emit(MACHINE_BOARD.is_losing_value(Bucket!.get_current_value()) ? 0 : 24)));
        (Slot, Bucket) = (BuildSlot(), BuildBucket());
        flash.SortingOrder = sparks.Get<Canvas>()!.SortingOrder = 1;
        Root = Holder($"Lane {lane}", new(x, 0, 0), Slot, Bucket, flash, sparks)
            .With(celebration, new LaneCelebration { Bucket = Bucket, Animator = celebration });
    }

    public Node Root { get; }
    public SPINNER_SLOT Slot { get; }
    public BUCKET Bucket { get; }

    /// <summary>A label that fills its parent, and shrinks to stay inside it.</summary>
    public static Label Lettering(TextStyle style, float size) =>
        Group().Named("Value").Attach(new Label { Style = style, FontSize = size, Wraps = false, ShrinkLimit = 0.2f });

    private static Image Ground(float height) =>
        Shapes.Rounded(16, Tone.Dark.Gradient).Sized(Width * Units / GroundScale, height * Units / GroundScale)
            .Scaled(GroundScale);

    private static Particles Sparks() => Sign("Sparks", new(0, 0, BoardZ - 0.3f), 0, 0, units: 800).Attach(new Particles
    {
        Sprite = "Sparkle",
        Life = (0.7f, 1.2f),
        Size = (70, 150),
        Speed = (500, 1500),
        Direction = (55, 125),
        Gravity = 1700,
        Spin = 200,
        Twinkles = true,
        Colors = [Color.White, Palette.Yellow],
    });

    private (Tone Tone, Sprite Icon) LookOf(MACHINE_BOARD.VALUE value) => value switch
    {
        ROLL_AGAIN => (Tone.Teal, "IconRefresh"),
        BANKRUPT => (Tone.Dark with { Light = Tone.Red.Edge }, "IconWarning"),
        STEAL => (Tone.Violet, "IconHand"),
        PIGGY => (Tone.Pink, "PiggyPink"),
        WIN => (Tone.Green, "IconRight"),
        LOSE => (Tone.Red, "IconWrong"),
        _ when MACHINE_BOARD.is_losing_value(value) => (Tone.Red, "IconDemote"),
        _ when MACHINE_BOARD.is_gold_value(value) => (Tone.Bronze, "StarFull"),
        _ when PaysMost(value) => (Tone.Gold, "IconCrown"),
        _ => (Tone.Blue, "SilverCoin"),
    };

    private bool PaysMost(MACHINE_BOARD.VALUE value) => board.Select(lane => lane.Slot.get_current_value())
        .Where(MACHINE_BOARD.is_positive_cash_value)
        .All(other => MACHINE_BOARD.get_cash_for_value(other) <= MACHINE_BOARD.get_cash_for_value(value));

    /// <summary>The same clip for good and for bad values: the lane's look goes by the value itself.</summary>
    private static IEnumerable<Clip> Reveals(Func<string, Clip> clip) =>
        [clip(MACHINE_BOARD_ITEM.POSITIVE_ANIM_NAME), clip(MACHINE_BOARD_ITEM.NEGATIVE_ANIM_NAME)];

    private SPINNER_SLOT BuildSlot()
    {
        const float Height = SlotTop - SlotBottom;
        const float IconSize = 0.38f * Units;
        var slot = new SPINNER_SLOT();
        var ground = Ground(Height);
        var gloss = Shapes.Rounded(16, new Gradient(Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0))).Fill(8, 8, 96, 60);
        var icon = Picture("SilverCoin", IconSize).At(Anchor.Top, 0, -0.06f * Units);
        var label = Lettering(TextStyles.Lane, 0.47f * Units);
        var value = Group(icon, Group(label).Fill(30, IconSize + 0.1f * Units, 30, 0.05f * Units));
        var face = Group(ground.Add(gloss), value);
        var frame = Group(face);
        void Dress()
        {
            (var tone, icon.Sprite) = LookOf(slot.get_current_value());
            (ground.Gradient, label.Style) = (tone.Gradient, TextStyles.Lane.Edged(tone.Edge));
            label.Color = slot.get_current_value() == BANKRUPT ? Tone.Red.Light : Color.White;
        }

        var animator = new Animator(
                new Clip(SPINNER_SLOT.DEFAULT_ANIM_NAME).Hide(value).Set(() => face.Scale = Vector3.One),
                new Clip(SPINNER_SLOT.DYNAMIC_ANIM_NAME, 0.22f).Show(value)
                    .Scale(face, new Vector3(0, 1, 1), Vector3.One, Ease.OutBack))
            .Layer(
            [
                new Clip(SPINNER_SLOT.DEFAULT_BG_ANIM_NAME).Set(() => ground.Gradient = Tone.Dark.Gradient),
                .. Reveals(name => new Clip(name).Set(Dress)),
            ])
            .Layer(
                new Clip(LANE_TALLY.RESET_ANIM_NAME).Scale(frame, 1, 1),
                new Clip(LANE_TALLY.DEFAULT_ANIM_NAME, 0.6f).Scale(frame, 1, 1.3f, Ease.ThereAndBack));
        Sign("Slot", new(0, SlotBottom + Height / 2, BoardZ), Width, Height, Units).With(animator, slot).Add(frame);
        return slot;
    }

    /// <summary>
    /// Narrows a foot's lettering as far as it needs to fit across, within <see cref="Narrowest"/>, and widens its box to
    /// match: ROLL AGAIN and PIGGY UP! would otherwise shrink to fit a tenth of the board.
    /// </summary>
    private static void Squeeze(Box value, Label label)
    {
        const float Room = Width * Units - 2 * FootSide;
        var across = Math.Clamp(Room / label.PreferredSize.X, Narrowest, 1);
        var beyond = (Room / across - Room) / 2;
        value.Fill(FootSide - beyond, FootTop, FootSide - beyond, FootBottom).Scale = new Vector3(across, 1, 1);
    }

    private BUCKET BuildBucket()
    {
        const float Height = BucketTop - BucketFloor;
        var bucket = new BUCKET();
        var ground = Ground(Height);
        var label = Lettering(FootLettering, 0.2f * Units);
        var value = Group(label).Fill(FootSide, FootTop, FootSide, FootBottom);
        void Paint(Tone tone, float glow)
        {
            (ground.Gradient, label.Style) = (new Gradient(tone.Body, tone.Edge), FootLettering.Edged(tone.Edge));
            pits.Tint(quad, Color.Lerp(tone.Edge, Color.Black, 0.3f));
            pools.Tint(quad, tone.Body.WithAlpha(glow));
            Squeeze(value, label);
        }

        var animator = new Animator(
        [
            new Clip(BUCKET.DEFAULT_ANIM_NAME).Hide(value).Set(() => Paint(Tone.Dark, 0)),
            .. Reveals(name => new Clip(name).Show(value).Set(() => Paint(LookOf(bucket.get_current_value()).Tone, 1))),
        ]);
        var floor = new BoxShape(LaneWidth - 0.06f, 0.2f, 0.8f)
        {
            Centre = new(0, BucketFloor - 0.09f, BoardZ - 0.3f),
            Layer = MACHINE_STYLE.BUCKET_COLLIDER_PHYSICS_LAYER,
        };
        new Node("Bucket").With(floor, bucket)
            .Add(Sign("Back", new(0, BucketFloor + Height / 2, BoardZ), Width, Height, Units).With(animator).Add(ground, value));
        return bucket;
    }
}
