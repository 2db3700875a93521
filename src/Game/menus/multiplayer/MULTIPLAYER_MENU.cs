/*
 * Keeps the number of players, the game mode and the player cards of a pass-and-play match in
 * step. init restores the last choice and toggle_pressed changes it; both go through
 * reset_avatars, which sets the mode, resets the match data and refills the cards from the
 * contestants. The choice is held per world, so it outlasts a single menu object. Pressing play
 * passes the match gate and resets the data once more before the base class takes over.
 */
using Analytics = Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>Sets up a pass-and-play match: two or three players, and a card for each that leads to renaming them.</summary>
public class MULTIPLAYER_MENU : MENU_SCREEN_WITH_MENU_BARS
{
    public const float TUT37_DELAY = 0.25f;

    public required OUR_BUTTON play_button;
    public required OUR_BUTTON hidden_name_change_button;
    public required Toggle two_players_toggle;
    public required Toggle three_players_toggle;
    public required MENUS_AVATAR[] avatars;

    private static int last_num_players_selected
    {
        get => State.last_num_players_selected;
        set => State.last_num_players_selected = value;
    }

    /// <summary>
    /// The toggle whose choice is already applied, so that toggle_pressed can ignore another report
    /// from it.
    /// </summary>
    private Toggle? current_toggle;
    /// <summary>
    /// Keeps toggle_pressed silent while init sets a toggle from code, which is not a press by the
    /// player.
    /// </summary>
    private bool in_init;
    private float tut37_timer;

    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>?
        multiplayer_menu_show_tutorial_popup_delegate
    {
        add => State.multiplayer_menu_show_tutorial_popup_delegate += value;
        remove => State.multiplayer_menu_show_tutorial_popup_delegate -= value;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (UTILITIES.get().timer_done(ref tut37_timer))
        {
            State.multiplayer_menu_show_tutorial_popup_delegate?.Invoke(
                TUTORIAL_DATA.ID.TUT37, null, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
        }
    }

    public void init()
    {
        in_init = true;
        // Without an earlier choice the toggles stay as they were set up, and the next lines read
        // the choice from them.
        if (last_num_players_selected != GLOBAL.INVALID_INT)
        {
            (last_num_players_selected == GLOBAL.TWO_ITEMS ? two_players_toggle : three_players_toggle).IsOn = true;
        }

        current_toggle = two_players_toggle.IsOn ? two_players_toggle : three_players_toggle;
        in_init = false;
        // Called outright, because restoring a toggle that is already on need not report a change.
        reset_avatars();
        if (!QUORVEL_SAVE_MANAGER.get_user_data().get_tutorial_shown(TUTORIAL_DATA.ID.TUT37))
        {
            tut37_timer = TUT37_DELAY;
        }
    }

    public void avatar_pressed(int avatar_index)
    {
        // The card presses a hidden button from code, so whether the menu takes presses has to be
        // checked here.
        if (takes_presses)
        {
            // Set before the press, which leads to renaming the player at this index.
            GAMEPLAY_DATA.get().set_current_contestant_index(avatar_index);
            our_button_pressed(hidden_name_change_button);
        }
    }

    public void toggle_pressed(Toggle sender)
    {
        if (sender == current_toggle)
        {
            return;
        }

        current_toggle = sender;
        reset_avatars();
        if (!in_init)
        {
            SOUND_MANAGER.get().play_button_pressed_sfx();
        }
    }

    public override void our_button_pressed(OUR_BUTTON our_button)
    {
        if (our_button == play_button)
        {
            if (!MATCH_GATE.allows_match())
            {
                // A refused match ends here, without the base class, so the player stays on this
                // menu.
                return;
            }

            GAMEPLAY_DATA.get().reset_data();
            Analytics.log_games_played(Analytics.MULTIPLAYER_STARTED);
        }

        base.our_button_pressed(our_button);
    }

    public void update_num_players()
    {
        bool two_players = two_players_toggle.IsOn;
        GLOBAL.ASSERT(two_players || three_players_toggle.IsOn);
        // With neither toggle on, the assertion fires and three players are assumed.
        last_num_players_selected = two_players ? GLOBAL.TWO_ITEMS : GLOBAL.THREE_ITEMS;
        GAMEPLAY_DATA.get().set_mode(
            two_players ? GAMEPLAY_DATA.MODE.MULTIPLAYER_2_PLAYERS : GAMEPLAY_DATA.MODE.MULTIPLAYER_3_PLAYERS,
            STAGE_DATA.STAGE_ID.INVALID_STAGE_ID);
    }

    public void reset_avatars()
    {
        // The mode comes first and the contestants are read only after the reset, so that the
        // cards follow the new number of players.
        update_num_players();
        GAMEPLAY_DATA.get().reset_data();

        QUORVEL_STATS_DATA_MANAGER stats = QUORVEL_SAVE_MANAGER.get_stats_data_manager();
        // The profiles are thrown away and made again, one for each saved name rather than for
        // each contestant, so their figures start afresh whenever the choice changes.
        stats.delete_all_profiles();
        Array.ForEach(QUORVEL_SAVE_MANAGER.get_app_data().get_player_names(), stats.create_new_stats_for_player);

        CONTESTANT[] contestants = GAMEPLAY_DATA.get().get_contestants();
        // Spare cards are allowed: with 2 contestants and 3 cards, pairing stops after the second
        // and the third is left alone. With too few cards none is filled.
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(avatars.Length >= contestants.Length))
        {
            foreach ((CONTESTANT contestant, MENUS_AVATAR avatar) in contestants.Zip(avatars))
            {
                avatar.init_as_mutiplayer(contestant.get_name());
            }
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        /// <summary>
        /// Stands for no choice yet, until update_num_players stores 2 or 3.
        /// </summary>
        public int last_num_players_selected = GLOBAL.INVALID_INT;
        public Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? multiplayer_menu_show_tutorial_popup_delegate;
    }
}
