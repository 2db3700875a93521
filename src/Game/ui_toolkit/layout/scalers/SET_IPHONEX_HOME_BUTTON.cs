namespace Quorvel.Game;

/// <summary>Marks an object that lies over a tall phone's home bar. It has no behaviour.</summary>
public class SET_IPHONEX_HOME_BUTTON : Component;
