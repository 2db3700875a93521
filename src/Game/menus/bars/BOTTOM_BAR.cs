/*
 * Turns presses on the menu tabs into static events that carry the button and the state it leads
 * to, then moves the highlight through set_trigger. It switches no screen itself. Home,
 * multiplayer and achievements share one event, while coins and the shop each have their own. The
 * plus buttons of TOP_BAR come in by a Listen and take the same open_shop path as the shop tab.
 * Subscribers live in PerWorld, so they belong to the current world rather than to a bar.
 */
using static Quorvel.Game.MENUS_SCENE;

namespace Quorvel.Game;

/// <summary>The five tabs of the menus. A press only announces where it leads, and moves the highlight.</summary>
public class BOTTOM_BAR : Component
{
    public required OUR_BUTTON shop_button;
    public required OUR_BUTTON coins_button;
    public required OUR_BUTTON home_button;
    public required OUR_BUTTON achievements_button;
    public required OUR_BUTTON multiplayer_button;
    public required CIRCLE_INDICATOR achievements_indicator;
    public required CIRCLE_INDICATOR coin_upgrades_indicator;

    public enum SELECTOR
    {
        SHOP,
        COINS,
        HOME,
        ACHIEVEMENTS,
        MULTIPLAYER,
    }

    /// <summary>
    /// Adding and removing both look up the current world, so a handler has to be removed while the
    /// world in which it was added is still current.
    /// </summary>
    public static event Action<OUR_BUTTON, STATE>? button_pressed_delegate
    {
        add => State.button_pressed_delegate += value;
        remove => State.button_pressed_delegate -= value;
    }

    public static event Action<OUR_BUTTON, STATE>? coin_collection_button_pressed_delegate
    {
        add => State.coin_collection_button_pressed_delegate += value;
        remove => State.coin_collection_button_pressed_delegate -= value;
    }

    /// <summary>Also says whether the top bar's gold plus was pressed, and whether the shop's own tab was.</summary>
    public static event Action<OUR_BUTTON, STATE, bool, bool>? shop_button_pressed_delegate
    {
        add => State.shop_button_pressed_delegate += value;
        remove => State.shop_button_pressed_delegate -= value;
    }

    public SELECTOR current_selector { get; private set; } = SELECTOR.HOME;

    /// <summary>
    /// The trigger is the member's name in lower case, so MULTIPLAYER gives "multiplayer". Renaming
    /// a SELECTOR member therefore also changes the trigger that the animator is asked for.
    /// </summary>
    public static string get_trigger_name(SELECTOR selector) => selector.ToString().ToLowerInvariant();

    protected override void OnActivate()
    {
        Listen(typeof(TOP_BAR), nameof(TOP_BAR.shop_button_pressed_delegate), top_bar_shop_button_pressed);
        update_breadcrumb_indicators();
    }

    public void home_button_pressed() => button_pressed(home_button, STATE.MAIN_MENU, SELECTOR.HOME);

    public void multiplayer_button_pressed() => button_pressed(multiplayer_button, STATE.MULTIPLAYER_MENU, SELECTOR.MULTIPLAYER);

    public void achievements_button_pressed() => button_pressed(achievements_button, STATE.ACHIEVEMENTS, SELECTOR.ACHIEVEMENTS);

    public void coins_button_pressed()
    {
        State.coin_collection_button_pressed_delegate?.Invoke(coins_button, STATE.COIN_COLLECTION);
        set_trigger(SELECTOR.COINS);
    }

    public void shop_button_pressed() => open_shop(gold_plus_button_pressed: false, from_tab: true);

    /// <summary>
    /// Raises no event, so MENU_BARS can move the highlight to match a state without announcing a
    /// press.
    /// </summary>
    public void set_trigger(SELECTOR selector)
    {
        current_selector = selector;
        Get<Animator>()!.SetTrigger(get_trigger_name(selector));
    }

    /// <summary>Counts what waits behind the tabs. Challenges that have expired are reset on the way.</summary>
    public void update_breadcrumb_indicators()
    {
        USER_DATA user_data = QUORVEL_SAVE_MANAGER.get_user_data();
        int num_collectable = user_data.get_num_collectable_achievements();
        if (user_data.daily_challenge_has_expired())
        {
            // Expired challenges are reset and left out of the count. With 2 achievements and 3
            // challenges to collect, the badge gets 5, or 2 if the challenges have expired.
            user_data.reset_all_daily_challenges();
        }
        else
        {
            num_collectable += user_data.get_num_collectable_challenges();
        }

        achievements_indicator.set_value(num_collectable);
        coin_upgrades_indicator.set_value(user_data.get_num_upgradeable_coins());
    }

    private void top_bar_shop_button_pressed(bool gold_plus_button_pressed) =>
        open_shop(gold_plus_button_pressed, from_tab: false);

    private void open_shop(bool gold_plus_button_pressed, bool from_tab)
    {
        // Listeners run before set_trigger, so unless one of them moves the highlight,
        // current_selector still names the tab that is being left.
        State.shop_button_pressed_delegate?.Invoke(shop_button, STATE.SHOP_MENU, gold_plus_button_pressed, from_tab);
        set_trigger(SELECTOR.SHOP);
    }

    private void button_pressed(OUR_BUTTON button, STATE state, SELECTOR selector)
    {
        State.button_pressed_delegate?.Invoke(button, state);
        set_trigger(selector);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<OUR_BUTTON, STATE>? button_pressed_delegate;
        public Action<OUR_BUTTON, STATE>? coin_collection_button_pressed_delegate;
        public Action<OUR_BUTTON, STATE, bool, bool>? shop_button_pressed_delegate;
    }
}
