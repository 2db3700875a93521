namespace Quorvel.Engine;

/// <summary>The frame's clocks, in seconds. Scaled time stands still at scale 0; real time never does.</summary>
public static class Time
{
    public static float Scale { get => World.Current.TimeScale; set => World.Current.TimeScale = Math.Max(0, value); }

    /// <summary>The scaled length of this frame; inside a physics step, of that step.</summary>
    public static float Delta => World.Current.Delta;

    public static float RealDelta => World.Current.RealDelta;

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)World.Current.Now;

    public static float RealNow => (float)World.Current.RealNow;

    public static float PhysicsStep { get => World.Current.PhysicsStep; set => World.Current.PhysicsStep = value; }

    public static long Frame => World.Current.Frame;
}
