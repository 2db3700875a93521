/*
 * Shows the current special offer, starts its purchase and plays out the rewards. A completed
 * purchase runs as a chain of callbacks: award_cash(), award_gold(), award_gold_finished(), a
 * delayed hide(), and then disappear_anim_finished(), which hands over the piggy bank. The fields
 * set in show() carry the caller's callback and the source through that chain, so show() with its
 * two arguments must come first.
 */
using System.Globalization;
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>Sells the special offer, counts its cash and gold into the top bar, and hands its piggy bank on.</summary>
public class SPECIAL_OFFER_POPUP : POPUP_WITH_TOP_BAR
{
    public enum SOURCE
    {
        AUTO_POPUP,
        MAIN_MENU_BUTTON,
        SHOP_MENU,
    }

    public const string DESCRIPTION_FORMAT = "{0} PIGGY, GOLD & CASH!";
    public const string PRICE_LABEL_PREFIX = "<voffset=2><size=80%><s>";
    public const string PRICE_LABEL_SUFFIX = "</s></size></voffset>  ";
    public const float ONE_CENT = 0.01f;

    private const float HIDE_DELAY = 1;

    public required Label description;
    public required Label cash_amount;
    public required Label gold_amount;
    public required Label price;
    public required SPECIAL_OFFER_PIGGY special_offer_piggy;
    public required RESULTS_REWARD cash_reward;
    public required RESULTS_REWARD gold_reward;
    public required Box interaction_canvas_group;
    public required SHOP_CONTROLLER shop_controller;

    /// <summary>
    /// Tells a close after a purchase from a plain close. It turns true when the gold has been
    /// counted, and show() resets it.
    /// </summary>
    private bool should_award_piggy;
    private Action? award_piggy_callback;
    private SOURCE source;

    public static event Action? special_offer_popup_shown
    {
        add => State.special_offer_popup_shown += value;
        remove => State.special_offer_popup_shown -= value;
    }
    public static event Action? special_offer_popup_hidden
    {
        add => State.special_offer_popup_hidden += value;
        remove => State.special_offer_popup_hidden -= value;
    }

    public void show(Action new_award_piggy_callback, SOURCE new_source)
    {
        PRODUCT_ID product_id = SPECIAL_OFFER_MANAGER.get().get_current_offer();
        // With nothing on sale the popup does not open, and the caller's callback is dropped
        // without being called.
        if (product_id == PRODUCT_ID.INVALID_PRODUCT_ID)
        {
            return;
        }

        show();
        State.special_offer_popup_shown?.Invoke();
        init_top_bar();
        // Needed on a second showing, because purchase_completed() switches interaction off.
        interaction_canvas_group.Interactive = true;
        should_award_piggy = false;
        award_piggy_callback = new_award_piggy_callback;
        source = new_source;
        // False holds the tile on this product while the popup is open, so a change of offer
        // cannot swap it under the texts and price set below.
        special_offer_piggy.init(false);

        SPECIAL_OFFER_INFO offer = get_special_offer_info(product_id);
        description.Text =
            string.Format(DESCRIPTION_FORMAT, PIGGY_BANK.get_piggy_title(offer.get_piggy_type()).ToUpperInvariant());
        cash_amount.Text = UTILITIES.get().get_string_with_thousand_separators(offer.cash);
        gold_amount.Text = UTILITIES.get().get_string_with_thousand_separators(offer.gold);
        price.Text = get_price_text(product_id, offer.multiplier);
        QUORVEL_SAVE_MANAGER.get_user_data().update_last_special_offer_popup_shown();
    }

    public void purchase_button_pressed()
    {
        SOUND_MANAGER.get().play_button_pressed_sfx();
        // The completion callback is registered before the purchase starts, so that it is in place
        // when the purchase ends.
        shop_controller.init(null, purchase_completed);
        // Buys the product on the tile, not the manager's current one, which may have changed
        // since the popup opened.
        shop_controller.purchase_special_offer(special_offer_piggy.get_product_id());
    }

    public void purchase_completed()
    {
        QUORVEL_DELTADNA_MANAGER.record_event(new AnalyticsEvent(QUORVEL_DELTADNA_MANAGER.SPECIAL_OFFER_PURCHASED_SOURCE)
            .With(QUORVEL_DELTADNA_MANAGER.OFFER_ID, get_special_offer_info(special_offer_piggy.get_product_id()).appstore_id)
            .With(QUORVEL_DELTADNA_MANAGER.SPECIAL_OFFER_POPUP_SOURCE, source));
        // Blocks the buttons while the rewards are counted, so the player cannot buy again or
        // close the popup halfway through the chain.
        interaction_canvas_group.Interactive = false;
        award_cash();
    }

    /// <summary>
    /// The first callback starts the count in the top bar, and the second moves the chain on to the
    /// gold. The top bar may be absent, in which case no cash count starts.
    /// </summary>
    public void award_cash() => award(cash_reward, () => TOP_BAR.get()?.start_cash_count(), award_gold);

    public void award_gold() => award(gold_reward, start_gold_bars_count, award_gold_finished);

    public void award_gold_finished()
    {
        should_award_piggy = true;
        // Leaves the final totals in view for HIDE_DELAY, one second, before closing.
        After(HIDE_DELAY, hide);
    }

    public override void hide()
    {
        // Raised as hiding begins, before the piggy bank is handed over in
        // disappear_anim_finished().
        State.special_offer_popup_hidden?.Invoke();
        base.hide();
    }

    public override void disappear_anim_finished()
    {
        if (should_award_piggy)
        {
            award_piggy_callback?.Invoke();
        }
        // Cleared whether or not it was called, so one showing hands over at most one piggy bank,
        // even though should_award_piggy stays true until the next show().
        award_piggy_callback = null;
        base.disappear_anim_finished();
    }

    /// <summary>What the pack is worth, struck through and still ending in 99, and then what it costs.</summary>
    private static string get_price_text(PRODUCT_ID product_id, int multiplier)
    {
        string real_price = OUR_IAP_MANAGER.get_price_string(product_id);
        // Adding the cent before multiplying and taking it off afterwards keeps the ending: 4.99
        // with a multiplier of 3 becomes 5.00 * 3 - 0.01 = 14.99, where a plain product would give
        // 14.97.
        float worth = ((float)OUR_IAP_MANAGER.get_price_value(product_id) + ONE_CENT) * multiplier - ONE_CENT;
        // The first character of the store's price string is reused as the currency sign, so
        // "$4.99" gives a struck-through "$14.99" followed by "$4.99". G7 rounds away the noise of
        // float arithmetic.
        return PRICE_LABEL_PREFIX + string.Concat(real_price.Take(1)) + worth.ToString("G7", CultureInfo.InvariantCulture)
            + PRICE_LABEL_SUFFIX + real_price;
    }

    private static void award(RESULTS_REWARD reward, Action start_count, Action finished)
    {
        SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.INCREASE_PRIZE_POT);
        reward.set_award_positions();
        reward.add_reward(start_count, finished);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? special_offer_popup_shown;
        public Action? special_offer_popup_hidden;
    }
}
