/*
 * Runs rigid bodies through whole simulated scenes and checks where they end, how fast they move
 * and which contacts they report. A test spawns shapes and bodies, usually on the slab from Floor,
 * sets their state, advances time with Frames and compares the outcome through AssertNear with a
 * tolerance that allows for solver error. Crate, Stack and RollACoin build the recurring scenes,
 * and Listener counts contact hooks. State has to be set before the frames that should use it,
 * because forces last for a single step.
 */
namespace Quorvel.Engine.Tests;

public sealed class BodyTests : EngineTest
{
    /// <summary>
    /// Tests that reckon per step pass this to Frames; those that leave it out count sixty frames
    /// to the second.
    /// </summary>
    private const float Step = 1 / 120f;

    [Fact]
    public void AForceActsAtOnceAndForOneStepOnly()
    {
        // With no gravity and no spin drag, only the pushes below can change the velocities. Over
        // one step of 1/120 s, acceleration ignores mass and gives 120/120 = 1 and 240/120 = 2,
        // the impulse gives 6/2 = 3, and the torque gives 480/4/120 = 1.
        var body = Spawn(new Body { UsesGravity = false, Mass = 2, Inertia = new(4), SpinDrag = 0 }).With(new BoxShape(1, 1, 1));
        body.AddAcceleration(new(120, 240, 0));
        body.AddImpulse(new(0, 0, 6));
        body.AddTorque(new(0, 480, 0));

        // The first pass shows that the push took effect in one step; the ten further steps must
        // leave the same velocities, which they would not if a force were kept.
        foreach (var steps in new[] { 1, 10 })
        {
            Frames(steps, Step);
            AssertNear(new(1, 2, 3), body.Velocity);
            AssertNear(new(0, 1, 0), body.AngularVelocity);
        }
    }

    /// <summary>The solver is made only when something physical first appears, however many frames ran without it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void ABodyThatAppearsAfterFramesWithNothingPhysicalMovesFromItsFirstStep(int emptyFrames)
    {
        Frames(emptyFrames);
        var body = Spawn(new Body { UsesGravity = false }).With(new BoxShape(1, 1, 1));
        body.Velocity = new(0, 0, 2);

        Frames(60);

        AssertNear(new(0, 0, 2), body.Position, 0.02f);
    }

    [Fact]
    public void ACoinRollsStraightOnItsEdge()
    {
        Floor();
        // The quarter turn about Z lays the cylinder's axis along X, so the coin stands on its rim
        // with its centre one radius, 0.2, above the floor. A spin of 10 at radius 0.2 matches the
        // speed of 2, so it rolls without slipping and covers 4 in two seconds.
        var coin = Spawn(new Body { SpinCap = 100, SpinDrag = 0 }).With(new CylinderShape(0.2f, 0.05f));
        (coin.Position, coin.Rotation) = (new(0, 0.2f, 0), Rotations.FromDegrees(0, 0, 90));
        (coin.Velocity, coin.AngularVelocity) = (new(0, 0, 2), new(10, 0, 0));

        Frames(120);

        AssertNear(new(0, 0.2f, 4), coin.Position, 0.05f);
    }

    /// <summary>
    /// A coin is the same whichever way its axis points, so one that rolls down a slope from rest ends where its mirror
    /// image would: straight below.
    /// </summary>
    [Theory]
    [InlineData(90)]
    [InlineData(-90)]
    public void ACoinRollsDownASlopeWithoutVeeringToTheSideOfItsAxis(float roll)
    {
        // The box is 1 thick and centred 0.5 below its node, so its top passes through the node's
        // origin, and turning the node 20 degrees about X makes a slope that falls towards
        // positive Z.
        Spawn(new BoxShape(4, 1, 40) { Centre = new(0, -0.5f, 0) }).Node.Angles = new(20, 0, 0);
        var coin = Spawn(new Body { SpinCap = 100, SpinDrag = 0 }).With(new CylinderShape(0.2f, 0.05f));
        (coin.Position, coin.Rotation) = (new(0, 0.2f, 0), Rotations.FromDegrees(0, 0, roll));

        Frames(180);

        Assert.True(coin.Position.Z > 4, $"The coin rolled only to {coin.Position}.");
        // X is the direction of the coin's axis, so a bias in how the solver treats the two faces
        // would show as a drift here, with opposite signs for the two rolls.
        Assert.True(MathF.Abs(coin.Position.X) < 0.01f, $"The coin veered to {coin.Position.X:F4}.");
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void MovingAKinematicBodyCarriesItsLoadAndPlacingItDoesNot(bool moves, float speed)
    {
        // The body goes on the floor's own node, which turns the floor into a kinematic belt. The
        // crate's centre at 0.5 puts it at rest on the top from the start.
        var belt = Floor().Node.Attach(new Body { IsKinematic = true });
        var load = Crate(0.5f);
        for (var i = 1; i <= 90; i++)
        {
            if (moves)
            {
                // The target advances by Step in each step of length Step, a speed of 1, which
                // friction has 90 steps to pass on to the load. The other branch visits the same
                // places, but as jumps that carry no speed.
                belt.MoveTo(new(0, 0, i * Step));
            }
            else
            {
                belt.Position = new(0, 0, i * Step);
            }

            Frames(1, Step);
        }

        AssertNear(new(0, 0, speed), load.Velocity, 0.02f);
    }

    [Fact]
    public void AFallingBodyLeavesATriggerLandsOnceAndSleeps()
    {
        var landings = Floor().Node.Attach(new Listener());
        // The gate spans heights 1.1 to 1.3 and the crate starts from 0.5 to 1.5, so they overlap
        // at the outset. At rest the crate's top is at 1, clear of the gate, which makes exactly
        // one leaving.
        var gate = Spawn(new Listener()).With(new BoxShape(1, 0.2f, 1) { IsTrigger = true, Centre = new(0, 1.2f, 0) });
        var crate = Crate(1);

        Frames(120);

        Assert.Equal((1, 0), (landings.Began, landings.Left));
        Assert.True(landings.Stayed > 10);
        // Began counts solid contacts only, so it stays at zero for a trigger even though the
        // crate was inside it.
        Assert.Equal((0, 1), (gate.Began, gate.Left));
        Assert.True(crate.IsAsleep);
    }

    [Fact]
    public void ShapesOnLayersThatDoNotCollidePassThrough()
    {
        Floor().Layer = 9;
        // The rule applies to a pair of layers: the floor has been moved to 9, and the crate stays
        // on the layer it was spawned with.
        Physics.SetLayersCollide(0, 9, false);
        var crate = Crate(0.5f);

        Frames(60);

        Assert.True(crate.Position.Y < -3);
    }

    [Fact]
    public void AChildShapeShrinksWithoutChangingTheInertia()
    {
        Floor();
        // The stilt is 3 tall and shares the crate's centre, so it reaches 1.5 below it and holds
        // the crate's own box off the floor.
        var stilt = new Node().With(new BoxShape(1, 3, 1));
        var crate = Crate(1.5f).Add(stilt);
        Frames(10);
        // Read after the crate has settled on the full-size stilt, so that it can be compared with
        // the value after the shrinking.
        var inertia = crate.Inertia;
        AssertNear(new(0, 1.5f, 0), crate.Position, 0.01f);

        // Halving the height leaves 0.75 below the centre, so the crate must drop from 1.5 to
        // 0.75. That it does drop shows that the resting body notices the change of shape.
        stilt.Scale = new(1, 0.5f, 1);
        Frames(90);

        AssertNear(new(0, 0.75f, 0), crate.Position, 0.02f);
        Assert.Equal(inertia, crate.Inertia);
    }

    [Fact]
    public void TheClosestPointFollowsTheNodeAtOnce()
    {
        // No frame runs in this test, so the answers must come from the node's present transform.
        // Seen from far to the left, the upright cylinder at x = 1 ends at 1 - 0.2 = 0.8; on its
        // side it ends at half its thickness, 1 - 0.025 = 0.975.
        var coin = Spawn(new CylinderShape(0.2f, 0.05f));
        coin.Node.Position = new(1, 0, 0);
        Assert.Equal(0.8f, coin.ClosestPoint(new(-10, 0, 0)).X, 0.001f);

        coin.Node.Angles = new(0, 0, 90);
        Assert.Equal(0.975f, coin.ClosestPoint(new(-10, 0, 0)).X, 0.001f);
    }

    /// <summary>
    /// A body made after another has gone starts as a new one does, whatever the one before it had and did: it rolls
    /// exactly as the first body of its kind rolled.
    /// </summary>
    [Fact]
    public void ABodyMadeAfterAnotherHasGoneRollsExactlyAsTheFirstDid()
    {
        Floor();
        var slab = Spawn(new Body { IsKinematic = true }).With(new BoxShape(1, 1, 1));
        slab.Position = new(0, 3, 0);
        var first = RollACoin();
        // The sleeper is given settings and a spin unlike a new body's and is left until it
        // sleeps, so anything a later body took over from it would alter the next roll.
        var sleeper = Crate(0.5f);
        (sleeper.Inertia, sleeper.Mass, sleeper.SleepThreshold, sleeper.Drag) = (new(9), 5, 0.1f, 2);
        sleeper.AddTorque(new(0, 50, 0));
        Frames(120);
        Assert.True(sleeper.IsAsleep);
        sleeper.Node.Active = false;

        // This roll begins with no frame between the sleeper's going and the coin's making; the
        // last one begins after an extra frame. Both are compared exactly, with no tolerance.
        Assert.Equal(first, RollACoin());
        Frames(1);
        Assert.Equal(first, RollACoin());
    }

    /// <summary>
    /// Once a stack of crates has landed and gone, another lands on a belt beside a post that moves every step, without a
    /// step allocating anything, though its bodies touch things for the first time.
    /// </summary>
    [Fact]
    public void ASecondStackLandsBesideAMovingPostWithoutAStepAllocating()
    {
        Floor().Node.Attach(new Body { IsKinematic = true });
        var post = Spawn(new BoxShape(0.2f, 2, 0.2f));
        foreach (var crate in Stack())
        {
            crate.Node.Active = false;
        }

        // Runs a step with the first stack gone before the second is made.
        Frames(1, Step);
        // With zero steps the crates are still in the air, so their landing and first contacts
        // fall inside the measured loop.
        var stack = Stack(steps: 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            post.Node.Position = new(3, 1, i * 0.01f);
            // The space is stepped directly, so that the count covers the physics and the post's
            // move but not the rest of a frame.
            PhysicsSpace.Current.Step(Step);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Three unit crates resting on each other have centres at 0.5, 1.5 and 2.5, which proves
        // that the measured steps really did the landing.
        AssertNear(new(0, 2.5f, 0), stack[^1].Position, 0.05f);
    }

    /// <summary>Rolls a coin across the floor for a second, takes it away, and says where it came to.</summary>
    private static (Vector3, Quaternion, Vector3) RollACoin()
    {
        // The coin leans two degrees off its edge and also moves sideways, so its path curves and
        // small differences in the solver's state show in the result.
        var coin = Spawn(new Body { SpinCap = 100, SpinDrag = 0 }).With(new CylinderShape(0.2f, 0.05f));
        (coin.Position, coin.Rotation) = (new(0, 0.2f, 0), Rotations.FromDegrees(0, 10, 88));
        (coin.Velocity, coin.AngularVelocity) = (new(0.3f, 0, 2), new(10, 0, 0));
        Frames(60);
        // Taken before the node is switched off, so the result describes the end of the roll and
        // not whatever removal does.
        var (position, rotation, velocity) = (coin.Position, coin.Rotation, coin.Velocity);
        coin.Node.Active = false;
        return (position, rotation, velocity);
    }

    /// <summary>Three crates dropped onto each other, and left to land for some steps.</summary>
    private static Body[] Stack(int steps = 120)
    {
        // Each crate starts 0.2 above the one below it, so the upper two fall and strike.
        Body[] stack = [Crate(0.5f), Crate(1.7f), Crate(2.9f)];
        Frames(steps, Step);
        return stack;
    }

    /// <summary>
    /// The top face lies at height 0, so the height of a resting unit crate's centre is 0.5. The
    /// shape is returned so that callers can change its layer or attach to its node.
    /// </summary>
    private static BoxShape Floor() => Spawn(new BoxShape(20, 1, 20) { Centre = new(0, -0.5f, 0) });

    private static Body Crate(float height)
    {
        var crate = Spawn(new Body()).With(new BoxShape(1, 1, 1));
        crate.Position = new(0, height, 0);
        return crate;
    }

    /// <summary>
    /// Compares the straight-line distance, not each axis by itself, and a distance equal to the
    /// limit passes.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}.");

    private sealed class Listener : Component
    {
        public int Began { get; private set; }
        public int Stayed { get; private set; }
        public int Left { get; private set; }

        protected override void OnContact(Shape other) => Began++;

        protected override void OnContactStay(Shape other) => Stayed++;

        protected override void OnTriggerLeft(Shape other) => Left++;
    }
}
