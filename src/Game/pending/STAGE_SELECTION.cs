namespace Quorvel.Game;

// TODO
public class STAGE_SELECTION : MENU_SCREEN_WITH_MENU_BARS
{
    public static bool try_to_start_single_player_game(STAGE_DATA.STAGE_ID stage_id) => false;
}
