namespace Quorvel.Game;

/// <summary>A view of the podiums. It keeps the set that suits the number of contestants on the stage.</summary>
public class BASE_PODIUM_VIEW_CONTROLLER : BASE_VIEW_CONTROLLER
{
    public required PODIUM_CONTROLLER[] podiums_2;
    public required PODIUM_CONTROLLER[] podiums_3;

    /// <summary>In the order of the contestants.</summary>
    public PODIUM_CONTROLLER[] podiums => GAMEPLAY_DATA.get().is_two_players_game() ? podiums_2 : podiums_3;

    protected override void OnCreate()
    {
        base.OnCreate();
        update_podiums_visibility(podiums == podiums_2 ? podiums_3 : podiums_2, false);
        update_podiums_visibility(podiums, true);
    }

    public PODIUM_CONTROLLER get_current_podium() => podiums[GAMEPLAY_DATA.get().get_current_contestant_index()];

    public void update_podiums_visibility(PODIUM_CONTROLLER[] podiums_to_update, bool show_podiums) =>
        Array.ForEach(podiums_to_update, show_podiums ? podium => podium.show() : podium => podium.hide());
}
