/*
 * Presents one power coin and carries out the player's answer. show_popup_with_callback sets the
 * coin, texts, price and callbacks, then shows the popup. Accepting takes one of three paths,
 * chosen by cost: an owned coin is taken from stock, a free one closes straight away, and a bought
 * one is paid for in gold bars. The first two paid paths start a timer, and OnFrame calls
 * closed_by_buying when it ends; that runs the accept callback and then hides the popup. Refusing
 * runs the cancel callback instead, and an offer takes only one of these answers.
 */
using static Quorvel.Game.CONSUMABLE_COIN_STYLE;
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;

namespace Quorvel.Game;

/// <summary>Offers one power coin during a match: to use from the player's stock, to buy with gold bars, or free.</summary>
public class USE_CONSUMABLE_POPUP : QUORVEL_POPUP
{
    public const float DISAPPEAR_AFTER_USING_DELAY_SECONDS = 0.5f;
    public const float DISAPPEAR_AFTER_SPENDING_DELAY_SECONDS = 1.75f;
    public const float DELAY_ONE_FRAME = 0.01f;

    /// <summary>
    /// Marks an offer paid from stock. ok_button_pressed compares the gold bars with cost before it
    /// tests for this value, so it must not exceed any balance, and it must differ from 0, which
    /// means free.
    /// </summary>
    private const int COST_OF_OWNED_COIN = GLOBAL.INVALID_INT;
    private const float AUTO_PLAY_DELAY = 2;

    /// <summary>By <see cref="TYPE"/>: the product that prices the coin, and how a purchase is reported.</summary>
    private static readonly (IAP_DATA.PRODUCT_ID product_id, string spent_on, string event_name)[] SALES =
    [
        (IAP_DATA.PRODUCT_ID.POWER_COIN_ID_2, SPENT_ON_SILVER_DICE, GOLD_BARS_SPENT_ON_SILVER_DICE),
        (IAP_DATA.PRODUCT_ID.POWER_COIN_ID_1, SPENT_ON_SILVER_X2, GOLD_BARS_SPENT_ON_SILVER_X2),
        (IAP_DATA.PRODUCT_ID.POWER_COIN_ID_3, SPENT_ON_SILVER_ROCKET, GOLD_BARS_SPENT_ON_SILVER_ROCKET),
        (IAP_DATA.PRODUCT_ID.POWER_COIN_ID_4, SPENT_ON_SILVER_REROLL, GOLD_BARS_SPENT_ON_SILVER_REROLL),
        (IAP_DATA.PRODUCT_ID.POWER_COIN_ID_6, SPENT_ON_GOLD_DICE, GOLD_BARS_SPENT_ON_GOLD_DICE),
        (IAP_DATA.PRODUCT_ID.POWER_COIN_ID_5, SPENT_ON_GOLD_X2, GOLD_BARS_SPENT_ON_GOLD_X2),
        (IAP_DATA.PRODUCT_ID.POWER_COIN_ID_7, SPENT_ON_GOLD_ROCKET, GOLD_BARS_SPENT_ON_GOLD_ROCKET),
        (IAP_DATA.PRODUCT_ID.POWER_COIN_ID_8, SPENT_ON_GOLD_REROLL, GOLD_BARS_SPENT_ON_GOLD_REROLL),
    ];

    public required OUR_BUTTON_WITH_CURRENCY ok_button;
    public required Element ok_button_buy_go;
    public required Element ok_button_use_go;
    public required Element ok_button_gold_bars_go;
    public required Button x_button;
    public required Label title_text;
    public required Label body_text;
    public required Element silver_parent;
    public required Element gold_parent;
    public required Element silver_amount;
    public required Element gold_amount;
    public required Label silver_amount_label;
    public required Label gold_amount_label;

    /// <summary>By <see cref="TYPE"/>.</summary>
    public required Element[] coin_pictures;

    /// <summary>The popup's own backdrop. A reroll uses the top bar's, so that the lane stays in sight.</summary>
    public Element? darkened;

    private Action? ok_callback;
    private Action? cancel_callback;
    /// <summary>
    /// Receives the price the player could not afford.
    /// </summary>
    private Action<int>? show_shop_more_popup_callback;
    /// <summary>
    /// Also tells the kind of offer: COST_OF_OWNED_COIN for one from stock, 0 for a free one,
    /// otherwise the price in gold bars.
    /// </summary>
    private int cost;
    private float disappear_after_spending_timer;
    private TYPE coin_type;
    /// <summary>
    /// A copy of the stock taken when the popup is set up; use_owned_coin lowers it and writes it
    /// back.
    /// </summary>
    private int num_coins_owned;

    private static bool is_cpus_turn => GAMEPLAY_DATA.get().get_current_contestant().is_cpu_player();

    private bool is_reroll => coin_type is TYPE.SILVER_REROLL or TYPE.GOLD_REROLL;

    /// <summary>
    /// The button's state doubles as the record of acceptance, so anything that disables ok_button
    /// makes the offer count as accepted and blocks further answers.
    /// </summary>
    private bool was_accepted => !ok_button.Interactable;

    /// <summary>An offer is answered once: it cannot be both refused and bought.</summary>
    private bool awaits_answer => Node.Active && !is_closing && !was_accepted;

    protected override void OnFrame()
    {
        // Armed only by use_owned_coin and buy_coin, so the player sees the new count before the
        // popup goes.
        if (UTILITIES.get().timer_done(ref disappear_after_spending_timer))
        {
            closed_by_buying();
        }
    }

    /// <summary>
    /// The enum's number is the row in SALES, so the rows must keep the order of TYPE. A type
    /// outside the table asserts and gives INVALID_PRODUCT_ID.
    /// </summary>
    public static IAP_DATA.PRODUCT_ID get_product_id(TYPE new_coin_type) =>
        GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(is_on_sale(new_coin_type), $"Unhandled coin_type get_product_id {new_coin_type}")
            ? SALES[(int)new_coin_type].product_id
            : IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID;

    /// <summary>
    /// A type with no product costs MAX_INT rather than 0, so it cannot pass for a free coin.
    /// </summary>
    public static int get_cost(TYPE new_coin_type) =>
        get_product_id(new_coin_type) is not IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID and var product_id
            ? (int)IAP_DATA.get_info(product_id).cost
            : GLOBAL.MAX_INT;

    public void show_popup_with_callback(
        TYPE consumable_type,
        Action? new_ok_callback,
        Action? new_cancel_callback,
        Action<int>? new_show_shop_more_popup_callback,
        bool hides_x_button,
        bool free,
        bool red_zone)
    {
        // The type and the stock come first, because the texts, the pictures, the price and
        // is_reroll are all worked out from them.
        coin_type = consumable_type;
        num_coins_owned = is_on_sale(coin_type) ? user_data.get_num_consumable_coins(coin_type) : 0;
        (title_text.Text, body_text.Text) = get_texts(red_zone);
        show_coin();
        show_price(free);
        // Of the two backdrops, one is switched on and the other off, so a reroll following
        // another coin does not inherit the wrong one.
        darkened.OrNull()?.Node.Active = !is_reroll;
        TOP_BAR.get()?.darkened_fade.OrNull()?.Node.Active = is_reroll;
        x_button.Node.Active = !hides_x_button;
        // Clears the acceptance left by an earlier offer; otherwise was_accepted would still be
        // true and the new offer could not be answered.
        set_buttons_pressable(true);
        ok_callback = new_ok_callback;
        cancel_callback = new_cancel_callback;
        show_shop_more_popup_callback = new_show_shop_more_popup_callback;
        show();
    }

    /// <summary>
    /// Raises the top bar's popup count, which hide lowers again, so the two calls must stay
    /// paired.
    /// </summary>
    public override void show()
    {
        base.show();
        TOP_BAR.get()?.show_in_game();
        TOP_BAR.get()?.plus_visibility_count_popup_showing();
        if (CHEAT_MANAGER.cheats_enabled && QUORVEL_CHEAT_MANAGER.get().auto_play_on)
        {
            Run(auto_play());
        }
    }

    /// <summary>
    /// It vanishes at once when the camera is about to cut: to the coin being loaded, or to the player's forfeit.
    /// </summary>
    public override void hide()
    {
        // An accepted offer and a refused reroll on the player's own turn skip the closing
        // animation. A reroll refused on the computer's turn, or any other coin refused, closes
        // with it.
        bool at_once = was_accepted || (is_reroll && !is_cpus_turn);
        base.hide();
        if (at_once)
        {
            disappear_anim_finished();
        }

        TOP_BAR.get()?.plus_visibility_count_popup_hiding();
        TOP_BAR.get()?.hide_in_game(at_once);
    }

    public override void ok_button_pressed()
    {
        if (!awaits_answer)
        {
            return;
        }

        // The offer stays open here: with 20 gold bars and a price of 30 the shop callback gets
        // 30, the buttons remain pressable, and the player can press again. Free and owned coins
        // are meant to pass this test.
        if (user_data.get_gold_bars() < cost)
        {
            show_shop_more_popup_callback?.Invoke(cost);
            return;
        }

        // Done before anything is spent, so a second press during the closing delay is ignored and
        // cannot charge the player twice.
        set_buttons_pressable(false);
        // Counts owned, free and bought coins alike, but not a press that only led to the shop.
        user_data.increment_daily_challenges_new_progress(DAILY_CHALLENGES_DATA.ID.DC2);
        if (cost == COST_OF_OWNED_COIN)
        {
            use_owned_coin();
        }
        else if (cost == 0)
        {
            // Nothing was spent and no count needs to be seen, so there is no timer to wait for.
            closed_by_buying();
        }
        else
        {
            buy_coin();
        }

        SOUND_MANAGER.get().play_button_pressed_sfx();
    }

    /// <summary>
    /// Does nothing once the offer is accepted or closing, so the cancel callback cannot follow the
    /// accept callback.
    /// </summary>
    public override void cancel_button_pressed()
    {
        if (awaits_answer)
        {
            base.cancel_button_pressed();
            cancel_callback?.Invoke();
        }
    }

    public void x_button_pressed()
    {
        // A hidden button cannot refuse, which also keeps auto_play from dismissing an offer shown
        // without one.
        if (x_button.Node.Active)
        {
            cancel_button_pressed();
        }
    }

    /// <summary>
    /// The callback runs while the popup is still up, and hide follows a moment later. By then
    /// was_accepted is true, so hide skips the animation.
    /// </summary>
    public void closed_by_buying()
    {
        ok_callback?.Invoke();
        After(DELAY_ONE_FRAME, hide);
    }

    /// <summary>
    /// Bounds the indexes into SALES, which relies on TYPE.INVALID coming straight after the last
    /// coin type.
    /// </summary>
    private static bool is_on_sale(TYPE type) => type is >= 0 and < TYPE.INVALID;

    private static (string, string) buy_one(string kind) =>
        ("BUY ONE?", $"Oh no! You've run out of\n{kind} Power Coins.\nBuy one to use now?");

    private (string title, string body) get_texts(bool red_zone)
    {
        GLOBAL.ASSERT(is_on_sale(coin_type), $"USE_CONSUMABLE_POPUP unhandled consumable coin type:{coin_type}");
        // The order of the arms matters. Types that are not rerolls stop at the empty texts, so
        // the arms below see only rerolls. The computer's turn is tested before red_zone, so
        // red_zone has no effect then.
        return coin_type switch
        {
            TYPE.SILVER_DOUBLE or TYPE.GOLD_DOUBLE => buy_one("Double"),
            TYPE.SILVER_ROCKET or TYPE.GOLD_ROCKET => buy_one("Rocket"),
            TYPE.SILVER_DICE or TYPE.GOLD_DICE => buy_one("Dice"),
            _ when !is_reroll => ("", ""),
            _ when is_cpus_turn => ("FORCE REROLL?", GAMEPLAY_DATA.get().cpu_is_leading()
                ? "Your opponent is about to win! Force them to Reroll and hope they hit a Bankrupt."
                : "If your opponent gets their question right, you'll lose the game! Use a Reroll to make them roll again."),
            _ when red_zone =>
                ("UNLUCKY", "Oh no! You've landed in a red zone! Use a Reroll to avoid the forfeit and try again."),
            _ => ("REROLL?", "Even if you get the question right, you can't win. Reroll and aim for a Steal instead."),
        };
    }

    private void show_coin()
    {
        gold_parent.Node.Active = is_gold_coin(coin_type);
        silver_parent.Node.Active = !gold_parent.Node.Active;
        // The amount is hidden at zero, since the coin is then bought or free.
        silver_amount.Node.Active = gold_amount.Node.Active = num_coins_owned > 0;
        show_num_coins_owned();
        foreach (var (index, picture) in coin_pictures.Index())
        {
            picture.Node.Active = index == (int)coin_type;
        }
    }

    private void show_num_coins_owned() =>
        silver_amount_label.Text = gold_amount_label.Text = UTILITIES.get().to_string(num_coins_owned);

    /// <summary>A price that is too high stays pressable, since pressing it opens the shop.</summary>
    private void show_price(bool free)
    {
        int price = get_cost(coin_type);
        bool uses_owned_coin = !free && num_coins_owned > 0;
        // Free wins over stock: a player with 2 coins keeps both when the offer is free. Otherwise
        // owning any gives COST_OF_OWNED_COIN, and owning none gives the price.
        cost = free ? 0 : uses_owned_coin ? COST_OF_OWNED_COIN : price;
        ok_button.set_gold_bars_value(price, can_show_free_label: free, red_if_unaffordable: false);
        ok_button_use_go.Node.Active = uses_owned_coin;
        // A free offer uses the buying layout as well, with the free label requested above in
        // place of stock.
        ok_button_buy_go.Node.Active = ok_button_gold_bars_go.Node.Active = !uses_owned_coin;
    }

    private void set_buttons_pressable(bool pressable) => ok_button.Interactable = x_button.Interactable = pressable;

    private void use_owned_coin()
    {
        // Lowers the copy first and stores the result, so 3 becomes 2 in the stock and on the
        // labels alike. Only an offer priced as COST_OF_OWNED_COIN gets here, so the count starts
        // above zero.
        user_data.set_num_consumable_coins(coin_type, --num_coins_owned);
        show_num_coins_owned();
        QUORVEL_SAVE_MANAGER.save();
        disappear_after_spending_timer = DISAPPEAR_AFTER_USING_DELAY_SECONDS;
    }

    /// <summary>
    /// The coin is used at once, so the stock is not raised. The bars are taken and saved before
    /// the top bar starts counting, and the longer delay leaves time to watch that count.
    /// </summary>
    private void buy_coin()
    {
        user_data.subtract_gold_bars_locally(cost);
        QUORVEL_SAVE_MANAGER.save_user_data(force_local: true);
        TOP_BAR.get()?.start_gold_bars_count();
        disappear_after_spending_timer = DISAPPEAR_AFTER_SPENDING_DELAY_SECONDS;
        // One purchase sends two events: a general one naming what was bought, and one for this
        // coin carrying the amount.
        log_simple(GOLD_BARS_SPENT, SPENT_ON, SALES[(int)coin_type].spent_on);
        log_simple(SALES[(int)coin_type].event_name, NUM_SPENT, cost);
    }

    private Steps auto_play()
    {
        yield return Wait.Seconds(AUTO_PLAY_DELAY);
        // Goes through the same checks as a real press, so it has no effect if the offer was
        // answered during the wait.
        x_button_pressed();
    }
}
