/*
 * Writes a contestant's name and cash on the labels, and runs the counter behind the cash for the
 * current mode. init puts labels and colour in their plain state, registers update_cash_value as
 * the counter's label function, then either sets the total at once or counts to it. The step and
 * the suffix are fields that update_cash_value reads on each call, so they must be set before the
 * counter starts.
 */
namespace Quorvel.Game;

/// <summary>The screen on a podium's front: a name, and cash that counts in round steps.</summary>
public class PODIUM_SCREEN : Component
{
    public const string TRIGGER_BLUE = "Blue";
    public const string TRIGGER_GREEN = "Green";
    public const string TRIGGER_RED = "Red";

    private const string DOUBLE_SUFFIX = " ×2";
    private const int DEFAULT_MIN_CHANGE = 100;

    public required Animator animator;
    public required Label cash_label_single_player;
    public required Label cash_label_multiplayer;
    public required Label name_label_multiplayer;
    public required COUNTING_NUMBER counting_number_single_player;
    public required COUNTING_NUMBER counting_number_multiplayer;

    private int update_cash_min_change = DEFAULT_MIN_CHANGE;
    private string cash_suffix = "";

    public Label cash_label => is_single_player ? cash_label_single_player : cash_label_multiplayer;

    private static bool is_single_player => GAMEPLAY_DATA.get().is_single_player_mode();

    /// <summary>
    /// Picked by mode on each use, as cash_label is, so the counter and the label it writes to
    /// belong together.
    /// </summary>
    private COUNTING_NUMBER counting_number => is_single_player ? counting_number_single_player : counting_number_multiplayer;

    public void init(CONTESTANT contestant, bool should_count, MACHINE_BOARD.VALUE value, bool in_steal)
    {
        init_labels(contestant.get_shown_name());
        // Must come before count_to, which may trigger red or green after this blue.
        reset_colour();
        bool pays_double = in_steal && contestant.is_cpu_player()
            && GAMEPLAY_DATA.get().get_current_coin_type() == MACHINE.COIN_TYPE.DOUBLE;
        cash_suffix = pays_double ? DOUBLE_SUFFIX : "";
        update_cash_min_change = DEFAULT_MIN_CHANGE;
        counting_number.set_update_label_function(update_cash_value);
        if (should_count)
        {
            // Redraws the starting figure exactly, with the new suffix, before the count begins.
            update_cash_value(counting_number.get_value(), true);
            count_to(contestant.get_total_cash(), value);
        }
        else
        {
            counting_number.init_with(contestant.get_total_cash());
        }
    }

    public void init_labels(string contestant_name)
    {
        // Used in single-player mode too, despite its name; only the cash label depends on the
        // mode.
        name_label_multiplayer.Text = contestant_name;
        name_label_multiplayer.Node.Active = true;
        cash_label_single_player.Node.Active = is_single_player;
        cash_label_multiplayer.Node.Active = !is_single_player;
    }

    public void update_cash_value(long new_cash_value, bool counting_finished)
    {
        // During a count the figure is cut to a multiple of the step: 4,567 with a step of 400
        // shows 4,400. The finishing call shows the exact number. A figure cut to 0, such as 350
        // with that step, also loses the suffix.
        long shown = counting_finished ? new_cash_value : new_cash_value - new_cash_value % update_cash_min_change;
        cash_label.Text =
            QUORVEL_UTILITIES.get()
                .get_string_with_thousand_separators_and_currency_symbol(shown) + (shown == 0 ? "" : cash_suffix);
    }

    public void reset_colour() => animator.SetTrigger(TRIGGER_BLUE);

    public bool is_counting_down() => counting_number.is_counting_down();

    public bool is_counting_up() => counting_number.is_counting_up();

    /// <summary>True only while the number shown is on its way up.</summary>
    public bool is_rising() => is_counting_up() && counting_number.is_counting();

    /// <summary>About a tenth of the change, as a round number: 4,567 counts in steps of 400.</summary>
    private static int get_step_for(long change)
    {
        long magnitude = 1;
        while (change / magnitude >= 10)
        {
            magnitude *= 10;
        }

        // A change of 35 gives 3 * 1 = 3. Below 10, magnitude / 10 is 0, so the floor of 1
        // applies; this also keeps update_cash_value from taking a remainder by zero when nothing
        // changes.
        return (int)Math.Max(1, change / magnitude * (magnitude / 10));
    }

    private void count_to(int total, MACHINE_BOARD.VALUE value)
    {
        // Measured before the count starts, from the whole gap between the counter's present value
        // and the total.
        update_cash_min_change = get_step_for(Math.Abs(total - counting_number.get_value()));
        counting_number.start_counting_to(total);
        // Bankrupt is red in either direction. A steal is red where the cash falls and green where
        // it rises, and other values keep the blue set by init.
        if (value == MACHINE_BOARD.VALUE.BANKRUPT || (value == MACHINE_BOARD.VALUE.STEAL && is_counting_down()))
        {
            animator.SetTrigger(TRIGGER_RED);
        }
        else if (value == MACHINE_BOARD.VALUE.STEAL && is_counting_up())
        {
            animator.SetTrigger(TRIGGER_GREEN);
        }
    }
}
