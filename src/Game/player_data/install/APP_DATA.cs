/*
 * Holds the settings, popup flags, review answer, newsletter sign-up, news and promoted games of
 * one installation, with the tests that decide when a popup or news item may appear. Instances
 * come from create_instance, whose constructor fills the arrays and lists that would otherwise be
 * null; copy_values_from then takes over the values of another instance. The can_ and should_
 * queries read flags, counters and epochs that the matching setters write. Player names belong to
 * the seats of a match, so the current one is found through GAMEPLAY_DATA. No method here saves;
 * that is left to the caller.
 */
namespace Quorvel.Game;

/// <summary>What belongs to the installation rather than to the player. Saved as "app_data", and never sent anywhere.</summary>
public partial class APP_DATA
{
    /// <summary>
    /// Compared with &gt;=, so the fifth counted game is enough.
    /// </summary>
    public const int MIN_NUM_GAMES_TO_SHOW_NEWSLETTER_POPUP = 5;
    public const string DONT_WANT_TO_REVIEW_APP_STRING = "DONT_WANT_TO_REVIEW_APP";

    public static readonly string[] DEFAULT_PLAYER_NAMES = ["PLAYER 1", "PLAYER 2", "PLAYER 3"];

    /// <summary>
    /// The switches are stored as negatives, so the default false means enabled; the get_ and set_
    /// methods turn them round.
    /// </summary>
    public bool sfx_disabled;
    public bool music_disabled;
    public bool speech_disabled;
    /// <summary>
    /// The exception among the switches: spoken questions stay off until they are turned on.
    /// </summary>
    public bool spoken_questions_disabled = true;
    public int total_num_games;
    public string[] player_names = null!;
    public string[] standard_question_ids_array = null!;
    public NUM_TIMES_USED_DATA[] standard_num_times_question_used_array = null!;
    public int standard_total_questions_asked;
    public bool standard_first_repeated_question;
    public QUESTIONS_STYLE.PACK_TYPE[] unlocked_pack_types_array = null!;
    public MORE_GAMES_INFO_LIST more_games = null!;
    public NEWS_INFO_LIST news = null!;
    /// <summary>
    /// Starting at the time of creation rather than at 0 makes a new installation wait a full week
    /// before should_show_news can be true.
    /// </summary>
    public uint last_news_seen_seconds = device_epoch;
    public bool newsletter_popup_shown;
    public bool newsletter_subscribed_to_mailchimp;
    public string newsletter_subscribed_email = "";
    public bool newsletter_subscribed_share_with_vantor;
    public string last_reviewed_version = "";
    public uint first_launch_epoch = device_epoch;
    public bool welcome_popup_shown;
    public bool tts_popup_shown;
    public string tts_voice_name = "";
    public bool helpshift_push_notification_popup_shown;
    public string last_apply_url = "";

    /// <summary>
    /// The player id, named by a damaged per-user file, of whom the game server has answered that it has no player: it is not
    /// asked about again, since a later player may be given that id.
    /// </summary>
    public string user_id_not_on_server = "";

    private APP_DATA()
    {
        init_question_arrays();
        init_unlocked_pack_types_array();
        init_more_games();
        init_news();
        init_player_names();
    }

    private static uint device_epoch => UTILITIES.get().get_current_epoch();

    public static APP_DATA create_instance() => new();

    public void init_unlocked_pack_types_array() => unlocked_pack_types_array = [QUESTIONS_STYLE.PACK_TYPE.STANDARD];

    /// <summary>
    /// Empties the existing list instead of replacing it, so a reference handed out by
    /// get_more_games stays current. Calling this on a filled list loses its games.
    /// </summary>
    public void init_more_games() => (more_games ??= new()).clear_games();

    /// <summary>
    /// Unlike init_more_games, this leaves an existing list untouched, which lets add_news call it
    /// each time as a guard against null.
    /// </summary>
    public void init_news() => news ??= new();

    /// <summary>
    /// Spread into a new array, because set_current_player_name writes into player_names and would
    /// otherwise alter the shared defaults.
    /// </summary>
    public void init_player_names() => player_names ??= [.. DEFAULT_PLAYER_NAMES];

    /// <summary>
    /// Fields are copied by hand, so a new field needs a line here or it keeps this instance's
    /// value.
    /// </summary>
    public void copy_values_from(APP_DATA other)
    {
        sfx_disabled = other.sfx_disabled;
        music_disabled = other.music_disabled;
        speech_disabled = other.speech_disabled;
        spoken_questions_disabled = other.spoken_questions_disabled;
        total_num_games = other.total_num_games;
        standard_total_questions_asked = other.standard_total_questions_asked;
        standard_first_repeated_question = other.standard_first_repeated_question;
        last_news_seen_seconds = other.last_news_seen_seconds;
        newsletter_popup_shown = other.newsletter_popup_shown;
        newsletter_subscribed_to_mailchimp = other.newsletter_subscribed_to_mailchimp;
        newsletter_subscribed_email = other.newsletter_subscribed_email;
        newsletter_subscribed_share_with_vantor = other.newsletter_subscribed_share_with_vantor;
        last_reviewed_version = other.last_reviewed_version;
        first_launch_epoch = other.first_launch_epoch;
        welcome_popup_shown = other.welcome_popup_shown;
        tts_popup_shown = other.tts_popup_shown;
        tts_voice_name = other.tts_voice_name;
        helpshift_push_notification_popup_shown = other.helpshift_push_notification_popup_shown;
        last_apply_url = other.last_apply_url;
        // A null id becomes an empty string, so the field is not null after the copy.
        user_id_not_on_server = other.user_id_not_on_server ?? "";

        init_array(ref player_names, other.player_names);
        init_array(ref standard_question_ids_array, other.standard_question_ids_array);
        init_array(ref standard_num_times_question_used_array, other.standard_num_times_question_used_array);
        init_array(ref unlocked_pack_types_array, other.unlocked_pack_types_array);
        set_more_games(other.more_games);
        // News is added to what this instance already holds, whereas the promoted games are
        // cleared and replaced.
        add_news(other.news);
    }

    public bool get_sfx_enabled() => !sfx_disabled;

    public void set_sfx_enabled(bool enabled) => sfx_disabled = !enabled;

    public bool get_music_enabled() => !music_disabled;

    public void set_music_enabled(bool enabled) => music_disabled = !enabled;

    public bool get_speech_enabled() => !speech_disabled;

    public void set_speech_enabled(bool enabled) => speech_disabled = !enabled;

    public bool get_spoken_questions_enabled() => !spoken_questions_disabled;

    public void set_spoken_questions_enabled(bool enabled) => spoken_questions_disabled = !enabled;

    public string get_tts_voice_name() => tts_voice_name;

    public void set_tts_voice_name(string voice) => tts_voice_name = voice;

    public string[] get_player_names() => player_names;

    /// <summary>
    /// Needs a current contestant, since the array is indexed without a check; after reset_data
    /// there is none until a turn is set again.
    /// </summary>
    public string get_current_player_name() => player_names[GAMEPLAY_DATA.get().get_current_contestant_index()];

    public void set_current_player_name(string name)
    {
        var match = GAMEPLAY_DATA.get();
        // Read before the reset_data call below, which invalidates the current index.
        int index = match.get_current_contestant_index();
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(index >= 0 && index < player_names.Length))
        {
            player_names[index] = UTILITIES.get().to_uppercase(name);
        }

        // Contestants take their names when they are seated, so the match is seated afresh to pick
        // up the new one. That also wipes cash, piggy banks and the turn, so renaming belongs
        // before play. It happens even if the index was rejected.
        match.reset_data();
    }

    public void set_application_reviewed() => last_reviewed_version = UTILITIES.get().get_application_version();

    /// <summary>
    /// The prefix sets a refusal apart from a review. Either one leaves last_reviewed_version
    /// non-empty, which ends the asking.
    /// </summary>
    public void set_dont_want_to_review() =>
        last_reviewed_version = DONT_WANT_TO_REVIEW_APP_STRING + UTILITIES.get().get_application_version();

    public bool should_ask_to_review_application()
    {
        // Only emptiness counts. The version inside is not compared, so an answer given in one
        // version still holds in the next.
        bool should_ask = string.IsNullOrEmpty(last_reviewed_version);
        GLOBAL.DEBUG_PRINT($"should_ask_to_review_application returning {(should_ask ? "true" : "false")}");
        return should_ask;
    }

    public NEWS_INFO_LIST get_news() => news;

    public MORE_GAMES_INFO_LIST get_more_games() => more_games;

    /// <summary>
    /// ToList takes a snapshot, so adding does not disturb the enumeration if the list passed in is
    /// our own. A null list, or one with null items, adds nothing.
    /// </summary>
    public void add_news(NEWS_INFO_LIST? list) => list?.items?.ToList().ForEach(add_news);

    public void add_news(NEWS_INFO? item)
    {
        init_news();
        if (item != null)
        {
            news.add(item);
        }
    }

    public void set_more_games(MORE_GAMES_INFO_LIST? list)
    {
        // Copied first: the list may be our own.
        var games = list?.games?.ToList() ?? [];
        // A null list arrives here as no games at all, so passing null clears the promotions.
        init_more_games();
        games.ForEach(more_games.add_game);
    }

    /// <summary>
    /// The first unseen item in list order, or null when there is none.
    /// </summary>
    public NEWS_INFO? get_next_news_to_show() => news.items.Find(item => !item.seen);

    /// <summary>
    /// Needs an unseen item and at least a week since the last mark. With two unseen items and a
    /// mark eight days old, the first may show; set_news_seen then holds the second back for
    /// another week.
    /// </summary>
    public bool should_show_news() =>
        get_next_news_to_show() != null && device_epoch - last_news_seen_seconds >= GLOBAL.DAYS_PER_WEEK * GLOBAL.SECONDS_PER_DAY;

    public void set_news_seen()
    {
        // Marks just the item that get_next_news_to_show returns, so later ones keep their turn.
        // The wait restarts even if there was nothing to mark.
        get_next_news_to_show()?.seen = true;
        last_news_seen_seconds = device_epoch;
    }

    public void cheat_reset_news_seen()
    {
        if (!CHEAT_MANAGER.cheats_enabled)
        {
            return;
        }

        // Items become unseen again only once all of them are used up; until then the cheat merely
        // drops the wait, and the next unseen item follows.
        if (get_next_news_to_show() == null)
        {
            news.items.ForEach(item => item.seen = false);
        }

        // With 0 the elapsed time is the whole epoch, far more than a week, so the wait is over at
        // once.
        last_news_seen_seconds = 0;
    }

    public void set_newsletter_popup_shown() => newsletter_popup_shown = true;

    /// <summary>
    /// Five games played on the first day are not enough, because the day count is still 0; the
    /// same total passes once a full day has gone by.
    /// </summary>
    public bool can_show_newsletter_popup() =>
        !newsletter_popup_shown && total_num_games >= MIN_NUM_GAMES_TO_SHOW_NEWSLETTER_POPUP
        && get_days_since_first_launched() > 0;

    public void set_newsletter_subscribed(string email_address, bool share_with_selwick)
    {
        newsletter_subscribed_email = email_address;
        newsletter_subscribed_share_with_vantor = share_with_selwick;
        // A new address starts as not yet passed on, so
        // needs_to_complete_subscription_to_mailchimp stays true until
        // set_newsletter_subscribed_to_mailchimp confirms it, and an attempt that failed can be
        // repeated later.
        newsletter_subscribed_to_mailchimp = false;
    }

    public string get_newsletter_subscribed_email() => newsletter_subscribed_email;

    public bool get_newsletter_subscribed_share_with_vantor() => newsletter_subscribed_share_with_vantor;

    public void set_newsletter_subscribed_to_mailchimp() => newsletter_subscribed_to_mailchimp = true;

    public bool needs_to_complete_subscription_to_mailchimp() =>
        !string.IsNullOrEmpty(newsletter_subscribed_email) && !newsletter_subscribed_to_mailchimp;

    public void increase_total_num_games() => total_num_games++;

    public int get_total_num_games() => total_num_games;

    public void set_welcome_popup_shown() => welcome_popup_shown = true;

    public bool can_show_welcome_popup() => !welcome_popup_shown;

    public void set_tts_popup_shown() => tts_popup_shown = true;

    public void clear_tts_popup_shown() => tts_popup_shown = false;

    public bool can_show_tts_popup() => !tts_popup_shown;

    public void set_push_notifications_popup_shown() => helpshift_push_notification_popup_shown = true;

    public bool can_show_push_notifications_popup() => !helpshift_push_notification_popup_shown;

    /// <summary>
    /// Counts full days elapsed, not calendar dates: 1.9 days gives 1.
    /// </summary>
    public int get_days_since_first_launched() => (int)((device_epoch - first_launch_epoch) / GLOBAL.SECONDS_PER_DAY);

    public string get_last_apply_url() => last_apply_url;

    public void set_last_apply_url(string new_url) => last_apply_url = new_url;

    private static void init_array<T>(ref T[] this_array, T[]? other_array) => USER_DATA.init_array(ref this_array, other_array);
}
