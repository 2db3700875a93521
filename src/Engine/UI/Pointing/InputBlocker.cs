namespace Quorvel.Engine;

/// <summary>While enabled, keeps the pointer from whatever is drawn behind its box.</summary>
public sealed class InputBlocker : Component, IPointerTarget;
