namespace Quorvel.Game;

// TODO
public class PIGGY_UNLOCK_RUSH_POPUP : QUORVEL_POPUP;
