namespace Quorvel.Game;

// TODO
public class PIGGY_UP_VIEW_CONTROLLER : BASE_VIEW_CONTROLLER
{
    public void appear(bool is_awarding_piggy) { }
    public void disappear(float delay) { }
}
