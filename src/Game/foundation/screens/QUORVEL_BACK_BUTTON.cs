namespace Quorvel.Game;

/// <summary>The game's back button, which leads wherever its lists say.</summary>
public class QUORVEL_BACK_BUTTON : BACK_BUTTON;
