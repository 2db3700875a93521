/*
 * Confirms one purchase at a time and then plays its reward. show copies the chosen tile into the
 * popup's own shop_item and keeps the purchase callback, which ok_button_pressed calls with the
 * product id. The controller answers with allow_another_try, start_reward_sequence or do_hide. Two
 * flags guard this: is_purchasing blocks a second press during an attempt, and is_hiding marks a
 * disappearance that has begun but not finished. Each show resets both.
 */
using static Quorvel.Game.IAP_DATA;

namespace Quorvel.Game;

/// <summary>Asks before a pack is bought, and afterwards flies it to the top bar.</summary>
public class SHOP_ITEM_POPUP : QUORVEL_POPUP
{
    public const float FLARE_MIN_SCALE = 0.6f;
    public const float FLARE_MAX_SCALE = 0.8f;

    private const int NUM_FLARE_SIZES = 7;

    public required SHOP_ITEM shop_item;
    public required Box flares;
    public required RESULTS_REWARD cash_reward;
    public required RESULTS_REWARD gold_reward;
    public required Box interaction_canvas_group;

    private Action<PRODUCT_ID>? purchase_callback;
    private bool is_purchasing;
    private bool is_hiding;

    public static event Action? shop_item_popup_shown
    {
        add => State.shop_item_popup_shown += value;
        remove => State.shop_item_popup_shown -= value;
    }
    public static event Action? shop_item_popup_hidden
    {
        add => State.shop_item_popup_hidden += value;
        remove => State.shop_item_popup_hidden -= value;
    }

    /// <summary>The popup that this one lies in may close first, and this one must not stay listed as open.</summary>
    protected override void OnDeactivate()
    {
        if (is_hiding)
        {
            disappear_anim_finished();
        }
    }

    public void show(PRODUCT_ID product_id, Action<PRODUCT_ID> new_purchase_callback, Sprite? new_icon, Particles? new_shape)
    {
        show();
        State.shop_item_popup_shown?.Invoke();
        shop_item.set_can_use_cash_suffix(false);
        // The icon is not loaded from a bundle, because the pressed tile's sprite is copied in on
        // the next line. The suffix is switched off beforehand so that the amount is not
        // shortened.
        shop_item.init_with(product_id, set_sprite_from_bundle: false);
        shop_item.icon.Sprite = new_icon;
        interaction_canvas_group.Interactive = true;
        purchase_callback = new_purchase_callback;
        is_purchasing = is_hiding = false;

        // Spreads the flare size over seven steps by product id. GOLD_ID_2 is 2, so 2 / 6 of the
        // way from 0.6 to 0.8 gives about 0.67; id 6 gives 0.8 and id 7 starts again at 0.6. The
        // float divisor avoids integer division.
        flares.Scaled(float.Lerp(FLARE_MIN_SCALE, FLARE_MAX_SCALE, (int)product_id % NUM_FLARE_SIZES / (NUM_FLARE_SIZES - 1f)));
        if (is_gold_product(product_id) && new_shape != null)
        {
            shop_item.particles.OrNull()?.Node.Scale = new_shape.Node.Scale;
        }
    }

    public override void ok_button_pressed()
    {
        if (!is_purchasing)
        {
            is_purchasing = true;
            purchase_callback?.Invoke(shop_item.product_id);
        }
    }

    /// <summary>After a purchase that was cancelled or failed, the button works again.</summary>
    public void allow_another_try() => is_purchasing = false;

    public void close_button_pressed() => cancel_button_pressed();

    public void start_reward_sequence(Action reward_finished_callback)
    {
        interaction_canvas_group.Interactive = false;
        // allow_another_try may already have released the button, so dropping the callback keeps a
        // later press from buying again. The next show sets a new one.
        purchase_callback = null;
        if (is_gold_product(shop_item.product_id))
        {
            gold_reward.add_reward(() => TOP_BAR.get()?.start_gold_bars_count(), reward_finished_callback);
        }
        else
        {
            // A cash pack is paid for in gold bars, so both counters have to move.
            cash_reward.add_reward(() => TOP_BAR.get()?.start_cash_and_gold_bars_count(), reward_finished_callback);
        }
        SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.INCREASE_PRIZE_POT);
    }

    public void do_hide() => hide();

    public override void hide()
    {
        is_hiding = true;
        State.shop_item_popup_hidden?.Invoke();
        base.hide();
    }

    public override void disappear_anim_finished()
    {
        // Cleared before the base call, so that if that call deactivates the popup, OnDeactivate
        // does not finish it a second time.
        is_hiding = false;
        base.disappear_anim_finished();
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? shop_item_popup_shown;
        public Action? shop_item_popup_hidden;
    }
}
