/*
 * Holds the texts and enumerations from which the other half of this class builds its events. A
 * constant goes out as its text, whereas an enumeration value goes through AnalyticsEvent.With,
 * which sends the member's name. Renaming a constant therefore leaves reports alone, but renaming
 * an enumeration member changes what is sent. The funnel names for levels and stages are also
 * listed, in ascending order, in LEVEL_FUNNEL and STAGE_FUNNEL, where a position stands for a
 * level or stage.
 */
namespace Quorvel.Game;

// Every event and parameter name. Reports are built on these texts, so they must not change.
public static partial class QUORVEL_DELTADNA_MANAGER
{
    // Cash events
    public const string CASH_RECEIVED = "cash_received";
    /// <summary>
    /// The source is part of the event name here, so each source is an event of its own;
    /// CASH_RECEIVED_FROM is the separate text for naming a source as a parameter.
    /// </summary>
    public const string CASH_FROM_GAME = "cash_from_game";
    public const string CASH_FROM_FREE_ROLL = "cash_from_free_roll";
    public const string CASH_FROM_SHOP = "cash_from_shop";
    public const string CASH_FROM_PIGGY_BANK = "cash_from_piggy_bank";
    public const string CASH_FROM_DAILY_REWARD = "cash_from_daily_reward";
    /// <summary>
    /// An event name; the similar SPENT_CASH_ON is a parameter name, and WHAT_SPENT_CASH_ON holds
    /// enumeration values for the same two purposes, stage and coin upgrade.
    /// </summary>
    public const string CASH_SPENT_ON_STAGE = "cash_spent_on_stage";
    public const string CASH_SPENT_ON_COIN_UPGRADE = "cash_spent_on_coin_upgrade";
    public const string CASH_SPENT = "cash_spent";
    public const string CASH_PURCHASED = "cash_purchased";

    // Gold-bar events
    public const string GOLD_BARS_RECEIVED = "gold_bars_received";
    public const string GOLD_BARS_FROM_FREE_ROLL = "gold_bars_from_free_roll";
    public const string GOLD_BARS_FROM_LEVELLING_UP = "gold_bars_from_levelling_up";
    public const string GOLD_BARS_FROM_ACHIEVEMENTS = "gold_bars_from_achievements";
    public const string GOLD_BARS_FROM_DAILY_CHALLENGES = "gold_bars_from_daily_challenges";
    public const string GOLD_BARS_FROM_DAILY_REWARDS = "gold_bars_from_daily_rewards";
    public const string GOLD_BARS_SPENT = "gold_bars_spent";
    /// <summary>
    /// This and the following names put the purchase into the event name in lower case. The
    /// SPENT_ON_ constants further down are upper-case parameter values, such as "SILVER_PIGGY",
    /// and cannot stand in for these.
    /// </summary>
    public const string GOLD_BARS_SPENT_ON_BRONZE_RUSH = "gold_bars_spent_on_bronze_rush";
    public const string GOLD_BARS_SPENT_ON_SILVER_RUSH = "gold_bars_spent_on_silver_rush";
    public const string GOLD_BARS_SPENT_ON_GOLD_RUSH = "gold_bars_spent_on_gold_rush";
    public const string GOLD_BARS_SPENT_ON_SILVER_PIGGY = "gold_bars_spent_on_silver_piggy";
    public const string GOLD_BARS_SPENT_ON_GOLD_PIGGY = "gold_bars_spent_on_gold_piggy";
    public const string GOLD_BARS_SPENT_ON_DIAMOND_PIGGY = "gold_bars_spent_on_diamond_piggy";
    public const string GOLD_BARS_SPENT_ON_LEGENDARY_PIGGY = "gold_bars_spent_on_legendary_piggy";
    public const string GOLD_BARS_SPENT_ON_SILVER_DICE = "gold_bars_spent_on_silver_dice";
    public const string GOLD_BARS_SPENT_ON_SILVER_X2 = "gold_bars_spent_on_silver_x2";
    public const string GOLD_BARS_SPENT_ON_SILVER_ROCKET = "gold_bars_spent_on_silver_rocket";
    public const string GOLD_BARS_SPENT_ON_SILVER_REROLL = "gold_bars_spent_on_silver_reroll";
    public const string GOLD_BARS_SPENT_ON_GOLD_DICE = "gold_bars_spent_on_gold_dice";
    public const string GOLD_BARS_SPENT_ON_GOLD_X2 = "gold_bars_spent_on_gold_x2";
    public const string GOLD_BARS_SPENT_ON_GOLD_ROCKET = "gold_bars_spent_on_gold_rocket";
    public const string GOLD_BARS_SPENT_ON_GOLD_REROLL = "gold_bars_spent_on_gold_reroll";
    public const string GOLD_BARS_SPENT_ON_FLIP_COIN = "gold_bars_spent_on_flip_coin";
    /// <summary>
    /// Gold bars exchanged for cash, as an event name; the matching parameter value is
    /// SPENT_ON_CASH, whose text is "CASH".
    /// </summary>
    public const string GOLD_BARS_SPENT_ON_CASH = "gold_bars_spent_on_cash";
    public const string GOLD_BARS_PURCHASED = "gold_bars_purchased";
    public const string SPECIAL_OFFER_PURCHASED = "special_offer_purchased";
    /// <summary>
    /// Extends the text of the event name above it by "_source", so a search for
    /// "special_offer_purchased" finds both.
    /// </summary>
    public const string SPECIAL_OFFER_PURCHASED_SOURCE = "special_offer_purchased_source";

    // Match and result events
    public const string SINGLE_STARTED = "single_started";
    public const string MULTIPLAYER_STARTED = "multiplayer_started";
    public const string SINGLE_FINISHED = "single_finished";
    public const string MULTIPLAYER_FINISHED = "multiplayer_finished";
    public const string FIRST_PIGGY_UNOPENED_GAME_STARTED = "first_piggy_unopened_game_started";
    /// <summary>
    /// Differs from GAME_RESULTS by more than its ending: "game_result_amounts" has a singular
    /// "result", so neither text can be built from the other.
    /// </summary>
    public const string GAME_RESULT_AMOUNTS = "game_result_amounts";
    public const string GAME_RESULTS = "game_results";
    public const string BANK_ROLL_RESULTS = "bank_roll_results";
    public const string QUESTION_RESULTS = "question_results";
    public const string QUALIFIER_RESULTS = "qualifier_results";
    public const string ROLL_RESULTS = "roll_results";
    public const string CPU_REROLL = "cpu_reroll";
    /// <summary>
    /// Recorded by log_first_repeated_question with the question, the total number of questions
    /// asked, the player's level and the games played.
    /// </summary>
    public const string QUESTIONS_REPEATED = "questions_repeated";
    public const string FREE_ROLL_RESULTS = "free_roll_results";
    public const string FIRST_NOT_ENOUGH_CASH_TO_PLAY = "first_not_enough_cash_to_play";

    // Funnel events: the single steps of a new player's way through the game
    public const string FUNNEL_START_DISPLAYED = "funnel_start_displayed";
    public const string FUNNEL_START_PRESSED_FOR_FIRST_TIME = "funnel_start_pressed_for_first_time";
    public const string FUNNEL_MATCHMAKING_DISPLAYED = "funnel_matchmaking_displayed";
    public const string FUNNEL_SECOND_GAME_STARTED = "funnel_second_game_started";
    public const string FUNNEL_STUDIO_DISPLAYED = "funnel_studio_displayed";
    public const string FUNNEL_ROLL_COIN_TUTORIAL = "funnel_roll_coin_tutorial";
    /// <summary>
    /// The ordinal is spelled out in the name and each coin has its own event, so a step is told by
    /// the event alone, without a number parameter.
    /// </summary>
    public const string FUNNEL_ROLLED_FIRST_COIN = "funnel_rolled_first_coin";
    public const string FUNNEL_ROLLED_SECOND_COIN = "funnel_rolled_second_coin";
    public const string FUNNEL_ROLLED_THIRD_COIN = "funnel_rolled_third_coin";
    public const string FUNNEL_ROLLED_FOURTH_COIN = "funnel_rolled_fourth_coin";
    public const string FUNNEL_ROLLED_FIFTH_COIN = "funnel_rolled_fifth_coin";
    public const string FUNNEL_ROLLED_SIXTH_COIN = "funnel_rolled_sixth_coin";
    public const string FUNNEL_ROLLED_SEVENTH_COIN = "funnel_rolled_seventh_coin";
    public const string FUNNEL_PIGGY_COLLECTED = "funnel_piggy_collected";
    public const string FUNNEL_FLIP_COIN_TUTORIAL = "funnel_flip_coin_tutorial";
    public const string FUNNEL_DID_FLIP_COIN = "funnel_did_flip_coin";
    public const string FUNNEL_FIRST_FINAL_QUESTION = "funnel_first_final_question";
    public const string FUNNEL_GOLD_COIN_ROLL_TUTORIAL = "funnel_gold_coin_roll_tutorial";
    public const string FUNNEL_GOLD_COIN_LAUNCHED = "funnel_gold_coin_launched";
    /// <summary>
    /// The two lane outcomes are separate events rather than one event with a result parameter.
    /// </summary>
    public const string FUNNEL_GOLD_COIN_WIN_LANE = "funnel_gold_coin_win_lane";
    public const string FUNNEL_GOLD_COIN_LOSE_LANE = "funnel_gold_coin_lose_lane";
    public const string FUNNEL_GOLD_COIN_ROLLED = "funnel_gold_coin_rolled";
    public const string FUNNEL_SECOND_GAME_COMPLETED = "funnel_second_game_completed";
    public const string FUNNEL_REWARDS_COLLECTED = "funnel_rewards_collected";
    public const string FUNNEL_MAIN_MENU_REACHED = "funnel_main_menu_reached";
    public const string FUNNEL_PLAY_AGAIN_TUTORIAL = "funnel_play_again_tutorial";
    public const string FUNNEL_PIGGY_OPEN_START = "funnel_piggy_open_start";
    public const string FUNNEL_PIGGY_RUSHED = "funnel_piggy_rushed";
    public const string FUNNEL_PIGGY_SMASH_SEQUENCE = "funnel_piggy_smash_sequence";
    public const string FUNNEL_PIGGY_SMASH_COMPLETED = "funnel_piggy_smash_completed";
    public const string FUNNEL_FREE_ROLL_TAKEN = "funnel_free_roll_taken";
    /// <summary>
    /// First entry of LEVEL_FUNNEL: log_player_new_level subtracts 2 from the level, so level 2
    /// gives position 0. Level 1 has no event.
    /// </summary>
    public const string FUNNEL_LEVEL_2 = "funnel_level_2";
    public const string FUNNEL_LEVEL_3 = "funnel_level_3";
    public const string FUNNEL_LEVEL_4 = "funnel_level_4";
    public const string FUNNEL_LEVEL_5 = "funnel_level_5";
    public const string FUNNEL_LEVEL_6 = "funnel_level_6";
    public const string FUNNEL_LEVEL_7 = "funnel_level_7";
    public const string FUNNEL_LEVEL_8 = "funnel_level_8";
    public const string FUNNEL_LEVEL_9 = "funnel_level_9";
    /// <summary>
    /// Last entry of LEVEL_FUNNEL, at position 8. Level 11 gives position 9, which is past the end,
    /// so nothing is sent; a further level needs both a constant and an entry in that array.
    /// </summary>
    public const string FUNNEL_LEVEL_10 = "funnel_level_10";
    /// <summary>
    /// First entry of STAGE_FUNNEL, reached with stage index 1, because the names count stages from
    /// 1 and the index from 0. It is also the one stage event that can carry
    /// USE_SHORTER_NUM_GAMES_FOR_TUTORIAL.
    /// </summary>
    public const string FUNNEL_UNLOCKED_STAGE_2 = "funnel_unlocked_stage_2";
    public const string FUNNEL_UNLOCKED_STAGE_3 = "funnel_unlocked_stage_3";
    public const string FUNNEL_UNLOCKED_STAGE_4 = "funnel_unlocked_stage_4";
    public const string FUNNEL_UNLOCKED_STAGE_5 = "funnel_unlocked_stage_5";
    public const string FUNNEL_UNLOCKED_STAGE_6 = "funnel_unlocked_stage_6";
    public const string FUNNEL_UNLOCKED_STAGE_7 = "funnel_unlocked_stage_7";
    public const string FUNNEL_UNLOCKED_STAGE_8 = "funnel_unlocked_stage_8";
    public const string FUNNEL_UNLOCKED_STAGE_9 = "funnel_unlocked_stage_9";
    public const string FUNNEL_UNLOCKED_STAGE_10 = "funnel_unlocked_stage_10";
    public const string FUNNEL_UNLOCKED_STAGE_11 = "funnel_unlocked_stage_11";
    /// <summary>
    /// Last entry of STAGE_FUNNEL, reached with stage index 11. Index 12 finds no name and sends
    /// nothing.
    /// </summary>
    public const string FUNNEL_UNLOCKED_STAGE_12 = "funnel_unlocked_stage_12";

    // Menu, reward and social events
    public const string PRESSED_MAIN_MENU_BUTTON = "pressed_main_menu_button";
    public const string EXIT_LEAGUES_TUTORIAL = "exit_leagues_tutorial";
    public const string BE_ON_TV_POPUP = "be_on_tv_popup";
    public const string DAILY_REWARD_AVAILABLE = "daily_reward_available";
    public const string DAILY_REWARD_WEEK_FINISHED = "daily_reward_week_finished";
    /// <summary>
    /// An event name, as is ACHIEVEMENT_COLLECTED below, whereas the similarly built
    /// DAILY_REWARD_COLLECTED is a parameter name.
    /// </summary>
    public const string DAILY_CHALLENGE_COLLECTED = "daily_challenge_collected";
    public const string ACHIEVEMENT_COLLECTED = "achievement_collected";
    public const string IAP_ERROR = "iap_error";
    public const string FACEBOOK_POPUP = "facebook_popup";
    public const string FACEBOOK_RESTORE_CHOICE = "facebook_restore_choice";
    public const string FACEBOOK_RESULT = "facebook_result";
    public const string FACEBOOK_SIGNED_IN = "facebook_signed_in";
    public const string FACEBOOK_SIGNED_OUT = "facebook_signed_out";

    // Advert events
    public const string AD_PLAYED = "ad_played";
    /// <summary>
    /// Sent whether or not the advert was watched; AD_WATCHED carries that answer.
    /// </summary>
    public const string AD_WITH_MULTIPLIER_OFFERED = "ad_with_multiplier_offered";

    // Parameters
    public const string CASH_RECEIVED_FROM = "cash_received_from";
    public const string NUM_RECEIVED = "num_received";
    public const string NUM_SPENT = "num_spent";
    public const string STAGE = "stage";
    public const string DUPLICATES = "duplicates";
    public const string COIN_RARITY = "coin_rarity";
    public const string SPENT_CASH_ON = "spent_cash_on";
    public const string QUANTITY = "quantity";
    public const string SHOP_TYPE = "shop_type";
    public const string TRANSACTION_LOCATION = "transaction_location";
    /// <summary>
    /// A text of its own beside "cash_received_from"; the two are different parameters in reports.
    /// </summary>
    public const string RECEIVED_FROM = "received_from";
    public const string SPENT_ON = "spent_on";
    public const string OFFER_ID = "offer_id";
    /// <summary>
    /// Filled by with_games_played from the player's total games played, always together with
    /// NUM_MULTIPLAYERS_PLAYED, so events that use that helper can be compared.
    /// </summary>
    public const string NUM_SINGLES_PLAYED = "num_singles_played";
    public const string NUM_MULTIPLAYERS_PLAYED = "num_multiplayers_played";
    /// <summary>
    /// Carries the index from STAGE_DATA as it is, without the step of one that the
    /// FUNNEL_UNLOCKED_STAGE_ names have: index 1 belongs to the event for stage 2.
    /// </summary>
    public const string HIGHEST_STAGE_UNLOCKED = "highest_stage_unlocked";
    /// <summary>
    /// The parameter text is "player_level", while BUTTON_VALUE.PLAYER_LEVEL is sent as
    /// "PLAYER_LEVEL", so the qualified name decides which one a caller gets.
    /// </summary>
    public const string PLAYER_LEVEL = "player_level";
    public const string AMOUNT_WON = "amount_won";
    public const string AMOUNT_STAKED = "amount_staked";
    public const string BEAT_OPPONENT = "beat_opponent";
    public const string BEAT_BANK_ROLL = "beat_bank_roll";
    public const string WINNINGS_PERCENTAGE = "winnings_percentage";
    public const string PIGGY_TYPE = "piggy_type";
    public const string NUM_QUESTIONS_DISPLAYED = "num_questions_displayed";
    public const string NUM_CORRECT_ANSWERS = "num_correct_answers";
    public const string COINS_FLIPPED = "coins_flipped";
    /// <summary>
    /// The text has the singular "second", which must be kept when matching it in a report.
    /// </summary>
    public const string SECOND_REMAINING = "second_remaining";
    /// <summary>
    /// The three names from here have counting partners further down, such as "num_x2_coins_used";
    /// the texts differ, so the values land in different parameters.
    /// </summary>
    public const string X2_COIN_USED = "x2_coin_used";
    public const string DICE_COIN_USED = "dice_coin_used";
    public const string ROCKET_COIN_USED = "rocket_coin_used";
    /// <summary>
    /// PerWorld keeps two separate counts of this name, one for the qualifier results and one for
    /// the roll results.
    /// </summary>
    public const string NUM_REROLL_COINS_USED = "num_reroll_coins_used";
    public const string TURN_NUMBER = "turn_number";
    public const string QUESTION_ID = "question_id";
    /// <summary>
    /// In the repeated-question event this is the lifetime total from the app data, not a count for
    /// one game.
    /// </summary>
    public const string NUM_QUESTIONS_ASKED = "num_questions_asked";
    public const string WHAT_WAS_WON = "what_was_won";
    public const string TOTAL_GAMES_PLAYED = "total_games_played";
    public const string TOTAL_GAMES_WON = "total_games_won";
    public const string TOTAL_GAMES_LOST = "total_games_lost";
    public const string BANK_ROLLS_WON = "bank_rolls_won";
    public const string BANK_ROLLS_LOST = "bank_rolls_lost";
    public const string TOTAL_CASH_STAKED = "total_cash_staked";
    public const string TOTAL_CASH_WON = "total_cash_won";
    public const string AVERAGE_WINNINGS_PERCENTAGE = "average_winnings_percentage";
    public const string WAS_ONLINE = "was_online";
    public const string FLIP_SUCCESS = "flip_success";
    public const string FLIP_COIN_ID = "flip_coin_id";
    /// <summary>
    /// Whole value comes from the app data's days since first launch; both the level and the stage
    /// funnel events carry it.
    /// </summary>
    public const string DAYS_SINCE_START = "days_since_start";
    /// <summary>
    /// A boolean: true when the number of tutorial games is exactly 1. It is added only once that
    /// A/B value has been received, so its absence means that no group was known.
    /// </summary>
    public const string USE_SHORTER_NUM_GAMES_FOR_TUTORIAL = "use_shorter_num_games_for_tutorial";
    public const string BUTTON = "button";
    public const string BE_ON_TV_APPLIED = "be_on_tv_applied";
    /// <summary>
    /// A parameter, although its form matches the events DAILY_CHALLENGE_COLLECTED and
    /// ACHIEVEMENT_COLLECTED.
    /// </summary>
    public const string DAILY_REWARD_COLLECTED = "daily_reward_collected";
    public const string DAILY_REWARD_WEEKS_COLLECTED = "daily_reward_weeks_collected";
    public const string DAILY_CHALLENGE_ID = "daily_challenge_id";
    public const string ACHIEVEMENT_ID = "achievement_id";
    public const string IAP_ERROR_REASON = "iap_error_reason";
    public const string TRIED_TO_LINK = "tried_to_link";
    public const string CHOSE_TO_RESTORE = "chose_to_restore";
    public const string LINKED_SUCCESSFULLY = "linked_successfully";
    /// <summary>
    /// Takes an AD_LOCATION_VALUE, sent by name: AD_LOCATION_VALUE.ROUND1 arrives as "ROUND1".
    /// </summary>
    public const string AD_LOCATION = "ad_location";
    /// <summary>
    /// The player's gold bars at the moment an AD_PLAYED event is built, not the amount that the
    /// advert gives.
    /// </summary>
    public const string CURRENT_GOLD = "current_gold";
    public const string AD_MULTIPLIER = "ad_multiplier";
    public const string AD_WATCHED = "ad_watched";
    /// <summary>
    /// From here to QUESTION_CORRECT each name has a question_results_ field in PerWorld with the
    /// same ending, such as question_results_game_section. Keep the pairs aligned when adding one.
    /// </summary>
    public const string GAME_SECTION = "game_section";
    public const string QUESTION_DIFFICULTY = "question_difficulty";
    public const string QUESTION_CATEGORY = "question_category";
    public const string NUM_TIMES_Q_SEEN = "num_times_q_seen";
    public const string COINS_AVAILABLE = "coins_available";
    public const string COINS_BOUGHT = "coins_bought";
    public const string TOTAL_FLIPS = "total_flips";
    public const string COIN_ANSWERED = "coin_answered";
    public const string QUESTION_CORRECT = "question_correct";
    public const string NUM_X2_COINS_USED = "num_x2_coins_used";
    public const string NUM_DICE_COINS_USED = "num_dice_coins_used";
    public const string NUM_ROCKET_COINS_USED = "num_rocket_coins_used";
    /// <summary>
    /// The text is "popup_source", shorter than the constant's name, so searching reports for the
    /// constant's name in lower case finds nothing.
    /// </summary>
    public const string SPECIAL_OFFER_POPUP_SOURCE = "popup_source";

    // The advert impression, whose names the analytics service dictates
    public const string AD_IMPRESSION = "adImpression";
    /// <summary>
    /// Takes an AD_COMPLETION_VALUE, sent by name, for example "COMPLETED".
    /// </summary>
    public const string AD_COMPLETION_STATUS = "adCompletionStatus";
    public const string AD_ECPM_USD = "adEcpmUsd";
    public const string AD_PROVIDER = "adProvider";
    /// <summary>
    /// The provider that log_ad_done reports for each impression; it takes no provider argument.
    /// </summary>
    public const string AD_PROVIDER_UNITY = "Unity Ads";
    public const string AD_PLACEMENT_ID = "placementId";
    /// <summary>
    /// Takes an AD_TYPE_VALUE, sent by name, for example "REWARD".
    /// </summary>
    public const string AD_PLACEMENT_TYPE = "placementType";
    /// <summary>
    /// Receives ad_location_string, the location remembered from the last advert offered or shown,
    /// and not a name from the advert network.
    /// </summary>
    public const string AD_PLACEMENT_NAME = "placementName";
    /// <summary>
    /// One fixed figure, sent as a float with each impression that log_ad_done records, whatever
    /// the advert type or completion status.
    /// </summary>
    public const float AD_ECPM_VALUE = 9.0f;

    // Parameter values
    public const string CASH = "Cash";
    /// <summary>
    /// Contains a space and mixed case, unlike the upper-case "GOLD" of WHAT_WAS_WON_GOLD; the two
    /// are distinct values in a report.
    /// </summary>
    public const string GOLD_BARS = "Gold Bars";
    public const string ITEM_TYPE_PIGGY = "Piggy";
    public const string LEVEL_SUFFIX = "_";
    public const string WHAT_WAS_WON_CASH_SMALL = "CASH_SMALL";
    public const string WHAT_WAS_WON_CASH_MEDIUM = "CASH_MEDIUM";
    public const string WHAT_WAS_WON_CASH_LARGE = "CASH_LARGE";
    /// <summary>
    /// Upper case, so not interchangeable with ITEM_TYPE_PIGGY, whose text is "Piggy".
    /// </summary>
    public const string WHAT_WAS_WON_PIGGY = "PIGGY";
    public const string WHAT_WAS_WON_GOLD = "GOLD";
    public const string SPENT_ON_PIGGY_RUSH = "PIGGY_RUSH";
    public const string SPENT_ON_SILVER_PIGGY = "SILVER_PIGGY";
    public const string SPENT_ON_GOLD_PIGGY = "GOLD_PIGGY";
    public const string SPENT_ON_DIAMOND_PIGGY = "DIAMOND_PIGGY";
    public const string SPENT_ON_LEGENDARY_PIGGY = "LEGENDARY_PIGGY";
    public const string SPENT_ON_SILVER_REROLL = "SILVER_REROLL";
    public const string SPENT_ON_GOLD_REROLL = "GOLD_REROLL";
    public const string SPENT_ON_SILVER_X2 = "SILVER_X2";
    public const string SPENT_ON_GOLD_X2 = "GOLD_X2";
    public const string SPENT_ON_SILVER_DICE = "SILVER_DICE";
    public const string SPENT_ON_GOLD_DICE = "GOLD_DICE";
    public const string SPENT_ON_SILVER_ROCKET = "SILVER_ROCKET";
    public const string SPENT_ON_GOLD_ROCKET = "GOLD_ROCKET";
    public const string SPENT_ON_FLIP_COIN = "FLIP_COIN";
    /// <summary>
    /// Differs from CASH, which is "Cash", only by case.
    /// </summary>
    public const string SPENT_ON_CASH = "CASH";

    // Parameter values that are sent by name
    public enum SHOP_TYPE_VALUE
    {
        FULL_MENU,
        THREE_OPTIONS,
        ALL_OPTIONS,
    }

    /// <summary>
    /// Members are sent under exactly these names, so a new button can be added anywhere but an
    /// existing one cannot be renamed without splitting its history in reports.
    /// </summary>
    public enum BUTTON_VALUE
    {
        SETTINGS,
        PLUS_CASH,
        PLUS_GOLD,
        HELPSHIFT,
        PLAYER_STATS,
        PLAYER_LEVEL,
        LEADERBOARD,
        MAIL,
        FREE_ROLL,
        SPECIAL_OFFER,
        PIGGY_SLOT_1,
        PIGGY_SLOT_2,
        PIGGY_SLOT_3,
        PIGGY_SLOT_4,
        PLAY,
        ACHIEVEMENTS,
        COIN_COLLECTION,
        HOME,
        SHOP,
        MULTIPLAYER,
    }

    /// <summary>
    /// Besides being sent as AD_LOCATION, the name is stored in ad_location_string and sent again
    /// as the placement name of the impression.
    /// </summary>
    public enum AD_LOCATION_VALUE
    {
        ROUND1,
        /// <summary>
        /// GAME_SECTION_ENUM has a member of the same name, and both are sent as "BANK_ROLL"; only
        /// the parameter name tells them apart.
        /// </summary>
        BANK_ROLL,
        PIGGY_RUSH,
        LEVEL_UP,
    }

    /// <summary>
    /// The caller of log_ad_done chooses the value; it is passed on unchanged, without a check
    /// against the advert type.
    /// </summary>
    public enum AD_COMPLETION_VALUE
    {
        INCOMPLETE,
        PARTIAL,
        COMPLETED,
    }

    public enum AD_TYPE_VALUE
    {
        UNKNOWN,
        INTERSTITIAL,
        REWARD,
    }

    /// <summary>
    /// Sent in upper case, so STAGE here gives "STAGE", while the parameter constant STAGE is
    /// "stage".
    /// </summary>
    public enum WHAT_SPENT_CASH_ON
    {
        STAGE,
        COIN_UPGRADE,
    }

    public enum GAME_SECTION_ENUM
    {
        /// <summary>
        /// The zero member, and so the value that question_results_game_section has in a new world.
        /// Putting another member first would change that start value.
        /// </summary>
        QUALIFIER,
        BANK_ROLL,
    }
}
