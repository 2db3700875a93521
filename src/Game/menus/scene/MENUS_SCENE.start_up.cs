using static Quorvel.Game.ASSET_BUNDLE_STYLE.MENUS_ASSET_BUNDLES;

namespace Quorvel.Game;

// From waking to the first state: the loading bar, and the waits for the server that come once in a run.
public partial class MENUS_SCENE
{
    private const string SPLASH_SPRITE = "Splash";

    private static bool needs_to_check_min_version
    {
        get => State.needs_to_check_min_version;
        set => State.needs_to_check_min_version = value;
    }
    private static bool needs_to_check_gift_gold_league_status
    {
        get => State.needs_to_check_gift_gold_league_status;
        set => State.needs_to_check_gift_gold_league_status = value;
    }
    private static bool waiting_for_loading_bar_to_be_ready
    {
        get => State.waiting_for_loading_bar_to_be_ready;
        set => State.waiting_for_loading_bar_to_be_ready = value;
    }
    private static bool app_just_loaded { get => State.app_just_loaded; set => State.app_just_loaded = value; }

    /// <summary>Counts one for each sub-scene that has arrived.</summary>
    private float loading_bar_progress;
    private int total_num_scenes_to_load;
    private bool need_to_unload_splash;
    private bool waiting_for_min_version;
    private float waiting_for_min_version_timeout;
    private bool waiting_for_gift_gold_league_status;
    private float waiting_for_gift_gold_league_status_timeout;

    protected override void awake_first_time()
    {
        base.awake_first_time();
        LOADED_ASSET_BUNDLE? splash = OUR_ASSET_BUNDLE_MANAGER.get_loaded_asset_bundle(
            ASSET_BUNDLE_STYLE.get_menus_bundle_name(SPLASH), out string error);
        if (GLOBAL.PTR_IS_VALID_ELSE_ASSERT(splash) && string.IsNullOrEmpty(error))
        {
            splash_screen_image.Sprite = splash.asset_bundle.LoadSprite(SPLASH_SPRITE);
        }

        MANAGERS_LOADER.load_for_menus();
        if (!State.only_loading_matchmaking_screen)
        {
            COLLECTABLE_COIN_MANAGER.get().init_for_menus();
        }

        awake_every_time();
    }

    protected override void awake_any_other_time()
    {
        base.awake_any_other_time();
        awake_every_time();
    }

    public override void async_loading_body(SceneChange operation, ref float progress)
    {
        loading_bar_progress += operation.Progress - progress;
        progress = operation.Progress;
    }

    public override void load_additive_scene_done(SceneChange operation, float last_progress) =>
        loading_bar_progress += operation.Progress - last_progress;

    public override void update_loading_progress()
    {
        if (is_updating_loading_bar())
        {
            loading_bar!.set_bar_fraction(loading_bar_progress / total_num_scenes_to_load);
        }
    }

    /// <summary>
    /// The menus have the most parts to load, one a frame, and behind black nobody watches them come: asked for all at once,
    /// they keep a change of scene black for no longer than its fade. Not while the loading bar fills, one part at a time.
    /// </summary>
    public override bool loads_all_queued_at_once() => has_faded_to_black() && !is_updating_loading_bar();

    public override bool can_setup_scenes()
    {
        // The last sub-scene's share of the bar arrives after the last progress update.
        update_loading_progress();
        return !is_updating_loading_bar() && base.can_setup_scenes();
    }

    /// <summary>Called when the sub-scenes are set up, and again at the end of each start-up wait.</summary>
    public override void loading_scene_finished()
    {
        needs_to_award_free_roll_cash = false;
        should_show_league_overview_after_league_promotion = false;
        if (State.only_loading_matchmaking_screen)
        {
            move_to_first_state();
        }
        else if (waiting_for_loading_bar_to_be_ready)
        {
            LOADING_LOGO.instance.OrNull()?.Node.Active = true;
            loading_bar!.Node.Active = true;
        }
        else if (needs_to_check_min_version)
        {
            needs_to_check_min_version = false;
            waiting_for_min_version = true;
            waiting_for_min_version_timeout = LOGIN_START_MENU.WAITING_FOR_MIN_VERSION_TIMEOUT;
        }
        else if (needs_to_check_gift_gold_league_status)
        {
            needs_to_check_gift_gold_league_status = false;
            waiting_for_gift_gold_league_status = true;
            waiting_for_gift_gold_league_status_timeout = LOGIN_START_MENU.WAITING_FOR_GIFT_GOLD_LEAGUE_STATUS_TIMEOUT;
            server.menus_finished_loading();
        }
        else
        {
            need_to_unload_splash = app_just_loaded;
            if (!app_just_loaded)
            {
                server.menus_finished_loading();
            }

            app_just_loaded = false;
            move_to_first_state();
        }
    }

    public override void update_body()
    {
        base.update_body();
        if (waiting_for_min_version)
        {
            update_min_version_wait();
        }
        else if (waiting_for_gift_gold_league_status)
        {
            update_status_wait();
        }

        if (interaction_is_enabled() && !anything_is_open && QUORVEL_UTILITIES.get().hardware_back_button_pressed())
        {
            hardware_back_button_pressed();
        }
    }

    /// <summary>
    /// The back key leaves the main menu, after asking, and any other tab of the bottom bar for the main menu; the pass-and-play
    /// boards go back to the pass-and-play menu. A screen that has its own way on ignores it, as do popups and tutorials.
    /// </summary>
    private void hardware_back_button_pressed()
    {
        // The bars are not there yet while a first start shows matchmaking: fetch them only for the tabs they lead from.
        switch (current_state)
        {
            case STATE.MAIN_MENU:
                generic_popup.show_popup_with_callback(
                    "QUIT APP?", "Are you sure you want to quit the app?", android_quit_confirmed,
                    ok_text: "QUIT", callbacks_on_disappear: true);
                break;
            case STATE.MULTIPLAYER_LEADERBOARD:
                menu_bars.get_bottom_bar().multiplayer_button_pressed();
                break;
            case STATE.STAGE_SELECTION or STATE.SHOP_MENU or STATE.COIN_COLLECTION or STATE.ACHIEVEMENTS
                or STATE.LEADERBOARDS_MENU or STATE.MULTIPLAYER_MENU or STATE.NEWS_MAILBOX_POPUP:
                menu_bars.get_bottom_bar().home_button_pressed();
                break;
        }
    }

    private static void android_quit_confirmed() => Device.Quit();

    private void awake_every_time()
    {
        update_current_state(STATE.INVALID);
        if (!waiting_for_loading_bar_to_be_ready)
        {
            show_fading_black_image(GLOBAL.FULL_ALPHA);
            hide_splash();
        }

        if (user_data.get_fb_id() != "")
        {
            Run(gameplay_data.load_single_player_fb_image());
        }

        IAP_DATA.update_cash_amounts();
        QUORVEL_POPUP.clear_active_popups();
    }

    private bool is_updating_loading_bar() =>
        !waiting_for_loading_bar_to_be_ready && loading_bar != null && !loading_bar.is_finished();

    private void loading_bar_ready()
    {
        // The bar also runs for the frame in which its sub-scene arrives, before it is this scene's.
        if (!waiting_for_loading_bar_to_be_ready || loading_bar == null)
        {
            return;
        }

        waiting_for_loading_bar_to_be_ready = false;
        loading_bar_progress = 0;
        setup_scenes_to_load();
        load_next_additive_scene();
        load_additive_scene_started();
    }

    private void remove_loading_screen()
    {
        loading_bar.OrNull()?.Node.Parent.OrNull()?.Destroy();
        LOADING_LOGO.instance.OrNull()?.Node.Parent.OrNull()?.Destroy();
        hide_splash();
    }

    private void unload_splash_if_needed()
    {
        if (need_to_unload_splash)
        {
            need_to_unload_splash = false;
            unload_bundle(SPLASH);
        }
    }

    private void update_min_version_wait()
    {
        if (server.required_version_retrieved())
        {
            waiting_for_min_version = false;
            required_version_retrieved(check_overwrite_from_server);
        }
        else if (UTILITIES.get().timer_done(ref waiting_for_min_version_timeout))
        {
            waiting_for_min_version = false;
            SAVE_NOTICES.tell_of_server_copy();
            loading_scene_finished();
        }
    }

    private void update_status_wait()
    {
        if (gold_gift_league_status_retrieved || UTILITIES.get().timer_done(ref waiting_for_gift_gold_league_status_timeout))
        {
            waiting_for_gift_gold_league_status = false;
            loading_scene_finished();
        }
    }

    private void required_version_retrieved() => required_version_retrieved(null);

    private void required_version_retrieved(Action? up_to_date_callback)
    {
        if (!QUORVEL_UTILITIES.needs_update())
        {
            up_to_date_callback?.Invoke();
        }
        else if (generic_popup != null)
        {
            generic_popup.show_popup_with_callback(
                LOGIN_START_MENU.UPDATE_TITLE, LOGIN_START_MENU.UPDATE_BODY, open_store_page,
                ok_text: LOGIN_START_MENU.UPDATE_BUTTON_LABEL, hides_x_button: true);
            generic_popup.set_force_not_dismissable();
        }
    }

    private void check_overwrite_from_server()
    {
        // A player whose file was damaged is asked for even when the server gave no time stamp for them: whether it has
        // them at all is for the answer to say.
        if ((server.should_overwrite_from_server || QUORVEL_SAVE_MANAGER.is_awaiting_server_copy)
            && QUORVEL_SAVE_MANAGER.has_user_data())
        {
            Run(begin_overwrite_player_info());
        }
        else
        {
            SAVE_NOTICES.tell_of_server_copy();
            loading_scene_finished();
        }
    }

    private Steps begin_overwrite_player_info()
    {
        server.overwrite_with_server_player_info(user_data.get_user_id());
        yield return Wait.For(wait_for_server_player_info());
        if (returned_player_info is { } newer && user_data.is_older_than(newer))
        {
            GLOBAL.ASSERT_MESSAGE(
                $"OVERWRITING PLAYER_INFO: Version endpoint Server TS={newer.sync} "
                + $"> Client TS={user_data.get_player_info()?.sync}");
            user_data.set_player_info(newer);
            QUORVEL_SAVE_MANAGER.server_copy_adopted();
            QUORVEL_SAVE_MANAGER.save();
        }
        else if (server.server_player_unknown && QUORVEL_SAVE_MANAGER.is_awaiting_server_copy)
        {
            // The server has no such player to give back: a newcomer's start, from the start screen.
            QUORVEL_SAVE_MANAGER.server_has_no_copy();
            SAVE_NOTICES.tell_of_server_copy();
            remove_loading_screen();
            LOGIN_START_MENU.begin_decoding_pages();
            QUORVEL_UTILITIES.get().load_scene(SCENE_STYLE.INTRO_SCENE);
            yield break;
        }

        SAVE_NOTICES.tell_of_server_copy();
        loading_scene_finished();
    }

    private static PLAYER_INFO? returned_player_info => server.server_player_info_returned ? server.server_player_info : null;

    private static Steps wait_for_server_player_info()
    {
        for (float left = QUORVEL_SERVER_MANAGER.SERVER_TIME_OUT_SECONDS; left > 0 && !server.server_player_info_returned;)
        {
            yield return Wait.EndOfFrame;
            left -= Time.Delta;
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public bool needs_to_check_min_version = true;
        public bool needs_to_check_gift_gold_league_status = true;
        public bool waiting_for_loading_bar_to_be_ready = true;
        public bool only_loading_matchmaking_screen;
        public bool app_just_loaded = true;
        public Camera? active_camera;
        public Action<STATE>? menus_scene_state_updated;
        public STATE current_state;
    }
}
