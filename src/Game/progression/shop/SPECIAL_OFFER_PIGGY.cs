/*
 * Draws the current special offer and keeps its countdown fresh. init() reads the offer from
 * SPECIAL_OFFER_MANAGER and fills in the piggy banks and labels, and the manager's event then
 * drives update_current_offer() to refresh the time. If another product goes on sale, the flag
 * given to init() decides whether the view follows it or keeps the one it drew.
 */
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>The offer on sale: its piggy bank, its worth, its name and the time left. With no offer, it hides.</summary>
public class SPECIAL_OFFER_PIGGY : Component
{
    public const string TITLE_FORMAT = "{0}!";

    /// <summary>For a piggy bank that is only drawn.</summary>
    private const uint NO_PIGGY_BANK_ID = uint.MaxValue;

    public required Label time_left;
    public Label? multiplier;
    public Label? title;
    public required PIGGY_BANK_CONTROLLER[] piggy_bank_controllers;

    private PRODUCT_ID current_product_id = PRODUCT_ID.INVALID_PRODUCT_ID;
    /// <summary>
    /// False keeps the drawn product fixed, which the popup relies on: it sells what
    /// get_product_id() returns.
    /// </summary>
    private bool can_update_on_the_fly;

    private static SPECIAL_OFFER_MANAGER manager => SPECIAL_OFFER_MANAGER.get();

    protected override void OnActivate()
    {
        Listen(typeof(SPECIAL_OFFER_MANAGER), nameof(SPECIAL_OFFER_MANAGER.update_current_offer), update_current_offer);
        // Sets the label at once rather than waiting up to a second for the next event. Before the
        // first init() this changes nothing, as no product is held and the flag is false.
        update_current_offer(manager.get_current_offer(), manager.get_seconds_left());
    }

    public PRODUCT_ID get_product_id() => current_product_id;

    public void init(bool new_can_update_on_the_fly)
    {
        current_product_id = manager.get_current_offer();
        Node.Active = current_product_id != PRODUCT_ID.INVALID_PRODUCT_ID;
        if (!Node.Active)
        {
            return;
        }

        can_update_on_the_fly = new_can_update_on_the_fly;
        SPECIAL_OFFER_INFO offer = get_special_offer_info(current_product_id);
        foreach (PIGGY_BANK_CONTROLLER controller in piggy_bank_controllers)
        {
            controller.init(new PIGGY_BANK(NO_PIGGY_BANK_ID, STAGE_DATA.STAGE_ID.FREE_ROLL, offer.get_piggy_type()));
        }
        multiplier.OrNull()?.Text = UTILITIES.get().to_string(offer.multiplier);
        title.OrNull()?.Text = string.Format(TITLE_FORMAT, offer.name);
        time_left.Text = manager.get_seconds_left_label();
    }

    public void update_current_offer(PRODUCT_ID product_id, long seconds_left)
    {
        // With no offer the view stays as it was drawn. Hiding is done in init().
        if (product_id == PRODUCT_ID.INVALID_PRODUCT_ID)
        {
            return;
        }

        if (product_id == current_product_id)
        {
            QUORVEL_UTILITIES.get().set_time_left_label(time_left, seconds_left);
        }
        else if (can_update_on_the_fly)
        {
            // Passes true again so that the view goes on following later offers.
            init(true);
        }
    }
}
