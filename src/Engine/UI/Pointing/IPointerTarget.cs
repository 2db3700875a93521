namespace Quorvel.Engine;

/// <summary>
/// A component whose box stops the pointer. What it does not handle itself goes to the nearest node above that does.
/// </summary>
public interface IPointerTarget;
