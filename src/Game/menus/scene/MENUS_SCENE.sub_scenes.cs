/*
 * Loads the sub-scenes that make up the menus and puts the component from each into its field. One
 * static table drives it: each row ties a field to a scene name, a load group and, for some, an
 * arrival callback. setup_scenes_to_load chooses what to queue: the matchmaking set, the loading
 * screen or the full menus. As scenes arrive, load_next_additive_scene supplies the callback of a
 * row that has one; setup_subscenes later fills the fields of the others by reflection. The set of
 * queued types links the two steps, so a set-up looks only for what was asked for.
 */
using System.Reflection;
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
    /// <summary>
    /// From here down these members stay null in a load for matchmaking alone, and null! hides that
    /// from the compiler, so code that can run during such a load must not rely on them.
    /// </summary>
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
    /// <summary>
    /// This member and the next two come and go together: load_occasional_scenes queues them when
    /// should_load_results holds, and unload_results_menu_scenes destroys them along with their
    /// bundle.
    /// </summary>
    public RESULTS_MENU? results_menu;
    public LEVEL_UP_POPUP? level_up_popup;
    public LEADERBOARD_POPUP? leaderboard_popup;
    /// <summary>
    /// Stays null when a logo already exists, because then none is queued. The start-up code
    /// therefore reaches the logo through LOADING_LOGO.instance and not through this member.
    /// </summary>
    public LOADING_LOGO? loading_logo;
    public LOADING_BAR? loading_bar;

    /// <summary>When a full load queues a sub-scene. The others are queued by hand, where they are needed.</summary>
    private enum LOAD
    {
        /// <summary>
        /// No call to queue_all names this value, so a row that carries it arrives only if some
        /// code calls queue with its member.
        /// </summary>
        ON_CALL,
        SHARED,
        MAIN_MENU,
    }

    /// <summary>
    /// Every sub-scene of the menus, each declared once, by the member it supplies. A full load queues the shared ones
    /// and then the main menu's, in this order; the set-up takes every plain one that was queued; a whole one is set up
    /// as it arrives, by its callback; and the controller's list of records is made from these rows.
    /// </summary>
    private static readonly SUB_SCENE[] sub_scenes =
    [
        sub<MENU_BG>(nameof(menu_bg), MenuBackground.Name, LOAD.SHARED, auto_hide: false),
        sub<MENU_BARS>(nameof(menu_bars), MenuBars.Name, LOAD.SHARED, auto_hide: false),
        sub<PIGGY_SMASH_SCENE>(nameof(piggy_smash_scene), SCENE_STYLE.PIGGY_SMASH_SCENE, LOAD.SHARED,
            static menus => menus.setup_piggy_smash_scene),
        sub<PIGGY_UNLOCK_RUSH_POPUP>(nameof(piggy_unlock_rush_popup), SCENE_STYLE.PIGGY_UNLOCK_RUSH_POPUP_SCENE, LOAD.SHARED,
            static menus => menus.setup_piggy_unlock_rush_popup_scene),
        sub<TUTORIAL_MANAGER>(nameof(tutorial_manager), SCENE_STYLE.TUTORIAL_POPUP_SCENE, LOAD.SHARED,
            static menus => menus.setup_tutorial_scene, auto_hide: false),
        sub<MATCHMAKING_SCREEN>(nameof(matchmaking_screen), MatchmakingScene.Name, LOAD.SHARED),
        sub<FACEBOOK_IN_USE_POPUP>(nameof(facebook_in_use_popup), InvitationPopups.RecoverAccountName, LOAD.SHARED),
        sub<SHOP_MENU>(nameof(shop_menu), ShopScenes.MenuName, LOAD.SHARED),
        sub<SHOP_MORE_POPUP>(nameof(shop_more_popup), ShopScenes.MorePopupName, LOAD.SHARED),
        sub<SETTINGS_POPUP>(nameof(settings_popup), SettingsScene.Name, LOAD.SHARED),
        sub<PRIVACY_POPUP>(nameof(privacy_popup), SettingsScene.PrivacyName, LOAD.SHARED),
        sub<ACHIEVEMENTS_LIST>(nameof(achievements), AchievementsScene.Name, LOAD.SHARED),
        sub<PLAYER_STATS_POPUP>(nameof(player_stats_popup), PlayerStatsScene.Name, LOAD.SHARED),
        sub<SPECIAL_OFFER_POPUP>(nameof(special_offer_popup), OfferScenes.OfferName, LOAD.SHARED),
        sub<GIFT_GOLD_POPUP>(nameof(gift_gold_popup), OfferScenes.GiftName, LOAD.SHARED),
        sub<DAILY_REWARD_POPUP>(nameof(daily_reward_popup), DailyRewardScene.Name, LOAD.SHARED),
        sub<BE_ON_TV_POPUP>(nameof(be_on_tv_popup), InvitationPopups.BeOnTvName, LOAD.SHARED),

        sub<MAIN_MENU>(nameof(main_menu), SCENE_STYLE.MAIN_MENU_SCENE, LOAD.MAIN_MENU,
            static menus => menus.setup_main_menu_scene),
        sub<MULTIPLAYER_MENU>(nameof(multiplayer_menu), MultiplayerScenes.MenuName, LOAD.MAIN_MENU),
        sub<LEADERBOARDS_MENU>(nameof(leaderboards_menu), LeaderboardsScene.Name, LOAD.MAIN_MENU),
        sub<PLAYER_NAME_CHANGE>(nameof(player_name_change), MultiplayerScenes.NameChangeName, LOAD.MAIN_MENU),
        sub<GENERIC_POPUP>(nameof(generic_popup), SCENE_STYLE.GENERIC_POPUP_SCENE, LOAD.MAIN_MENU),
        sub<STAGE_SELECTION>(nameof(stage_selection), StageSelectionScene.Name, LOAD.MAIN_MENU),
        sub<COIN_COLLECTION_LIST>(nameof(coin_collection), CollectionScene.Name, LOAD.MAIN_MENU),
        sub<COIN_COLLECTION_COLLECTABLE_DETAIL>(nameof(coin_collection_collectable_detail), SCENE_STYLE.COLLECTABLE_DETAIL_SCENE,
            LOAD.MAIN_MENU, static menus => menus.setup_coin_collection_collectable_detail_scene),
        sub<COIN_COLLECTION_CONSUMABLE_DETAIL>(nameof(coin_collection_consumable_detail), CoinDetailScenes.PowerCoinName,
            LOAD.MAIN_MENU),
        sub<UPGRADE_COIN_SCENE>(nameof(upgrade_coin_scene), SCENE_STYLE.UPGRADE_COIN_SCENE, LOAD.MAIN_MENU,
            static menus => menus.setup_upgrade_coin_scene),
        sub<LEAGUE_PROMOTION_POPUP>(nameof(league_promotion_popup), LeaguePopups.PromotionName, LOAD.MAIN_MENU),
        sub<LEAGUE_OVERVIEW_POPUP>(nameof(league_overview_popup), LeaguePopups.OverviewName, LOAD.MAIN_MENU),
        sub<NEWS_MAILBOX_POPUP>(nameof(news_mailbox_popup), NewsMailbox.Name, LOAD.MAIN_MENU),
        sub<MULTIPLAYER_LEADERBOARD_LIST>(nameof(multiplayer_leaderboard), ScoresScene.Name, LOAD.MAIN_MENU),

        sub<LOADING_LOGO>(nameof(loading_logo), LoadingScenes.LogoName, LOAD.ON_CALL),
        sub<LOADING_BAR>(nameof(loading_bar), LoadingScenes.BarName, LOAD.ON_CALL),
        sub<FACEBOOK_POPUP>(nameof(facebook_popup), InvitationPopups.LinkAccountName, LOAD.ON_CALL),
        sub<RESULTS_MENU>(nameof(results_menu), ResultsScene.Name, LOAD.ON_CALL),
        sub<LEVEL_UP_POPUP>(nameof(level_up_popup), LevelPopups.LevelUpName, LOAD.ON_CALL),
        sub<LEADERBOARD_POPUP>(nameof(leaderboard_popup), OvertakeScene.Name, LOAD.ON_CALL),
    ];

    /// <summary>The records of every sub-scene, for the controller's list.</summary>
    public static IEnumerable<SCENE_DATA> sub_scene_data => sub_scenes.Select(sub => sub.data);

    /// <summary>
    /// Leaving out whole makes a plain row, which setup_subscenes takes. The table is static and
    /// has no scene to bind to, so a callback is given as a function from the scene to its method,
    /// such as menus =&gt; menus.setup_tutorial_scene, and is bound when the sub-scene is loaded.
    /// </summary>
    private static SUB_SCENE sub<T>(
        string member_name,
        string scene_name,
        LOAD load,
        Func<MENUS_SCENE, Action<string, bool, Node>>? whole = null,
        bool auto_hide = true) where T : Component =>
        new SUB_SCENE<T>(SCENE_DATA.of<T>(member_name, scene_name, auto_hide), load, whole);

    /// <summary>One row of <see cref="sub_scenes"/>: its record, when a full load queues it, and how it is taken.</summary>
    private abstract record SUB_SCENE(SCENE_DATA data, LOAD load, Func<MENUS_SCENE, Action<string, bool, Node>>? whole)
    {
        /// <summary>
        /// Lets setup_subscenes loop over rows of different component types, while each row still
        /// calls the generic take with its own type.
        /// </summary>
        public abstract void take(MENUS_SCENE menus);
    }

    /// <summary>
    /// Carries the component type of the row, which both the field check and the typed take need.
    /// </summary>
    private sealed record SUB_SCENE<T>(SCENE_DATA data, LOAD load, Func<MENUS_SCENE, Action<string, bool, Node>>? whole)
        : SUB_SCENE(data, load, whole) where T : Component
    {
        /// <summary>
        /// Looked up while the table is being built, so a row whose name and type do not match a
        /// field fails at the first use of the class and not when its screen is opened.
        /// </summary>
        private readonly FieldInfo field = member_field(data.member_name, typeof(T));

        public override void take(MENUS_SCENE menus)
        {
            // Reflection cannot pass the field itself by reference, so its value goes through a
            // local. If the type was not queued, take leaves the local alone and the same value is
            // written back.
            var member = (T?)field.GetValue(menus);
            menus.take(ref member);
            field.SetValue(menus, member);
        }
    }

    /// <summary>The member that a row names, which must be a public field of the row's type.</summary>
    private static FieldInfo member_field(string member_name, Type type)
    {
        // Only public instance fields are found. Making a member private, or turning it into a
        // property, makes this null and stops the table from being built.
        FieldInfo? field = typeof(MENUS_SCENE).GetField(member_name, BindingFlags.Public | BindingFlags.Instance);
        // The types must be equal; a field declared as a base type of the row's component is
        // refused too.
        if (field == null || field.FieldType != type)
        {
            throw new InvalidOperationException($"The menus have no {type.Name} member named {member_name}");
        }

        return field;
    }

    /// <summary>
    /// Keyed by component type, so two plain rows must not share one: the first to be taken would
    /// remove the entry and the second would be skipped. Types of rows with a callback are added as
    /// well, but set-up passes over those rows and leaves their entries in place.
    /// </summary>
    private readonly HashSet<Type> queued_types = [];
    private Node main_menu_root = null!;
    private Node piggy_smash_root = null!;
    private Node upgrade_coin_root = null!;
    /// <summary>
    /// Null until the main menu's sub-scene has arrived, so its users here check it first.
    /// </summary>
    private Camera? main_menu_camera;

    /// <summary>
    /// Both parts are needed: a recorded winner from the last game, and single-player mode. A
    /// pass-and-play match therefore brings no results screens.
    /// </summary>
    private static bool should_load_results() =>
        gameplay_data.get_last_game_winner() != null && gameplay_data.is_single_player_mode();

    /// <summary>
    /// In a normal start this runs for the loading screen first. loading_bar_ready then clears the
    /// waiting flag and calls it again, which reaches the full load.
    /// </summary>
    public override void setup_scenes_to_load()
    {
        // Tested before the loading bar flag, which may still be set, so a load for matchmaking
        // alone queues no bar.
        if (State.only_loading_matchmaking_screen)
        {
            queue(menu_bg);
            queue(matchmaking_screen);
            queue(tutorial_manager);
        }
        else if (waiting_for_loading_bar_to_be_ready)
        {
            // A logo that is already up is kept; queuing another would bring a second one.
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
            // Counted after all the queuing, because update_loading_progress divides by it and
            // each arrival adds one. With 32 scenes listed, eight arrivals fill 8 / 32, a quarter
            // of the bar.
            total_num_scenes_to_load = scenes_to_load.Count;
        }
    }

    /// <summary>
    /// Scenes queued by this route are listed in scenes_to_load, whose count becomes the full
    /// length of the loading bar.
    /// </summary>
    public override void add_scene_to_load(string scene_name)
    {
        base.add_scene_to_load(scene_name);
        scenes_to_load.Add(QUORVEL_UTILITIES.get().get_scene_name(scene_name));
    }

    /// <summary>
    /// Looks up the row by scene name and binds its callback to this scene. A plain row, or a name
    /// without a row, gives null, and a plain scene's member then waits for setup_subscenes.
    /// </summary>
    public override void load_next_additive_scene() =>
        load_first_queued_scene(name => Array.Find(sub_scenes, sub => sub.data.scene_name == name)?.whole?.Invoke(this));

    /// <summary>Finds the members that came in plain sub-scenes. The whole ones were taken as they arrived.</summary>
    public override void setup_subscenes()
    {
        // The server is told only in a full load. The set-up that brings just the logo and the bar
        // runs while the waiting flag is still set, and is left out.
        if (!State.only_loading_matchmaking_screen && !waiting_for_loading_bar_to_be_ready)
        {
            server.menus_setup_subscenes();
        }

        // Goes through every plain row whatever the kind of load; take skips those whose type was
        // not queued.
        foreach (SUB_SCENE sub in sub_scenes.Where(sub => sub.whole == null))
        {
            sub.take(this);
        }
    }

    private void load_shared_scenes() => queue_all(LOAD.SHARED);

    private void load_main_menu_scenes() => queue_all(LOAD.MAIN_MENU);

    private void queue_all(LOAD load)
    {
        // Follows the order of the table, so moving a row also moves its place in the queue.
        foreach (SUB_SCENE sub in sub_scenes.Where(sub => sub.load == load))
        {
            add_scene_to_load(sub.data.scene_name);
            queued_types.Add(sub.data.data_type);
        }
    }

    private void load_occasional_scenes()
    {
        // The flag, not can_show_tutorial: after a pass-and-play match, the mode can return to single player in this visit.
        if (!user_data.get_tutorial_shown(TUTORIAL_DATA.ID.TUT38))
        {
            // When this is not queued, show_connect_to_facebook_popup finds a null member, raises
            // its assertion and opens nothing.
            queue(facebook_popup);
        }

        if (should_load_results())
        {
            // Paired with the unload_bundle call in unload_results_menu_scenes; a change to one
            // needs the same change to the other.
            load_bundle(RESULTS_ASSETS);
            queue(results_menu);
            queue(level_up_popup);
            queue(leaderboard_popup);
        }
    }

    private void unload_results_menu_scenes()
    {
        // Each part is tested by itself, since all three are null when no results were loaded.
        foreach (Component? part in (Component?[])[results_menu, level_up_popup, leaderboard_popup])
        {
            if (part != null)
            {
                destroy_root_canvas_with_component(part);
            }
        }

        // The atlas and the bundle are let go only after the screens that belong with them have
        // been told to go.
        QUORVEL_SPRITE_ATLAS_MANAGER.get().unload_results_sprite_atlas();
        unload_bundle(RESULTS_ASSETS);
    }

    /// <summary>
    /// The member's name is the text of the argument, so pass the bare field: queue(results_menu)
    /// gives "results_menu", while a local variable would give its own name. The type comes from
    /// the declaration, so a null member works.
    /// </summary>
    private void queue<T>(T? member, [CallerArgumentExpression(nameof(member))] string member_name = "")
        where T : Component
    {
        add_scene_for_member(member, member_name);
        queued_types.Add(typeof(T));
    }

    /// <summary>Finds a member, if its sub-scene was queued since the last set-up.</summary>
    private void take<T>(ref T member) where T : Component?
    {
        // Remove succeeds once for each queuing. The loading bar is taken in the first set-up, and
        // the full set-up after it leaves that member as it is.
        if (queued_types.Remove(typeof(T)))
        {
            setup_subscenes(ref member);
        }
    }

    /// <summary>
    /// The parameters follow the callback's signature. Here should_hide is not read: the root is
    /// switched off in any case.
    /// </summary>
    private void setup_main_menu_scene(string scene_name, bool should_hide, Node root_object)
    {
        main_menu_root = root_object;
        main_menu_camera = root_object.GetBelow<Camera>();
        // Must come before the next call, which ends by choosing a camera according to whether
        // this one's node is active.
        hide_camera(main_menu_camera);
        main_menu = take_with_root_hidden<MAIN_MENU>(root_object);
    }

    /// <summary>
    /// The assignment inside the argument keeps the root in its field and passes the same node on.
    /// </summary>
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
        // The sub-scene's own camera is discarded, and the main menu's is handed over below if
        // there is one.
        root_object.GetBelow<Camera>()?.Node.Destroy();
        // There may be none: a load for matchmaking alone does not queue the main menu, and in a
        // full load the tutorial's row stands ahead of it.
        if (main_menu_camera != null)
        {
            tutorial_manager.set_camera(main_menu_camera);
        }

        // Unlike the other callbacks, this one obeys should_hide, and it sets the node's state
        // before init runs.
        tutorial_manager.Node.Active = !should_hide;
        tutorial_manager.init();
        show_default_camera_after_full_load_scene();
    }

    /// <summary>
    /// Switches off the whole root, so everything below it goes dark with the component. The root
    /// must contain a T, as the ! does not check for one.
    /// </summary>
    private T take_with_root_hidden<T>(Node root_object) where T : Component
    {
        root_object.Active = false;
        show_default_camera_after_full_load_scene();
        return root_object.GetBelow<T>()!;
    }

    /// <summary>
    /// Leaves the root node as it was and hides through the component alone, for popups whose root
    /// is not kept in a field.
    /// </summary>
    private T take_hidden<T>(Node root_object) where T : Component
    {
        show_default_camera_after_full_load_scene();
        return root_object.GetBelow<T>()!.Hidden();
    }

    /// <summary>The arrival of a whole sub-scene switches the main camera off, and the loading screen with it.</summary>
    private void show_default_camera_after_full_load_scene() =>
        show_camera(main_menu_camera != null && main_menu_camera.Node.Active ? main_menu_camera : main_camera);
}
