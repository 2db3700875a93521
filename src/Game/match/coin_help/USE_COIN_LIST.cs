/*
 * Shows the player's coins during a question, or a purchase row when none of them can be flipped
 * for its category. init_list builds the rows and plays the show animation; init_body describes
 * each collected coin for the category, sorts the coins and hands one to each visible
 * USE_COIN_LIST_ENTRY. Closing, whether by button, purchase or time-out, goes through hide, which
 * announces it and starts the hide animation. disappear_anim_finished then deactivates the list
 * and makes it ready for the next showing.
 */
namespace Quorvel.Game;

/// <summary>The player's coins, best first, to choose one to flip for help with a question.</summary>
public class USE_COIN_LIST : BASE_WINS_LIST
{
    public const string SHOW_ANIM_NAME = "Show";
    public const string HIDE_ANIM_NAME = "Hide";
    public const int UNUSED_SORT_FACTOR = 100;
    public const int STAR_SORT_FACTOR = 10;

    public required OUR_BUTTON purchase_button;

    /// <summary>The purchase row, then the coin rows.</summary>
    private List<USE_COIN_LIST_ENTRY>? array_of_entries;
    /// <summary>
    /// The active rows from the last init_body, which get_list_entries returns in place of the full
    /// set.
    /// </summary>
    private List<USE_COIN_LIST_ENTRY> shown_entries = [];
    private List<COLLECTABLE_COIN_DATA> coin_data = [];
    private string question_category = "";
    /// <summary>
    /// Refreshed by get_user_coin_data_array and valid for the category last passed to it. Zero is
    /// what brings up the purchase row.
    /// </summary>
    private int num_flippable_coins;

    /// <summary>With whether the purchasable coin's tutorial was up, and whether that coin was bought.</summary>
    public static event Action<bool, bool>? use_coin_list_closing
    {
        add => State.use_coin_list_closing += value;
        remove => State.use_coin_list_closing -= value;
    }

    public bool is_hiding { get; private set; }

    private List<USE_COIN_LIST_ENTRY> entries => array_of_entries ??= entries_list.GetAllBelow<USE_COIN_LIST_ENTRY>();

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(COUNTDOWN_TIMER), nameof(COUNTDOWN_TIMER.countdown_timer_finished_delegate), countdown_timer_finished);
    }

    /// <summary>Ends the purchasable coin's tutorial. True if it was running.</summary>
    public static bool finish_tut39()
    {
        // The tutorial counts as running when TUT39 can no longer be shown but TUT40 still can.
        // Marking TUT40 as shown ends that state.
        bool did_show_tut39 = !TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT39)
            && TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT40);
        if (did_show_tut39)
        {
            TUTORIAL_DATA.have_shown_tutorial(TUTORIAL_DATA.ID.TUT40);
        }

        return did_show_tut39;
    }

    public void init_list(string new_category)
    {
        question_category = new_category;
        init_body(true);
        show();
        if (is_showing_purchasable_coin())
        {
            // An earlier reroll offer may have left the bar's backdrop on, which would hide the question.
            TOP_BAR.get()?.darkened_fade.OrNull()?.Node.Active = false;
            TOP_BAR.get()?.show_in_game();
        }
    }

    public override int init_body(bool shown_in_menus)
    {
        // get_user_coin_data_array also stores its unsorted result in coin_data and refreshes
        // num_flippable_coins. The sorted copy replaces it here, before the rows read either of
        // them.
        coin_data = [.. get_user_coin_data_array(question_category).OrderByDescending(get_sort_score)];
        int num_listed = Math.Min(coin_data.Count, COLLECTABLE_COIN_MANAGER.get().get_num_coins());
        foreach (var (child_index, entry) in entries.Index())
        {
            // Row 0 must be the purchase row, because coin rows read coin_data[child_index - 1].
            // With three coins, rows 1 to 3 are active and take coins 0 to 2, while row 4 is
            // switched off.
            entry.Node.Active = entry.is_purchase ? is_showing_purchasable_coin() : child_index <= num_listed;
            if (entry.Node.Active)
            {
                change_entry(
                    entry.is_purchase ? COLLECTABLE_COIN_STYLE.PURCHASABLE_COIN : coin_data[child_index - 1], child_index);
            }
        }

        shown_entries = entries.FindAll(entry => entry.Node.Active);
        return GLOBAL.INVALID_INDEX;
    }

    public void do_update_list()
    {
        // Rebuilds the rows without replaying the show animation, then resets the scrolling, since
        // the number and order of rows may have changed.
        init_body(true);
        set_initial_scroll_position();
    }

    public override IReadOnlyList<Component> get_list_entries() => shown_entries;

    public override float get_scroll_list_dimension_value() => scroll_list.Viewport.Height;

    public bool is_showing_purchasable_coin() => num_flippable_coins == 0;

    public int get_number_of_flippable_coins(string category)
    {
        // Called for its side effect on num_flippable_coins. It also leaves coin_data unsorted and
        // described for this category.
        get_user_coin_data_array(category);
        return num_flippable_coins;
    }

    public List<COLLECTABLE_COIN_DATA> get_user_coin_data_array(string category)
    {
        coin_data = [.. QUORVEL_SAVE_MANAGER.get_user_data().get_collected_coins().Select(coin => describe(coin, category))];
        // A coin can help if it isn't cooling down and has at least one flip, which describe sets
        // equal to its stars in the category.
        num_flippable_coins = coin_data.Count(coin => !coin.used && coin.num_flips > 0);
        return coin_data;
    }

    public void show()
    {
        set_hiding(false);
        Node.Active = true;
        animator.Restart(SHOW_ANIM_NAME);
    }

    public void close_popup(bool did_purchase) => hide(did_purchase);

    public void close_button_pressed()
    {
        GLOBAL.DEBUG_PRINT("USE_COIN_LIST close_button_pressed");
        hide(false);
    }

    public void hide(bool did_purchase)
    {
        // Several triggers can ask for closing, such as the button and the time-out. The check
        // makes a second request during the hide animation do nothing, so one closing is announced
        // once.
        if (is_hiding)
        {
            return;
        }

        set_hiding(true);
        animator.Restart(HIDE_ANIM_NAME);
        TOP_BAR.get()?.hide_in_game(false);
        // Must come before the event, which passes on whether the tutorial was running.
        bool did_show_tut39 = finish_tut39();
        State.use_coin_list_closing?.Invoke(did_show_tut39, did_purchase);
    }

    public void disappear_anim_finished()
    {
        // Completes what hide began. The list stays active until here so the animation can play,
        // and clearing the hiding state lets it take presses again.
        Node.Active = false;
        set_hiding(false);
        TOP_BAR.get()?.hide_in_game(true);
    }

    public override void our_button_pressed(OUR_BUTTON button)
    {
        // Presses of the purchase button stop here and don't reach the base handling.
        if (button != purchase_button)
        {
            base.our_button_pressed(button);
        }
    }

    /// <summary>
    /// An unused coin with 3 flips and 4 maximum stars scores 100 + 30 + 4 = 134, and the same coin
    /// in cooldown scores 34. Availability therefore weighs most, then flips, then maximum stars;
    /// this order holds while stars stay in single digits.
    /// </summary>
    private static int get_sort_score(COLLECTABLE_COIN_DATA coin) =>
        (coin.used ? 0 : UNUSED_SORT_FACTOR) + STAR_SORT_FACTOR * coin.num_flips + coin.max_stars;

    private static COLLECTABLE_COIN_DATA describe(PLAYER_COLLECTABLE_COIN_INFO coin, string category)
    {
        COLLECTABLE_COIN_MANAGER table = COLLECTABLE_COIN_MANAGER.get();
        // Stars depend on the category, so the same coin may give several flips for one question
        // and none for another. The number also serves as new_num_flips below.
        int stars = coin.get_stars_for_category(category);
        return new COLLECTABLE_COIN_DATA(
            coin.coin_id,
            table.get_cell(coin.coin_id, COLLECTABLE_COIN_STYLE.COLUMN.TITLE),
            stars,
            table.get_maximum_stars_for_category(coin.coin_id, category),
            new_num_flips: stars,
            table.get_rarity(coin.coin_id),
            table.get_cell(coin.coin_id, COLLECTABLE_COIN_STYLE.COLUMN.PREFAB),
            coin.is_used());
    }

    private void change_entry(COLLECTABLE_COIN_DATA coin, int child_index)
    {
        GLOBAL.DEBUG_PRINT($"change_entry coin_name{coin.coin_name} child_index={child_index}");
        entries[child_index].init(coin, question_category);
    }

    /// <summary>A leaving list takes no presses: a row would spend its coin or its gold and get no flip for it.</summary>
    private void set_hiding(bool hiding) => (is_hiding, Box.Interactive) = (hiding, !hiding);

    /// <summary>
    /// Running out of time closes the list as if nothing had been bought.
    /// </summary>
    private void countdown_timer_finished(COUNTDOWN_TIMER sender) => hide(false);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<bool, bool>? use_coin_list_closing;
    }
}
