namespace Quorvel.Game;

/// <summary>A background that several menu screens share.</summary>
public class SHARED_BG_MANAGER : PERSISTENT_SCREEN;
