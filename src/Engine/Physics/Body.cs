using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quorvel.Engine;

/// <summary>
/// Lets the solver move its node, which is its centre of mass, by the shapes on and below it. Writing the node's pose
/// places the body and gives it no velocity. Forces act for the next physics step only.
/// </summary>
public sealed class Body : Component
{
    private const float Units = PhysicsSpace.Units;
    private static readonly TimeSpan RestBeforeSleep = TimeSpan.FromSeconds(0.4);

    private Vector3? inertia;
    private (Vector3 Inertia, float Mass) solverMass;
    private (Vector3 Position, Quaternion Rotation) solvedPose;
    private (Vector3 Linear, Vector3 Angular) solvedVelocity;
    private Vector3 acceleration;
    private Vector3 torque;
    private Vector3? positionGoal;
    private Quaternion? rotationGoal;

    public float Mass { get; set; } = 1;

    /// <summary>The moments about the body's own axes. Until set, those of its first shape, and then they stay.</summary>
    public Vector3 Inertia
    {
        get => inertia ??= Mass * (GetBelow<Shape>() is { } shape ? shape.UnitInertia(shape.Node.WorldScale) : Vector3.One);
        set => inertia = value;
    }

    public bool UsesGravity { get; set; } = true;

    /// <summary>Moves only by <see cref="MoveTo"/> and <see cref="TurnTo"/>, and pushes whatever it meets.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }

    public float SpinDrag { get; set; } = 0.05f;

    /// <summary>In radians a second.</summary>
    public float SpinCap { get; set; } = 7;

    /// <summary>The energy for each unit of mass below which it soon falls asleep.</summary>
    public float SleepThreshold { get; set; } = 0.005f;

    public bool IsAsleep { get; private set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second about the world's axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    public Vector3 Position { get => Node.WorldPosition; set => Node.WorldPosition = value; }
    public Quaternion Rotation { get => Node.WorldRotation; set => Node.WorldRotation = value; }

    internal RigidBody? Solver { get; private set; }

    public void AddAcceleration(Vector3 amount)
    {
        acceleration += amount;
        IsAsleep = false;
    }

    public void AddTorque(Vector3 amount)
    {
        torque += amount;
        IsAsleep = false;
    }

    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>Takes a kinematic body there during the next physics step, at the speed that this needs.</summary>
    public void MoveTo(Vector3 position) => positionGoal = position;

    /// <inheritdoc cref="MoveTo"/>
    public void TurnTo(Quaternion rotation) => rotationGoal = rotation;

    internal void BeforeStep(float seconds)
    {
        var solver = Solver!;
        if (solver.MotionType == MotionType.Kinematic != IsKinematic)
        {
            solver.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        }

        var placed = solvedPose != (Position, Rotation);
        if (placed)
        {
            (solver.Position, solver.Orientation) = (Position * Units, Quaternion.Normalize(Rotation));
        }

        if (IsKinematic)
        {
            Velocity = positionGoal is { } position ? (position - Position) / seconds : default;
            AngularVelocity = rotationGoal is { } rotation ? SpinBetween(Rotation, rotation) / seconds : default;
            (solver.Velocity, solver.AngularVelocity) = (Velocity * Units, AngularVelocity);
        }
        else
        {
            ApplyForces(solver, seconds, placed);
        }

        (acceleration, torque) = (default, default);
    }

    internal void AfterStep()
    {
        var solver = Solver!;
        if (!IsKinematic)
        {
            (positionGoal, rotationGoal) = ((Vector3)solver.Position / Units, solver.Orientation);
            (Velocity, AngularVelocity) = ((Vector3)solver.Velocity / Units, solver.AngularVelocity);
        }

        if (positionGoal is { } position)
        {
            Position = position;
        }

        if (rotationGoal is { } rotation)
        {
            Rotation = rotation;
        }

        (positionGoal, rotationGoal, IsAsleep) = (null, null, !solver.IsActive);
        (solvedPose, solvedVelocity) = ((Position, Rotation), (Velocity, AngularVelocity));
    }

    protected override void OnActivate()
    {
        Solver = PhysicsSpace.Current.Add(this);
        (Solver.AffectedByGravity, Solver.EnableGyroscopicForces, Solver.DeactivationTime) = (false, true, RestBeforeSleep);
        Solver.Damping = (0, 0);
        (solverMass, solvedPose, solvedVelocity, IsAsleep) = (default, default, default, false);
    }

    protected override void OnDeactivate()
    {
        PhysicsSpace.Current.Remove(this);
        (Solver, Velocity, AngularVelocity, acceleration, torque) = (null, default, default, default, default);
    }

    private static Vector3 SpinBetween(Quaternion from, Quaternion to)
    {
        var turn = to * Quaternion.Inverse(from);
        return new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2, turn.W);
    }

    private void ApplyForces(RigidBody solver, float seconds, bool placed)
    {
        if (solverMass != (Inertia, Mass))
        {
            solverMass = (Inertia, Mass);
            solver.SetMassInertia(JSymmetricMatrix.CreateScale(Inertia * (Units * Units)), Mass);
        }

        var restingSpeed = MathF.Sqrt(2 * SleepThreshold);
        solver.DeactivationThreshold = (restingSpeed, restingSpeed * Units);
        if (placed || acceleration != default || torque != default || solvedVelocity != (Velocity, AngularVelocity))
        {
            solver.SetActivationState(true);
        }

        var ownTorque = Vector3.Transform(torque, Quaternion.Inverse(Rotation));
        var spin = (AngularVelocity + Vector3.Transform(ownTorque / Inertia, Rotation) * seconds) / (1 + SpinDrag * seconds);
        AngularVelocity = spin.Length() > SpinCap ? Vector3.Normalize(spin) * SpinCap : spin;
        Velocity /= 1 + Drag * seconds;

        // Written to the raw data, as the solver's setters would keep the body awake.
        (solver.Data.Velocity, solver.Data.AngularVelocity) = (Velocity * Units, AngularVelocity);

        // The solver would hold a force back for a step; its change of velocity for each substep is taken at once.
        var total = acceleration + (UsesGravity ? Physics.Gravity : default);
        solver.Data.DeltaVelocity = total * (Units * seconds / PhysicsSpace.Substeps);
    }
}
