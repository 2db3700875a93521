/*
 * Fills the popup from the coin's table row and the player's record of it, and takes the payment
 * for an upgrade. show_popup(string) stores the coin's id before showing, because activation runs
 * update_coin, which sets the labels, the bars, the price and the button. update_coin leaves the
 * price, the duplicates and the number needed in fields, and upgrade_button_pressed later pays
 * from those fields. A one-second tick keeps the cool-down current, and a short timer in OnFrame
 * brings up the first-upgrade tutorial.
 */
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;
using static Quorvel.Game.QUORVEL_DELTADNA_MANAGER;
using static Quorvel.Game.TUTORIAL_DATA;

namespace Quorvel.Game;

/// <summary>A flip coin's stars, duplicates and cool-down. Its upgrades are paid for here.</summary>
public class COIN_COLLECTION_COLLECTABLE_DETAIL : COIN_DETAIL_POPUP
{
    public const float TUT28_DELAY = 0.5f;

    public required RARITY_ITEM_COLLECTABLE rarity_item_collectable;

    /// <summary>Their children are the bars, in order.</summary>
    public required Node[] category_rows;

    /// <summary>The rows of category stars, raised with the upgrade button by the tutorial that tells of them.</summary>
    public required Element categories;
    public required COIN_DETAIL_CATEGORY_BAR[] coin_detail_category_bar;
    public required Label upgrade_cost_label;
    public required Label duplicates_label;
    public required Label cooldown_label;
    public required Node upgrade_cost_root_go;
    public required Node cooldown_go;
    public required BASE_BUTTON upgrade_button;

    /// <summary>
    /// Empty until show_popup(string) sets it, and update_coin changes nothing while it is empty.
    /// </summary>
    private string coin_id = "";
    /// <summary>
    /// Null when the player has no record of the coin; update_coin then falls back to level 0, no
    /// duplicates and the coin's starting stars.
    /// </summary>
    private PLAYER_COLLECTABLE_COIN_INFO? coin_info;
    private string rarity_string = "";
    private int upgrade_cost;
    private int duplicates;
    private int duplicates_needed;
    /// <summary>
    /// Set when the shown event is raised and cleared on deactivation, so repeated update_coin
    /// calls announce one opening only once.
    /// </summary>
    private bool did_invoke_coin_collection_detail_shown;

    // The tutorial of the first upgrade.
    private float tut28_timer;
    private Canvas[] raised_canvases = [];
    /// <summary>
    /// The coin whose tutorial has been started, or empty. It keeps a further update_coin for the
    /// same coin from starting the delay again.
    /// </summary>
    private string upgrade_coin_id = "";

    /// <summary>The coin's upgrade has been paid for.</summary>
    public static event Action<string>? upgrade_coin_delegate
    {
        add => State.upgrade_coin_delegate += value;
        remove => State.upgrade_coin_delegate -= value;
    }
    public static event Action<long>? not_enough_cash_delegate
    {
        add => State.not_enough_cash_delegate += value;
        remove => State.not_enough_cash_delegate -= value;
    }
    public static event Action<ID, Action?, TUTORIAL_ARROW?, int, int>? coin_collection_detail_show_tutorial_popup_delegate
    {
        add => State.coin_collection_detail_show_tutorial_popup_delegate += value;
        remove => State.coin_collection_detail_show_tutorial_popup_delegate -= value;
    }
    public static event Action<bool>? coin_collection_detail_dismiss_tutorial_popup_delegate
    {
        add => State.coin_collection_detail_dismiss_tutorial_popup_delegate += value;
        remove => State.coin_collection_detail_dismiss_tutorial_popup_delegate -= value;
    }
    public static event Action? coin_collection_detail_shown
    {
        add => State.coin_collection_detail_shown += value;
        remove => State.coin_collection_detail_shown -= value;
    }
    public static event Action? coin_collection_detail_hidden
    {
        add => State.coin_collection_detail_hidden += value;
        remove => State.coin_collection_detail_hidden -= value;
    }

    private static COLLECTABLE_COIN_MANAGER coins => COLLECTABLE_COIN_MANAGER.get();

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), one_second_timer_triggered);
    }

    protected override void OnDeactivate()
    {
        did_invoke_coin_collection_detail_shown = false;
        upgrade_coin_id = "";
    }

    protected override void OnFrame()
    {
        // Zero means that no tutorial is waiting, so the timer is consulted only while a delay is
        // running.
        if (tut28_timer > 0 && UTILITIES.get().timer_done(ref tut28_timer))
        {
            // Kept in a field so that tut28_callback lowers the same canvases that were raised
            // here. OfType drops an element that has no canvas.
            raised_canvases = [.. new[] { upgrade_button.Get<Canvas>(), categories.Get<Canvas>() }.OfType<Canvas>()];
            Array.ForEach(raised_canvases, canvas => canvas.OverridesSorting = true);
            State.coin_collection_detail_show_tutorial_popup_delegate?.Invoke(
                ID.TUT28, tut28_callback, upgrade_button.GetBelow<TUTORIAL_ARROW>(), GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
        }
    }

    public void show_popup(string new_coin_id)
    {
        coin_id = new_coin_id;

        // Sharing the menus' camera lets the top bar's counters and the shop's popup be drawn over this one.
        GetAbove<Canvas>()?.Camera = MENUS_SCENE.get_active_camera();
        show_popup();
    }

    public override void hide()
    {
        // A quick player can be gone before the tutorial comes, and it would have nothing to point at.
        tut28_timer = 0;
        // An opening that went only to the tutorial never announced itself as shown, so its end is
        // not announced either.
        if (did_invoke_coin_collection_detail_shown)
        {
            State.coin_collection_detail_hidden?.Invoke();
        }
        base.hide();
    }

    public override void update_coin()
    {
        if (coin_id == "" || coins.get_coin_entry_from_id(coin_id) is not { } row)
        {
            return;
        }

        rarity_string = row[(int)COLUMN.RARITY];
        name_label.Text = row[(int)COLUMN.TITLE];
        blurb_label.Text = row[(int)COLUMN.BLURB];
        coin_info = user_data.get_owned_coin_info(coin_id);

        var rarity_info = COLLECTABLE_RARITY_DATA.get_info(rarity_string);
        // A coin without a record and a coin at its top level both have nothing to buy, so the
        // button and the cost are hidden. Having an upgrade is not enough to press the button:
        // that also takes can_upgrade().
        bool has_upgrade = coin_info != null && !COLLECTABLE_RARITY_DATA.coin_is_maxed_out(coin_info, rarity_info);
        upgrade_button.Node.Active = has_upgrade;
        init_duplicates_and_upgrade(
            rarity_info, coin_info?.duplicates ?? 0, coin_info?.level ?? 0, coin_info?.can_upgrade() == true, !has_upgrade);

        init_category_bars();
        rarity_item_collectable.init_in_collection(get_rarity_from_string(rarity_string), coin_id);
        cooldown_go.Active = coin_info?.is_used() == true;
        update_seconds_for_cool_down_label();
    }

    public void init_duplicates_and_upgrade(
        COLLECTABLE_RARITY_DATA.INFO rarity_info,
        int duplicates_value,
        int level_value,
        bool upgrade_interactable,
        bool hide_cost_root)
    {
        upgrade_cost_root_go.Active = !hide_cost_root;
        duplicates = duplicates_value;
        // The level is the index into both lists: a coin at level 2 reads the third entry of each.
        // A level past the end gives 0 instead of failing.
        duplicates_needed = rarity_info.duplicates_needed.ElementAtOrDefault(level_value);
        upgrade_cost = rarity_info.upgrade_cost.ElementAtOrDefault(level_value);

        // The tutorial takes the place of the shown event: only one of these two branches runs in
        // a call, and the event is raised only when the tutorial does not apply.
        if (upgrade_interactable && user_data.get_tutorial_shown(ID.TUT26) && can_show_tutorial(ID.TUT28))
        {
            // The tutorial's upgrade is free. This is set again on every call, outside the check
            // below, because the table's price has just been written over it.
            upgrade_cost = 0;
            if (upgrade_coin_id != coin_id)
            {
                upgrade_coin_id = coin_id;
                tut28_timer = TUT28_DELAY;
            }
        }
        else if (!did_invoke_coin_collection_detail_shown)
        {
            did_invoke_coin_collection_detail_shown = true;
            State.coin_collection_detail_shown?.Invoke();
        }

        upgrade_cost_label.Text = OUR_BUTTON_WITH_CURRENCY.get_cash_value(upgrade_cost);
        // With nothing needed only the count is shown, as for a level past the end of the table;
        // otherwise the count stands beside the target.
        duplicates_label.Text =
            duplicates_needed == 0 ? $"{duplicates}" : string.Format(COLLECTED_SEPARATOR_FORMAT, duplicates, duplicates_needed);
        upgrade_button.Interactable = upgrade_interactable;
    }

    /// <summary>Nothing is saved here: the payment is saved together with the new star.</summary>
    public void upgrade_button_pressed()
    {
        // The event carries the whole price, not the shortfall: with 300 cash and a price of 500
        // it passes 500. A missing record leaves by the same path.
        if (user_data.get_owned_coin_info(coin_id) is not { } owned || user_data.get_cash() < upgrade_cost)
        {
            State.not_enough_cash_delegate?.Invoke(upgrade_cost);
            return;
        }

        // Comes before the popup closes, because OnDeactivate empties upgrade_coin_id and the call
        // would then match no coin.
        dismiss_tutorial_popup(coin_id);
        record_event(new AnalyticsEvent(CASH_SPENT_ON_COIN_UPGRADE)
            .With(NUM_SPENT, upgrade_cost)
            .With(DUPLICATES, duplicates)
            .With(COIN_RARITY, rarity_string));
        log_simple(CASH_SPENT, SPENT_CASH_ON, WHAT_SPENT_CASH_ON.COIN_UPGRADE);
        // Uses the numbers last shown by update_coin: 5 duplicates with 4 needed leave 1. The
        // level is not touched here; the star is added later, in UPGRADE_COIN_SCENE.
        owned.duplicates = duplicates - duplicates_needed;
        user_data.subtract_cash(upgrade_cost);
        ok_button_pressed();
        // Raised last, so that subscribers find the duplicates and the cash already taken.
        State.upgrade_coin_delegate?.Invoke(coin_id);
    }

    public void dismiss_tutorial_popup(string new_coin_id)
    {
        // Does nothing for a coin other than the tutorial's. The id is emptied before the event
        // goes out, so a second call for the same coin raises nothing.
        if (upgrade_coin_id == new_coin_id)
        {
            upgrade_coin_id = "";
            State.coin_collection_detail_dismiss_tutorial_popup_delegate?.Invoke(false);
        }
    }

    public void tut28_callback()
    {
        Array.ForEach(raised_canvases, canvas => canvas.OverridesSorting = false);
        raised_canvases = [];
    }

    public void one_second_timer_triggered()
    {
        // While the coin cools down only the label changes. On the first tick after that,
        // cooldown_go is still active, so the whole popup is refreshed once; update_coin switches
        // cooldown_go off and later ticks do nothing.
        if (coin_info?.is_used() == true)
        {
            update_seconds_for_cool_down_label();
        }
        else if (coin_info != null && cooldown_go.Active)
        {
            update_coin();
        }
    }

    public void update_seconds_for_cool_down_label() =>
        cooldown_label.Text = coin_info?.cool_down_timer.get_seconds_for_timer_label() ?? "";

    private void init_category_bars()
    {
        // Categories in which this coin can have no stars are left out, so the rest fill the bars
        // from the first one without gaps. With three left, bars 0 to 2 are shown and the others
        // are switched off.
        string[] categories =
            Array.FindAll(QUESTIONS_STYLE.CATEGORIES, name => coins.get_maximum_stars_for_category(coin_id, name) != 0);
        foreach (var (index, bar) in coin_detail_category_bar.Index())
        {
            bar.Node.Active = index < categories.Length;
            if (categories.ElementAtOrDefault(index) is { } name)
            {
                // Without a record the bar shows the stars that the coin starts with.
                int stars = coin_info?.get_stars_for_category(name) ?? coins.get_starting_stars_for_category(coin_id, name);
                bar.init(stars, coins.get_maximum_stars_for_category(coin_id, name), name, name);
            }
        }
        // Must follow the loop above, since a row is shown only if at least one of its bars has
        // just been made active.
        Array.ForEach(category_rows, row => row.Active = row.Children.Any(bar => bar.Active));
    }

    /// <summary>
    /// The static events keep their subscribers here, so adding, removing and raising all act on
    /// the world that is current at that moment.
    /// </summary>
    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<string>? upgrade_coin_delegate;
        public Action<long>? not_enough_cash_delegate;
        public Action<ID, Action?, TUTORIAL_ARROW?, int, int>? coin_collection_detail_show_tutorial_popup_delegate;
        public Action<bool>? coin_collection_detail_dismiss_tutorial_popup_delegate;
        public Action? coin_collection_detail_shown;
        public Action? coin_collection_detail_hidden;
    }
}
