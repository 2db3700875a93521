namespace Quorvel.Engine;

/// <summary>The calls that a component can get. Each is named after its method, without the "On".</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1 << 0,
    Activate = 1 << 1,
    FirstFrame = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    Animate = 1 << 5,
    LateFrame = 1 << 6,
    Deactivate = 1 << 7,
    Destroy = 1 << 8,
    Resize = 1 << 9,
    Pause = 1 << 10,
}
