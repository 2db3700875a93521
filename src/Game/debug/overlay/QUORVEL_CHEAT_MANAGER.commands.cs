/*
 * Draws the cheat menu afresh on each pass: show_cheat_hud hands the fields and commands to the
 * base class's show_ helpers, and the commands change user_data, the engage_ values or the public
 * switches. The question stepper takes a row from QUESTION_MANAGER, keeps two texts from it for
 * its own buttons, and passes the row to whoever subscribes to cheat_set_new_question. The static
 * events and the manager reference live in a PerWorld service, reached through World.Current, so
 * they belong to a world and not to the process.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using static Quorvel.Game.VIRTUAL_CURRENCY_FLOW_DATA;

namespace Quorvel.Game;

// The command menu, the read-out of the remote values, and the question stepper.
public partial class QUORVEL_CHEAT_MANAGER
{
    private const int GIMME_GOLD_BARS = 100_000;
    private const int GIMME_CASH = 1_000_000_000;
    private const int MAX_LEAGUE_SIZE = 100;
    /// <summary>
    /// Compared with the current length before it is divided, so it decides when to go back to a
    /// full day and is not a lower limit on the result.
    /// </summary>
    private const int SHORTEST_OFFER_SECONDS = 210;

    /// <summary>
    /// Both texts are kept between passes because the stepper is redrawn each time. They stay empty
    /// until the first step that has a subscriber.
    /// </summary>
    private string q_id = "";
    private string q_cat = "";

    /// <summary>
    /// A handler joins the world that is current when it subscribes. Removing it after the world
    /// has changed looks in the new world's list and leaves the old one as it was.
    /// </summary>
    public static event Action? update_top_bar_values
    {
        add => State.update_top_bar_values += value;
        remove => State.update_top_bar_values -= value;
    }

    public static event Action<string?[], int>? cheat_set_new_question
    {
        add => State.cheat_set_new_question += value;
        remove => State.cheat_set_new_question -= value;
    }

    protected override void show_cheat_hud()
    {
        base.show_cheat_hud();
        show_enum(ref unlock_up_to_stage, "Unlock:");
        show_button("99% Level Up", almost_level_up);
        show_button("Gimme Gold&Cash", gimme_gold_and_cash);
        show_button("Add All Coins", add_all_coins);
        show_test_league();
        show_toggle(ref start_on_last_question, "Start Last Q");
        show_enum(ref sim_mode, "SimMode");
        show_enum(ref create_piggy, "Create Piggy");
        show_button("Add random win", add_random_win);
        show_button("Unlock Free Rolls", () => user_data.set_free_roll_seconds_to_unlock(0));
        show_button($"Special Offer Seconds: {describe_seconds(special_offer_seconds)}", shorten_special_offer);

        // The toggle works on a local copy, which is then written back, while the first copy keeps
        // the earlier value for comparison. Only a difference raises should_update_stages, and |=
        // keeps a request that is already standing.
        bool used_lower_board_values = engage_use_lower_board_values;
        bool use_lower_board_values = used_lower_board_values;
        show_toggle(ref use_lower_board_values, "Lower Wins");
        engage_use_lower_board_values = use_lower_board_values;
        should_update_stages |= used_lower_board_values != use_lower_board_values;

        show_toggle(ref auto_play_on, "Auto Play");

        // The question stepper and the object tree take the same place.
        if (!show_all_questions && !show_objects_in_scene)
        {
            cheat_show_ddna_engage_values();
        }
    }

    protected override void cheat_show_all_questions_buttons()
    {
        float x = Screen.Width - 2 * short_button_width;
        if (show_stepper(x, 2 * short_button_width, $"Q #{QUESTION_MANAGER.get().cheat_get_current_question_index()}\n{q_id}"))
        {
            cheat_set_new_question_and_id();
        }

        var area = new Rect(x, right_column_top + 4 * short_button_height, 2 * short_button_width, 1.5f * short_button_height);
        // Nothing is done with a press here: the button only serves as a box for the text.
        gui.Button(area, q_cat, button_style(short_button_height / 3));
        keep_notes_below(area.Min.Y + area.Height);
    }

    /// <summary>
    /// The limits are exclusive and the division drops the remainder: 60 reads 60s, 3600 reads 60m,
    /// and 7199 reads 1h.
    /// </summary>
    private static string describe_seconds(uint seconds) => seconds switch
    {
        > 3600 => $"{seconds / 3600}h",
        > 60 => $"{seconds / 60}m",
        _ => $"{seconds}s",
    };

    /// <summary>
    /// Stops one point short of the next level: with 1000 needed and 400 held, it adds 599. Pressed
    /// again at 999, it adds 0.
    /// </summary>
    private static void almost_level_up() =>
        user_data.add_xp(STAGE_DATA.get_xp_to_level_up_when_on_level(user_data.get_level()) - user_data.get_xp() - 1);

    private static void gimme_gold_and_cash()
    {
        user_data.add_gold_bars_locally(GIMME_GOLD_BARS);
        user_data.add_cash_won(GIMME_CASH, CASH_SOURCE.SHOP);
        // Saving comes after both additions so that the save holds them, and the top bar is told
        // last, when the new values are in place.
        QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
        State.update_top_bar_values?.Invoke();
    }

    /// <summary>
    /// The nested callbacks set the order: the player data is sent from the callback of
    /// add_cash_won, and check_state runs from the callback of that send.
    /// </summary>
    private static void add_random_win() => user_data.add_cash_won(
        Dice.Range(1, 10) * 1000, CASH_SOURCE.GAME, () =>
            user_data.send_player_data(() => QUORVEL_SERVER_MANAGER.get().check_state(true)));

    private void add_all_coins()
    {
        user_data.add_all_coins_cheat();
        // No command here turns this off again.
        cycle_flip_coins_on = true;
    }

    private void show_test_league()
    {
        show_toggle(ref testing_league, "Test League");
        if (testing_league)
        {
            // The text boxes need this flag, but its value is not used: the limits below are
            // applied on each pass, changed or not.
            bool changed = false;
            show_textbox(ref testing_league_size, ref changed, "League Size");
            show_textbox(ref testing_league_position, ref changed, "Position");
            show_textbox(ref testing_league_tier, ref changed, "Tier");
            // The size is limited first because the position's upper limit comes from it. A size
            // of 0 becomes 1, which leaves 0 as the only position, and a size of 10 turns position
            // 15 into 9. Math.Clamp throws if the upper limit is below the lower, so the size must
            // not fall under 1.
            testing_league_size = Math.Clamp(testing_league_size, 1, MAX_LEAGUE_SIZE);
            testing_league_position = Math.Clamp(testing_league_position, 0, testing_league_size - 1);
            testing_league_tier = Math.Clamp(testing_league_tier, 0, LEADERBOARD_STYLE.tier_strings.Length - 1);
        }
    }

    private void shorten_special_offer()
    {
        // Each press divides the length by 7 until it is under the limit, then starts again from a
        // day: 86400, 12342, 1763, 251, 35, 86400.
        special_offer_seconds =
            special_offer_seconds < SHORTEST_OFFER_SECONDS ? GLOBAL.SECONDS_PER_DAY : special_offer_seconds / 7;

        // Only the menus have an offer manager.
        Scenes.FindComponent<SPECIAL_OFFER_MANAGER>()?.cheat_set_new_offer();
        // Runs with or without an offer manager, so the new length reaches the user data from any
        // scene. The type is read after cheat_set_new_offer has run.
        user_data.set_current_special_offer(user_data.special_offer_type, special_offer_seconds);
    }

    private void cheat_show_ddna_engage_values()
    {
        // Without player info or a daily reward this is null, and the rows that read it end in
        // blank text.
        DAILY_REWARD? reward = user_data.get_player_info()?.daily_reward;
        string[] rows =
        [
            "DDNA val(rec)",
            $"TutGames= {engage_num_games_for_tutorial}{received(engage_did_receive_shorter_a_or_b)}",
            $"IAP={(engage_is_group_a_for_lowest_price_gold ? "£0.99" : "£1.99")}{received(engage_did_receive_iap_a_or_b)}",
            $"Show DR={on_off(engage_allow_daily_rewards)}{received(engage_did_receive_daily_rewards_a_or_b)}",
            $"Lower BV={on_off(engage_use_lower_board_values)}{received(engage_did_receive_lower_board_values)}",
            $"DR TS={reward?.unlock_epoch}",
            $"DR Time={user_data.get_synched_epoch()}",
            $"DR Day={reward?.current_day_index}",
            $"DR Week={reward?.week_index}",
        ];
        var column = new Rect(Screen.Width - 2 * short_button_width, right_column_top, 2 * short_button_width, Screen.Height / 2);
        // The value from gui.Note is used as the height of the text, so the notes start right
        // under the rows and not under the whole half-screen column.
        keep_notes_below(column.Min.Y + gui.Note(column, string.Join('\n', rows), button_style(text_size)));

        static string received(bool flag) => flag ? "(Y)" : "(N)";

        static string on_off(bool flag) => flag ? "On" : "Off";
    }

    private void cheat_set_new_question_and_id()
    {
        // Leaves before get_next_question, so that no question is used up when nobody would show
        // it.
        if (State.cheat_set_new_question == null)
        {
            return;
        }

        string?[] question = QUESTION_MANAGER.get().get_next_question();
        q_id = QUESTIONS_STYLE.text_of(question, QUESTIONS_STYLE.COLUMN.ID);
        // Takes the columns from DIFFICULTY to the end of the row, one to a line. A null column
        // gives an empty line.
        q_cat = string.Join('\n', question[(int)QUESTIONS_STYLE.COLUMN.DIFFICULTY..]);
        // The index is read after get_next_question, so it is the one that holds once the step is
        // made.
        State.cheat_set_new_question(question, QUESTION_MANAGER.get().cheat_get_current_question_index());
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? update_top_bar_values;
        public Action<string?[], int>? cheat_set_new_question;
        public QUORVEL_CHEAT_MANAGER? cheat_manager;
    }
}
