using static Quorvel.Game.SCENE_DATA;

namespace Quorvel.Game;

/// <summary>The shell of the menus, and the list of every sub-scene that it can bring in.</summary>
public static class MenusScene
{
    [Scene(SCENE_STYLE.MENUS_SCENE)]
    public static Element[] Build()
    {
        var splash = Group().Named("Splash").Attach(new Image { Fit = ImageFit.Cover }).Raisable(Layers.Background + 1);
        splash.Get<Canvas>()!.OverridesSorting = true;
        var busy = Canvas.Create("Busy", Layers.Fade - 1).Add(Shapes.Shade().Blocking(), Widgets.Spinner()).Hidden();
        var menus = new MENUS_SCENE { splash_screen_image = splash, busy_indicator = busy.Node };
        return [.. Shells.TopLevel(menus, SubScenes(menus), splash, new Node("SpecialOffers").With(new SPECIAL_OFFER_MANAGER())), busy];
    }

    private static SCENE_DATA[] SubScenes(MENUS_SCENE menus) =>
    [
        of<LOADING_LOGO>(nameof(menus.loading_logo), FrontScenes.LoadingLogo),
        of<LOADING_BAR>(nameof(menus.loading_bar), FrontScenes.LoadingBar),
        of<MENU_BG>(nameof(menus.menu_bg), MenuBackground.SceneName, auto_hide: false),
        of<MENU_BARS>(nameof(menus.menu_bars), MenuBars.SceneName, auto_hide: false),
        of<TUTORIAL_MANAGER>(nameof(menus.tutorial_manager), SCENE_STYLE.TUTORIAL_POPUP_SCENE, auto_hide: false),
        of<GENERIC_POPUP>(nameof(menus.generic_popup), SCENE_STYLE.GENERIC_POPUP_SCENE),
        of<MAIN_MENU>(nameof(menus.main_menu), SCENE_STYLE.MAIN_MENU_SCENE),
        of<NEWS_MAILBOX_POPUP>(nameof(menus.news_mailbox_popup), NewsMailbox.SceneName),

        of<MATCHMAKING_SCREEN>(nameof(menus.matchmaking_screen), FrontScenes.Matchmaking),
        of<RESULTS_MENU>(nameof(menus.results_menu), FrontScenes.ResultsMenu),
        of<MULTIPLAYER_MENU>(nameof(menus.multiplayer_menu), FrontScenes.MultiplayerMenu),
        of<PLAYER_NAME_CHANGE>(nameof(menus.player_name_change), FrontScenes.PlayerNameChange),
        of<SETTINGS_POPUP>(nameof(menus.settings_popup), FrontScenes.SettingsPopup),
        of<PRIVACY_POPUP>(nameof(menus.privacy_popup), FrontScenes.PrivacyPopup),
        of<BE_ON_TV_POPUP>(nameof(menus.be_on_tv_popup), FrontScenes.BeOnTvPopup),
        of<PLAYER_STATS_POPUP>(nameof(menus.player_stats_popup), FrontScenes.PlayerStatsPopup),
        of<FACEBOOK_POPUP>(nameof(menus.facebook_popup), FrontScenes.FacebookPopup),
        of<FACEBOOK_IN_USE_POPUP>(nameof(menus.facebook_in_use_popup), FrontScenes.FacebookInUsePopup),

        of<STAGE_SELECTION>(nameof(menus.stage_selection), StageSelectionScene.Name),
        of<PIGGY_SMASH_SCENE>(nameof(menus.piggy_smash_scene), SCENE_STYLE.PIGGY_SMASH_SCENE),
        of<PIGGY_UNLOCK_RUSH_POPUP>(nameof(menus.piggy_unlock_rush_popup), SCENE_STYLE.PIGGY_UNLOCK_RUSH_POPUP_SCENE),
        of<LEVEL_UP_POPUP>(nameof(menus.level_up_popup), LevelPopups.LevelUpName),

        of<SHOP_MENU>(nameof(menus.shop_menu), ShopScenes.Menu),
        of<SHOP_MORE_POPUP>(nameof(menus.shop_more_popup), ShopScenes.MorePopup),
        of<SPECIAL_OFFER_POPUP>(nameof(menus.special_offer_popup), OfferScenes.OfferPopup),
        of<GIFT_GOLD_POPUP>(nameof(menus.gift_gold_popup), OfferScenes.GiftPopup),
        of<COIN_COLLECTION_LIST>(nameof(menus.coin_collection), CollectionScene.Name),
        of<COIN_COLLECTION_COLLECTABLE_DETAIL>(nameof(menus.coin_collection_collectable_detail), SCENE_STYLE.COLLECTABLE_DETAIL_SCENE),
        of<COIN_COLLECTION_CONSUMABLE_DETAIL>(nameof(menus.coin_collection_consumable_detail), CoinDetailScenes.PowerCoinPopup),
        of<UPGRADE_COIN_SCENE>(nameof(menus.upgrade_coin_scene), SCENE_STYLE.UPGRADE_COIN_SCENE),

        of<DAILY_REWARD_POPUP>(nameof(menus.daily_reward_popup), DailyRewardScene.Name),
        of<ACHIEVEMENTS_LIST>(nameof(menus.achievements), AchievementsScene.Name),
        of<LEAGUE_PROMOTION_POPUP>(nameof(menus.league_promotion_popup), LeaguePopups.PromotionName),
        of<LEAGUE_OVERVIEW_POPUP>(nameof(menus.league_overview_popup), LeaguePopups.OverviewName),

        of<LEADERBOARDS_MENU>(nameof(menus.leaderboards_menu), LeaderboardsScene.Name),
        of<LEADERBOARD_POPUP>(nameof(menus.leaderboard_popup), OvertakeScene.Name),
        of<MULTIPLAYER_LEADERBOARD_LIST>(nameof(menus.multiplayer_leaderboard), ScoresScene.Name),
    ];
}
