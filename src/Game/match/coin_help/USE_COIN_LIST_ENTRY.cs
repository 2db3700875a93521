/*
 * Displays one row of the coin list and turns its button presses into static events. init fills
 * the row, then takes one of two paths: an owned coin gets its stars or cooldown through
 * update_coin, while the purchase row gets its price, and perhaps a tutorial, through
 * init_purchase. Flipping an owned coin and buying one both end in
 * collectable_coin_button_pressed_delegate, so subscribers handle the two alike. The purchase row
 * also stops the answer clock, and restarts it when the shop popup closes. The event subscribers
 * are held per world.
 */
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>A row of the coin list: one of the player's coins, or the coin that is on sale when none of them can help.</summary>
public class USE_COIN_LIST_ENTRY : LIST_ENTRY
{
    public bool is_purchase;
    public required Label name_label;
    public required Label total_stars_label;

    /// <summary>In the order of <see cref="QUESTIONS_STYLE.CATEGORIES"/>.</summary>
    public required Element[] category_icon;

    /// <summary>By rarity.</summary>
    public required COIN_ICON[] coin_icons;

    public Element[] stars_go = [];
    public Element[] max_stars_go = [];
    public Button? use_collectable_coin_button;
    public Element? category_root;
    public Element? stars_root;
    public Element? cooldown_timer_root;
    public Label? cooldown_timer_label;
    public Image? disabled_overlay;
    public OUR_BUTTON_WITH_CURRENCY? purchase_button;

    private COLLECTABLE_COIN_DATA coin_data = COLLECTABLE_COIN_STYLE.PURCHASABLE_COIN;
    /// <summary>
    /// Null on the purchase row, which has no owned coin behind it. Code that reads it must allow
    /// for that.
    /// </summary>
    private PLAYER_COLLECTABLE_COIN_INFO? coin_info;
    /// <summary>
    /// What buy_coin will charge, set by init_purchase. It can be 0 while the regular price from
    /// get_cost is not.
    /// </summary>
    private int cost;

    public static event Action<COLLECTABLE_COIN_DATA>? collectable_coin_button_pressed_delegate
    {
        add => State.collectable_coin_button_pressed_delegate += value;
        remove => State.collectable_coin_button_pressed_delegate -= value;
    }

    public static event Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? show_tutorial_popup_delegate
    {
        add => State.show_tutorial_popup_delegate += value;
        remove => State.show_tutorial_popup_delegate -= value;
    }

    public static event Action<bool>? dismiss_tutorial_popup_delegate
    {
        add => State.dismiss_tutorial_popup_delegate += value;
        remove => State.dismiss_tutorial_popup_delegate -= value;
    }

    public static event Action? stop_countdown_delegate
    {
        add => State.stop_countdown_delegate += value;
        remove => State.stop_countdown_delegate -= value;
    }

    public static event Action? resume_countdown_delegate
    {
        add => State.resume_countdown_delegate += value;
        remove => State.resume_countdown_delegate -= value;
    }

    /// <summary>With the price in gold bars.</summary>
    public static event Action<int>? show_shop_popup
    {
        add => State.show_shop_popup += value;
        remove => State.show_shop_popup -= value;
    }

    /// <summary>
    /// Uses the rarity as an index, so coin_icons needs an element for each rarity that can occur.
    /// </summary>
    private COIN_ICON current_coin_icon => coin_icons[(int)coin_data.rarity];

    protected override void OnActivate()
    {
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), update_seconds_for_cool_down_label);
        if (is_purchase)
        {
            // Pressing the purchase button stops the clock before the shop opens, so this row has
            // to restart it once the shop popup is hidden.
            Listen(typeof(SHOP_MORE_POPUP), nameof(SHOP_MORE_POPUP.shop_more_popup_hidden), resume_countdown);
        }
    }

    public static int get_cost() => (int)IAP_DATA.get_info(IAP_DATA.PRODUCT_ID.FLIP_COIN_ID_1).cost;

    public void init(COLLECTABLE_COIN_DATA new_coin_data, string question_category)
    {
        // Both fields must be set before the calls below: current_coin_icon reads the rarity from
        // coin_data, and play_coin_anim and update_coin read coin_info.
        coin_data = new_coin_data;
        coin_info = is_purchase ? null : user_data.get_owned_coin_info(coin_data.coin_id);
        name_label.Text = coin_data.coin_name;
        show_first(stars_go, coin_data.stars);
        show_first(max_stars_go, coin_data.max_stars);
        QUESTIONS_STYLE.show_category_icon(category_icon, question_category);
        Array.ForEach(coin_icons, icon => icon.Node.Active = icon == current_coin_icon);
        play_coin_anim();
        if (is_purchase)
        {
            init_purchase();
        }
        else
        {
            update_coin();
        }
    }

    public void play_coin_anim()
    {
        // An owned coin shows its total of current stars; the purchase row has no coin_info and
        // falls back to the stars in its coin data.
        total_stars_label.Text = UTILITIES.get().to_string(coin_info?.get_total_current_stars() ?? coin_data.stars);
        if (!is_purchase)
        {
            current_coin_icon.init(
                COIN_SPRITES_MANAGER.get().get_collectable_sprite(coin_data.coin_id),
                COLLECTABLE_COIN_STYLE.COIN_COLLECTION_COLLECTED_ANIM);
        }
    }

    public void update_coin()
    {
        // Three states follow from this. A used coin shows its cooldown timer and is disabled; an
        // unused coin with no flips for the category shows its stars but is disabled too; an
        // unused coin with flips can be pressed.
        bool can_flip = !coin_data.used && coin_data.num_flips > 0;
        stars_root.OrNull()?.Node.Active = !coin_data.used;
        category_root.OrNull()?.Node.Active = !coin_data.used;
        cooldown_timer_root.OrNull()?.Node.Active = coin_data.used;
        cooldown_timer_label.OrNull()?.Text = coin_info?.cool_down_timer.get_seconds_for_timer_label() ?? "";
        use_collectable_coin_button.OrNull()?.Interactable = can_flip;
        disabled_overlay.OrNull()?.Node.Active = !can_flip;
    }

    public void update_seconds_for_cool_down_label()
    {
        // Runs each second, but does work just for a coin in cooldown. Once is_used turns false,
        // update_coin swaps the timer for the stars and frees the button if the coin has flips;
        // later ticks then skip the row.
        if (coin_info != null && coin_data.used)
        {
            coin_data.used = coin_info.is_used();
            update_coin();
        }
    }

    public void collectable_coin_button_pressed()
    {
        // The coin is marked as used and saved before the event goes out, so the flip is already
        // paid for when subscribers react.
        user_data.use_coin(coin_data.coin_id);
        QUORVEL_SAVE_MANAGER.save();
        State.collectable_coin_button_pressed_delegate?.Invoke(coin_data);
    }

    public void purchase_coin_button_pressed()
    {
        GLOBAL.DEBUG_PRINT("purchase_coin_button_pressed");
        // The clock stops whichever branch follows. If the gold doesn't suffice,
        // shop_more_popup_hidden starts it again; after a purchase, this class leaves restarting
        // to the subscribers.
        State.stop_countdown_delegate?.Invoke();
        if (is_purchase && user_data.get_gold_bars() >= cost)
        {
            buy_coin();
        }
        else
        {
            SOUND_MANAGER.get().play_back_button_pressed_sfx();
            State.show_shop_popup?.Invoke(cost);
        }
    }

    /// <summary>
    /// Turns on the first count elements and turns off the rest. With five elements and a count of
    /// 3, indexes 0 to 2 are on; 0 hides them all, and a count beyond the array shows them all.
    /// </summary>
    private static void show_first(Element[] objects, int count)
    {
        foreach (var (index, each) in objects.Index())
        {
            each.Node.Active = index < count;
        }
    }

    private static void resume_countdown() => State.resume_countdown_delegate?.Invoke();

    private void init_purchase()
    {
        bool is_first_purchase = TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT41);
        bool shows_tutorial = TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT39);
        // The coin is free on a first purchase or while its tutorial is due. Since cost is then 0,
        // the affordability check in purchase_coin_button_pressed passes even without gold.
        cost = is_first_purchase || shows_tutorial ? 0 : get_cost();
        purchase_button!.set_gold_bars_value(get_cost(), can_show_free_label: is_first_purchase, red_if_unaffordable: false);
        purchase_button.Interactable = true;
        if (shows_tutorial)
        {
            GLOBAL.DEBUG_PRINT(
                $"Showing TUT39, can show TUT40={TUTORIAL_DATA.can_show_gameplay_tutorial(TUTORIAL_DATA.ID.TUT40)}");
            State.show_tutorial_popup_delegate?.Invoke(
                TUTORIAL_DATA.ID.TUT39, null, null, GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
            // Gives the player time to read the tutorial without the answer clock running.
            State.stop_countdown_delegate?.Invoke();
        }
    }

    private void buy_coin()
    {
        // Disabled before anything is charged, so a second press can't buy again. init_purchase
        // enables it the next time the row is filled.
        purchase_button!.Interactable = false;
        SOUND_MANAGER.get().play_button_pressed_sfx();
        user_data.subtract_gold_bars_locally(cost);
        QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
        // Buying the coin is what the tutorial asks for, so a running one is ended and its popup
        // dismissed.
        if (USE_COIN_LIST.finish_tut39())
        {
            GLOBAL.DEBUG_PRINT("purchase_coin_button_pressed dismiss_tutorial_popup_delegate");
            State.dismiss_tutorial_popup_delegate?.Invoke(false);
        }

        // A free coin is left out of the spending events.
        if (cost > 0)
        {
            log_simple(GOLD_BARS_SPENT, SPENT_ON, SPENT_ON_FLIP_COIN);
            log_simple(GOLD_BARS_SPENT_ON_FLIP_COIN, NUM_SPENT, cost);
        }

        question_results_coins_bought++;
        // No use_coin call here, unlike the owned rows: the bought coin goes straight to the flip
        // and has no cooldown to start.
        State.collectable_coin_button_pressed_delegate?.Invoke(coin_data);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<COLLECTABLE_COIN_DATA>? collectable_coin_button_pressed_delegate;
        public Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? show_tutorial_popup_delegate;
        public Action<bool>? dismiss_tutorial_popup_delegate;
        public Action? stop_countdown_delegate;
        public Action? resume_countdown_delegate;
        public Action<int>? show_shop_popup;
    }
}
