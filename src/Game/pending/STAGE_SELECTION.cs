/*
 * Answers false to a request to start a single-player game, whichever stage is asked for, so
 * callers take their failure path. not_enough_cash_delegate is not raised then, and the static
 * events keep no handlers.
 */
namespace Quorvel.Game;

// TODO
public class STAGE_SELECTION : MENU_SCREEN_WITH_MENU_BARS
{
    public static bool try_to_start_single_player_game(STAGE_DATA.STAGE_ID stage_id) => false;
    public static event Action<long>? not_enough_cash_delegate { add { } remove { } }
    public static event Action<bool>? stage_selection_dismiss_tutorial_popup_delegate { add { } remove { } }
    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? stage_selection_show_tutorial_popup_delegate { add { } remove { } }
    public void init_stages() { }
}
