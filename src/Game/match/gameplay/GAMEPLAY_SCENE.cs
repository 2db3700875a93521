/*
 * Takes a match from the end of loading through its two rounds and back to the menus. Round
 * managers do the playing and report through static events; move_to_next_state swaps them by
 * hiding the old one and initialising the new. In single player, a matchmaking screen still on
 * show delays the opening: its callback fades to black, and the studio opens behind the black.
 * FINISHED is never written to current_state but stays in next_state during the last fade, which
 * makes late round events harmless. Once black, the scene leaves for the menus, with an advert
 * first when one is due.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>Runs one match: composes the scene, plays the first round and the Bank Roll, and returns to the menus.</summary>
public partial class GAMEPLAY_SCENE : PARENT_SCENE_DATA_DRIVEN
{
    public required PAUSE_GAME_MANAGER pause_game_manager;

    /// <summary>
    /// Holds the opening round while matchmaking is still on show, and FINISHED during the closing
    /// fade. It is INVALID while a round is simply being played.
    /// </summary>
    private STATE next_state;

    public delegate void RECT_TRANSFORM_DIMENSIONS_CHANGED();

    public static event RECT_TRANSFORM_DIMENSIONS_CHANGED? rect_transform_dimensions_changed
    {
        add => State.rect_transform_dimensions_changed += value;
        remove => State.rect_transform_dimensions_changed -= value;
    }

    /// <summary>The round being played. It keeps its last round while the match fades out.</summary>
    public static STATE current_state { get => State.current_state; private set => State.current_state = value; }

    /// <summary>
    /// Needs a current contestant, so code that can run before there is one has to check the
    /// contestant index first.
    /// </summary>
    private static bool is_cpus_turn => match.get_current_contestant().is_cpu_player();

    private BASE_ROUND_MANAGER first_round_manager =>
        match.is_single_player_mode() ? single_player_first_round_manager : multiplayer_first_round_manager;

    private BASE_ROUND_MANAGER final_round_manager =>
        match.is_single_player_mode() ? single_player_final_round_manager : multiplayer_final_round_manager;

    /// <summary>Quitting lets the round run on through the fade; whatever it finishes then no longer counts.</summary>
    private bool is_leaving => next_state == STATE.FINISHED;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The state outlives the scene within a world. Left at a round from the last match, it
        // would let touches through during loading and suppress the first fade from black.
        current_state = STATE.INVALID;
        if (match.is_single_player_mode() && MATCHMAKING_SCREEN.instance != null)
        {
            // The matchmaking screen stays in view while the sub-scenes load.
            show_fading_black_image(GLOBAL.NO_ALPHA);
            main_camera.OrNull()?.Node.Active = false;
        }
    }

    protected override void OnActivate()
    {
        Listen(typeof(FIRST_ROUND_MANAGER), nameof(FIRST_ROUND_MANAGER.first_round_finished_delegate), first_round_finished);
        Listen(typeof(FINAL_ROUND_MANAGER), nameof(FINAL_ROUND_MANAGER.final_round_finished_delegate), set_finished);
        Listen(typeof(BASE_ROUND_MANAGER), nameof(BASE_ROUND_MANAGER.pause_button_pressed_delegate), show_pause_menu);
        Listen(typeof(MACHINE), nameof(MACHINE.machine_ready_to_launch), enable_full_screen_button);
        Listen(typeof(MACHINE), nameof(MACHINE.machine_coin_finished), coin_finished);
        if (match.is_single_player_mode())
        {
            listen_for_popups();
        }
    }

    protected override void OnResize() => State.rect_transform_dimensions_changed?.Invoke();

    public override void loading_scene_finished()
    {
        // Chosen now but perhaps used much later: with matchmaking on show, open_studio runs only
        // after its callback and a full fade. A simulated final round skips the first round.
        next_state = FINAL_ROUND_MANAGER.is_simulated ? STATE.FINAL_ROUND : STATE.FIRST_ROUND;
        QUESTION_MANAGER.get().init_before_game();
        match.set_current_coin_type(MACHINE.COIN_TYPE.NORMAL);
        Fendrel_TTS_Singleton.speechOn = QUORVEL_SAVE_MANAGER.get_app_data().get_spoken_questions_enabled();
        if (Fendrel_TTS_Singleton.speechOn)
        {
            QUORVEL_UTILITIES.get().do_voice_setup(true);
        }

        if (match.is_single_player_mode())
        {
            QUORVEL_SAVE_MANAGER.get_user_data().clear_last_game_winnings();
        }

        if (match.is_single_player_mode() && MATCHMAKING_SCREEN.instance != null)
        {
            // From here control goes from the callback to the fade to black, then through
            // black_fade_finished to take_over_from_matchmaking, which opens the studio.
            MATCHMAKING_SCREEN.instance.set_finished_callback(loading_scene_finished_single_player_mode);
        }
        else
        {
            open_studio();
        }
    }

    /// <summary>
    /// Black means one of two things here: the match is ending, or the matchmaking screen has been
    /// covered and can be replaced.
    /// </summary>
    public override void black_fade_finished()
    {
        if (!has_faded_to_black())
        {
            base.black_fade_finished();
        }
        else if (is_leaving)
        {
            gameplay_finished();
        }
        else
        {
            take_over_from_matchmaking();
        }
    }

    /// <summary>The first round starts when the player can first act. Starting it again does nothing.</summary>
    public override void enable_all_interaction()
    {
        base.enable_all_interaction();
        // Resuming and quitting from the pause menu also come through here. The final round is
        // left out because show_current_screen starts it itself.
        if (current_state == STATE.FIRST_ROUND)
        {
            first_round_manager.start();
        }
    }

    /// <summary>
    /// Null until the first round opens, and hide_current_screen relies on that for the opening
    /// move, when there is nothing to hide.
    /// </summary>
    public BASE_ROUND_MANAGER? get_current_round_manager() => current_state switch
    {
        STATE.FIRST_ROUND => first_round_manager,
        STATE.FINAL_ROUND => final_round_manager,
        _ => null,
    };

    public void move_to_next_state(STATE new_next_state)
    {
        bool was_loading = current_state == STATE.INVALID;
        next_state = new_next_state;
        switch (new_next_state)
        {
            case STATE.FIRST_ROUND or STATE.FINAL_ROUND:
                // The order matters: hiding looks up the manager through current_state, so it has
                // to run before the update, and showing has to run after it. Going from
                // FIRST_ROUND to FINAL_ROUND with the update first would hide the final round and
                // leave the first on screen.
                hide_current_screen();
                update_current_state(new_next_state);
                show_current_screen();
                break;
            case STATE.FINISHED:
                // Only the fade starts here. The rest follows in gameplay_finished, once
                // black_fade_finished finds the screen black.
                fade_to_black();
                break;
            default:
                GLOBAL.ASSERT_MESSAGE("Unhandled state in move_to_next_state");
                break;
        }

        // Runs for the opening round only. A move to FINISHED during loading leaves current_state
        // at INVALID, so it does not set a fade from black against the fade to black.
        if (was_loading && current_state != STATE.INVALID)
        {
            fade_from_black();
        }
    }

    private static void load_menus() => MENUS_SCENE.load_scene(false, true);

    /// <summary>
    /// The result is ignored: the menus load whether the advert was watched, skipped or failed.
    /// </summary>
    private static void load_menus_after_interstitial(ShowResult show_result) => load_menus();

    private static void show_interstitial(AD_LOCATION_VALUE location, Action<ShowResult> finished_callback)
    {
        UNITY_ADS_MANAGER.get().show_interstitial(finished_callback);
        log_ad_event(location);
    }

    /// <summary>
    /// Reached after a quit as well as after a finished match, so the advert check applies to both.
    /// </summary>
    private static void gameplay_finished()
    {
        match.set_in_game(false);
        if (UNITY_ADS_MANAGER.get().should_show_ad_single_player())
        {
            show_interstitial(AD_LOCATION_VALUE.BANK_ROLL, load_menus_after_interstitial);
        }
        else
        {
            load_menus();
        }
    }

    private void loading_scene_finished_single_player_mode()
    {
        if (QUORVEL_SAVE_MANAGER.get_app_data().get_music_enabled())
        {
            QUORVEL_SOUND_MANAGER.get().fade_out_music(this, null, FADE_TO_BLACK_NUM_SECONDS);
        }

        fade_to_black();
    }

    /// <summary>
    /// Runs while the screen is black, so neither the studio appearing nor the matchmaking screen
    /// going is seen.
    /// </summary>
    private void take_over_from_matchmaking()
    {
        QUORVEL_SPRITE_ATLAS_MANAGER.get().unload_sprite_atlases();
        OUR_ASSET_BUNDLE_MANAGER.unload_asset_bundle(
            ASSET_BUNDLE_STYLE.get_menus_bundle_name(ASSET_BUNDLE_STYLE.MENUS_ASSET_BUNDLES.MATCHMAKING_ASSETS), true);
        open_studio();
        if (MATCHMAKING_SCREEN.instance != null)
        {
            MATCHMAKING_SCREEN.instance.Node.Parent.OrNull()?.Destroy();
        }
    }

    private void open_studio()
    {
        // Single player loads the machine hidden. It is shown before the move because the round
        // manager is initialised with it there.
        machine_gameplay_screen.Node.Active = true;
        move_to_next_state(next_state);
    }

    private void update_current_state(STATE new_state)
    {
        current_state = new_state;
        next_state = STATE.INVALID;
    }

    private void hide_current_screen() => get_current_round_manager().OrNull()?.Node.Active = false;

    private void show_current_screen()
    {
        bool is_final_round = current_state == STATE.FINAL_ROUND;
        // Exactly one of the two managers is left enabled.
        first_round_manager.Enabled = !is_final_round;
        final_round_manager.Enabled = is_final_round;

        BASE_ROUND_MANAGER round_manager = is_final_round ? final_round_manager : first_round_manager;
        round_manager.Node.Active = true;
        round_manager.init(machine_gameplay_screen);
        if (is_final_round)
        {
            // The first round is not started here; it waits for enable_all_interaction.
            round_manager.start();
        }
    }

    private void first_round_finished()
    {
        if (is_leaving)
        {
            return;
        }

        // If the turn is the CPU's when the first round ends, the single player match is over:
        // there is no final round, and set_finished records the CPU as winner.
        if (match.is_single_player_mode() && is_cpus_turn)
        {
            set_finished();
            return;
        }

        QUESTION_MANAGER.get().clear_last_categories_used();
        if (UNITY_ADS_MANAGER.get().should_show_ad_multiplayer())
        {
            show_interstitial(AD_LOCATION_VALUE.ROUND1, move_to_final_round_after_interstitial);
        }
        else
        {
            move_to_final_round();
        }
    }

    private void move_to_final_round() => move_to_next_state(STATE.FINAL_ROUND);

    private void move_to_final_round_after_interstitial(ShowResult show_result) => move_to_final_round();

    private void move_to_finished_state() => move_to_next_state(STATE.FINISHED);

    private void set_finished()
    {
        // Keeps a second finish event, or one that arrives after quitting, from settling the match
        // again.
        if (!is_leaving)
        {
            // Comes first so that is_leaving already holds while the match is being settled, and a
            // finish event raised meanwhile is ignored.
            move_to_finished_state();
            match.set_last_game_winner(match.get_current_contestant());
            MATCH_OUTCOME.settle();
        }
    }

    private void show_pause_menu()
    {
        // Without a menu there would be no button to resume with, so the game is not paused at
        // all.
        if (pause_menu != null)
        {
            disable_all_interaction();
            pause_game_manager.pause_game();
            pause_menu.show(pause_resume_button_pressed, pause_quit_button_pressed);
        }
    }

    private void pause_resume_button_pressed()
    {
        enable_all_interaction();
        pause_game_manager.resume_game();
    }

    /// <summary>No winner is recorded, so the menus show no results.</summary>
    private void pause_quit_button_pressed()
    {
        enable_all_interaction();
        pause_game_manager.quit_game_confirmed();
        // Goes round set_finished, so MATCH_OUTCOME.settle does not run for a match that was quit.
        move_to_finished_state();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public RECT_TRANSFORM_DIMENSIONS_CHANGED? rect_transform_dimensions_changed;
        public STATE current_state;
        public SET_FAST_FORWARD? set_fast_forward;
        public SET_FAST_FORWARD_MESSAGE? set_fast_forward_message;
    }
}
