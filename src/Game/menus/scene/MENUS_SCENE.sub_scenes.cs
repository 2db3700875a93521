using System.Runtime.CompilerServices;
using static Quorvel.Game.ASSET_BUNDLE_STYLE.MENUS_ASSET_BUNDLES;

namespace Quorvel.Game;

// The screens and popups, each of which arrives in a sub-scene of its own.
public partial class MENUS_SCENE
{
    // Every full load brings these. A load for the matchmaking screen alone brings only the first three.
    public MENU_BG menu_bg = null!;
    public MATCHMAKING_SCREEN matchmaking_screen = null!;
    public TUTORIAL_MANAGER tutorial_manager = null!;
    public MENU_BARS menu_bars = null!;
    public MAIN_MENU main_menu = null!;
    public MULTIPLAYER_MENU multiplayer_menu = null!;
    public PLAYER_NAME_CHANGE player_name_change = null!;
    public MULTIPLAYER_LEADERBOARD_LIST multiplayer_leaderboard = null!;
    public LEADERBOARDS_MENU leaderboards_menu = null!;
    public STAGE_SELECTION stage_selection = null!;
    public COIN_COLLECTION_LIST coin_collection = null!;
    public COIN_COLLECTION_COLLECTABLE_DETAIL coin_collection_collectable_detail = null!;
    public COIN_COLLECTION_CONSUMABLE_DETAIL coin_collection_consumable_detail = null!;
    public UPGRADE_COIN_SCENE upgrade_coin_scene = null!;
    public PIGGY_SMASH_SCENE piggy_smash_scene = null!;
    public PIGGY_UNLOCK_RUSH_POPUP piggy_unlock_rush_popup = null!;
    public SHOP_MENU shop_menu = null!;
    public SHOP_MORE_POPUP shop_more_popup = null!;
    public SPECIAL_OFFER_POPUP special_offer_popup = null!;
    public GIFT_GOLD_POPUP gift_gold_popup = null!;
    public DAILY_REWARD_POPUP daily_reward_popup = null!;
    public ACHIEVEMENTS_LIST achievements = null!;
    public LEAGUE_PROMOTION_POPUP league_promotion_popup = null!;
    public LEAGUE_OVERVIEW_POPUP league_overview_popup = null!;
    public GENERIC_POPUP generic_popup = null!;
    public PLAYER_STATS_POPUP player_stats_popup = null!;
    public PRIVACY_POPUP privacy_popup = null!;
    public BE_ON_TV_POPUP be_on_tv_popup = null!;
    public NEWS_MAILBOX_POPUP news_mailbox_popup = null!;
    public SETTINGS_POPUP settings_popup = null!;
    public FACEBOOK_IN_USE_POPUP facebook_in_use_popup = null!;

    // These come only when they are needed.
    public FACEBOOK_POPUP? facebook_popup;
    public RESULTS_MENU? results_menu;
    public LEVEL_UP_POPUP? level_up_popup;
    public LEADERBOARD_POPUP? leaderboard_popup;
    public LOADING_LOGO? loading_logo;
    public LOADING_BAR? loading_bar;

    private readonly HashSet<Type> queued_types = [];
    private Node main_menu_root = null!;
    private Node piggy_smash_root = null!;
    private Node upgrade_coin_root = null!;
    private Camera? main_menu_camera;

    private static bool should_load_results() =>
        gameplay_data.get_last_game_winner() != null && gameplay_data.is_single_player_mode();

    public override void setup_scenes_to_load()
    {
        if (only_loading_matchmaking_screen)
        {
            queue(menu_bg);
            queue(matchmaking_screen);
            queue(tutorial_manager);
        }
        else if (waiting_for_loading_bar_to_be_ready)
        {
            if (LOADING_LOGO.instance == null)
            {
                queue(loading_logo);
            }

            queue(loading_bar);
        }
        else
        {
            load_shared_scenes();
            load_main_menu_scenes();
            load_occasional_scenes();
            total_num_scenes_to_load = scenes_to_load.Count;
        }
    }

    public override void add_scene_to_load(string scene_name)
    {
        base.add_scene_to_load(scene_name);
        scenes_to_load.Add(QUORVEL_UTILITIES.get().get_scene_name(scene_name));
    }

    public override void load_next_additive_scene() => load_first_queued_scene(name => name switch
    {
        SCENE_STYLE.MAIN_MENU_SCENE => setup_main_menu_scene,
        SCENE_STYLE.PIGGY_SMASH_SCENE => setup_piggy_smash_scene,
        SCENE_STYLE.UPGRADE_COIN_SCENE => setup_upgrade_coin_scene,
        SCENE_STYLE.PIGGY_UNLOCK_RUSH_POPUP_SCENE => setup_piggy_unlock_rush_popup_scene,
        SCENE_STYLE.COLLECTABLE_DETAIL_SCENE => setup_coin_collection_collectable_detail_scene,
        SCENE_STYLE.TUTORIAL_POPUP_SCENE => setup_tutorial_scene,
        _ => null,
    });

    /// <summary>Finds the members that came in plain sub-scenes. The whole ones were taken as they arrived.</summary>
    public override void setup_subscenes()
    {
        if (!only_loading_matchmaking_screen && !waiting_for_loading_bar_to_be_ready)
        {
            server.menus_setup_subscenes();
        }

        setup_main_menu_scenes();
        take(ref loading_logo);
        take(ref loading_bar);
        take(ref menu_bg);
        take(ref menu_bars);
        take(ref matchmaking_screen);
        take(ref facebook_in_use_popup);
        take(ref shop_menu);
        take(ref shop_more_popup);
        take(ref settings_popup);
        take(ref privacy_popup);
        take(ref achievements);
        take(ref player_stats_popup);
        take(ref special_offer_popup);
        take(ref gift_gold_popup);
        take(ref daily_reward_popup);
        take(ref be_on_tv_popup);
        take(ref facebook_popup);
        take(ref results_menu);
        take(ref level_up_popup);
        take(ref leaderboard_popup);
    }

    private void setup_main_menu_scenes()
    {
        take(ref multiplayer_menu);
        take(ref leaderboards_menu);
        take(ref player_name_change);
        take(ref generic_popup);
        take(ref stage_selection);
        take(ref coin_collection);
        take(ref coin_collection_consumable_detail);
        take(ref league_promotion_popup);
        take(ref league_overview_popup);
        take(ref news_mailbox_popup);
        take(ref multiplayer_leaderboard);
    }

    private void load_shared_scenes()
    {
        queue(menu_bg);
        queue(menu_bars);
        queue(piggy_smash_scene);
        queue(piggy_unlock_rush_popup);
        queue(tutorial_manager);
        queue(matchmaking_screen);
        queue(facebook_in_use_popup);
        queue(shop_menu);
        queue(shop_more_popup);
        queue(settings_popup);
        queue(privacy_popup);
        queue(achievements);
        queue(player_stats_popup);
        queue(special_offer_popup);
        queue(gift_gold_popup);
        queue(daily_reward_popup);
        queue(be_on_tv_popup);
    }

    private void load_main_menu_scenes()
    {
        queue(main_menu);
        queue(multiplayer_menu);
        queue(leaderboards_menu);
        queue(player_name_change);
        queue(generic_popup);
        queue(stage_selection);
        queue(coin_collection);
        queue(coin_collection_collectable_detail);
        queue(coin_collection_consumable_detail);
        queue(upgrade_coin_scene);
        queue(league_promotion_popup);
        queue(league_overview_popup);
        queue(news_mailbox_popup);
        queue(multiplayer_leaderboard);
    }

    private void load_occasional_scenes()
    {
        // The flag, not can_show_tutorial: after a pass-and-play match, the mode can return to single player in this visit.
        if (!user_data.get_tutorial_shown(TUTORIAL_DATA.ID.TUT38))
        {
            queue(facebook_popup);
        }

        if (should_load_results())
        {
            load_bundle(RESULTS_ASSETS);
            queue(results_menu);
            queue(level_up_popup);
            queue(leaderboard_popup);
        }
    }

    private void unload_results_menu_scenes()
    {
        foreach (Component? part in (Component?[])[results_menu, level_up_popup, leaderboard_popup])
        {
            if (part != null)
            {
                destroy_root_canvas_with_component(part);
            }
        }

        QUORVEL_SPRITE_ATLAS_MANAGER.get().unload_results_sprite_atlas();
        unload_bundle(RESULTS_ASSETS);
    }

    private void queue<T>(T? member, [CallerArgumentExpression(nameof(member))] string member_name = "")
        where T : Component
    {
        add_scene_for_member(member, member_name);
        queued_types.Add(typeof(T));
    }

    /// <summary>Finds a member, if its sub-scene was queued since the last set-up.</summary>
    private void take<T>(ref T member) where T : Component?
    {
        if (queued_types.Remove(typeof(T)))
        {
            setup_subscenes(ref member);
        }
    }

    private void setup_main_menu_scene(string scene_name, bool should_hide, Node root_object)
    {
        main_menu_root = root_object;
        main_menu_camera = root_object.GetBelow<Camera>();
        hide_camera(main_menu_camera);
        main_menu = take_with_root_hidden<MAIN_MENU>(root_object);
    }

    private void setup_piggy_smash_scene(string scene_name, bool should_hide, Node root_object) =>
        piggy_smash_scene = take_with_root_hidden<PIGGY_SMASH_SCENE>(piggy_smash_root = root_object);

    private void setup_upgrade_coin_scene(string scene_name, bool should_hide, Node root_object) =>
        upgrade_coin_scene = take_with_root_hidden<UPGRADE_COIN_SCENE>(upgrade_coin_root = root_object);

    private void setup_piggy_unlock_rush_popup_scene(string scene_name, bool should_hide, Node root_object) =>
        piggy_unlock_rush_popup = take_hidden<PIGGY_UNLOCK_RUSH_POPUP>(root_object);

    private void setup_coin_collection_collectable_detail_scene(string scene_name, bool should_hide, Node root_object) =>
        coin_collection_collectable_detail = take_hidden<COIN_COLLECTION_COLLECTABLE_DETAIL>(root_object);

    private void setup_tutorial_scene(string scene_name, bool should_hide, Node root_object)
    {
        tutorial_manager = root_object.GetBelow<TUTORIAL_MANAGER>()!;
        root_object.GetBelow<Camera>()?.Node.Destroy();
        if (main_menu_camera != null)
        {
            tutorial_manager.set_camera(main_menu_camera);
        }

        tutorial_manager.Node.Active = !should_hide;
        tutorial_manager.init();
        show_default_camera_after_full_load_scene();
    }

    private T take_with_root_hidden<T>(Node root_object) where T : Component
    {
        root_object.Active = false;
        show_default_camera_after_full_load_scene();
        return root_object.GetBelow<T>()!;
    }

    private T take_hidden<T>(Node root_object) where T : Component
    {
        show_default_camera_after_full_load_scene();
        return root_object.GetBelow<T>()!.Hidden();
    }

    /// <summary>The arrival of a whole sub-scene switches the main camera off, and the loading screen with it.</summary>
    private void show_default_camera_after_full_load_scene() =>
        show_camera(main_menu_camera != null && main_menu_camera.Node.Active ? main_menu_camera : main_camera);
}
