using static Quorvel.Game.TUTORIAL_DATA;

namespace Quorvel.Game;

/// <summary>The screen of every flip coin, stage by stage, and of the power coins.</summary>
public class COIN_COLLECTION_LIST : MENU_SCREEN_WITH_MENU_BARS
{
    public const float SCROLL_TO_TOP_BOTTOM_SECONDS = 0.6f;

    public required COIN_COLLECTION_STAGE_ENTRY[] stage_entries;
    public required COIN_COLLECTION_STAGE_ENTRY legendary_entries;

    /// <summary>The silver ones by rarity, then the gold ones.</summary>
    public required RARITY_ITEM_CONSUMABLE_COLLECTION[] consumables_coins;
    public required SCROLL_CONTROLLER scroll_controller;
    public required ScrollRectDisablerAdvancedVertical scroll_optimiser;

    private bool collectable_coins_inited;
    private bool consumable_coins_inited;

    // The coin that the tutorial is pointing at.
    private string upgrade_coin_id = "";
    private Canvas? upgrade_coin_canvas;

    public static event Action<ID, Action?, TUTORIAL_ARROW?, int, int>? coin_collection_show_tutorial_popup_delegate
    {
        add => State.coin_collection_show_tutorial_popup_delegate += value;
        remove => State.coin_collection_show_tutorial_popup_delegate -= value;
    }
    public static event Action<bool>? coin_collection_dismiss_tutorial_popup_delegate
    {
        add => State.coin_collection_dismiss_tutorial_popup_delegate += value;
        remove => State.coin_collection_dismiss_tutorial_popup_delegate -= value;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        clear_coins_inited();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Listen(typeof(RARITY_ITEM_COLLECTABLE_COLLECTION), nameof(RARITY_ITEM_COLLECTABLE_COLLECTION.show_detail_delegate),
            dismiss_tutorial_popup);
    }

    public void init()
    {
        scroll_controller.scroll_rect.Vertical = true;
        scroll_optimiser.set_disabled(true);
        init_collectable_coins();
        init_consumable_coins();
        scroll_optimiser.set_disabled(false);

        if (QUORVEL_SAVE_MANAGER.get_user_data().get_tutorial_shown(ID.TUT26) && can_show_tutorial(ID.TUT27))
        {
            point_at_first_coin();
        }
    }

    public void clear_coins_inited()
    {
        GLOBAL.DEBUG_PRINT("clear_coins_inited()");
        collectable_coins_inited = consumable_coins_inited = false;
    }

    /// <summary>On the collection itself, its tab goes to the far end of the list.</summary>
    public void scroll_list(bool in_coin_collection)
    {
        if (in_coin_collection)
        {
            bool is_at_top = MathF.Round(scroll_controller.get_current_position()) == 1;
            scroll_controller.scroll_to(is_at_top ? 0 : 1, SCROLL_TO_TOP_BOTTOM_SECONDS);
        }
        else
        {
            scroll_controller.scroll_to(1, instant_scroll: false);
        }
    }

    public void dismiss_tutorial_popup(string coin_id)
    {
        if (coin_id == upgrade_coin_id)
        {
            upgrade_coin_id = "";
            State.coin_collection_dismiss_tutorial_popup_delegate?.Invoke(false);

            // At once, or it would show through its own details while the tutorial fades.
            tut27_callback();
        }
    }

    private void init_collectable_coins()
    {
        legendary_entries.Node.Active = true;
        if (!collectable_coins_inited)
        {
            collectable_coins_inited = true;
            Array.ForEach([.. stage_entries, legendary_entries], entry => entry.init());
        }
    }

    private void init_consumable_coins()
    {
        if (consumable_coins_inited)
        {
            return;
        }

        consumable_coins_inited = true;
        GLOBAL.ASSERT(consumables_coins.Length == CONSUMABLE_COIN_STYLE.NUM_TYPES);
        for (CONSUMABLE_COIN_STYLE.TYPE type = 0; type < CONSUMABLE_COIN_STYLE.TYPE.INVALID; type++)
        {
            var rarity = CONSUMABLE_COIN_DATA.get_rarity(type);
            int slot = (int)rarity + (CONSUMABLE_COIN_STYLE.is_gold_coin(type) ? CONSUMABLE_COIN_STYLE.NUM_RARITIES : 0);
            consumables_coins[slot].init_in_collection(rarity, type);
        }
    }

    private void point_at_first_coin()
    {
        RARITY_ITEM_COLLECTABLE_COLLECTION coin = stage_entries[0].collectable_coins[0];

        // A drag begun as the screen came in could take the coin out of sight, and no drag gets past the tutorial's cover
        // to bring it back: the list holds still at its top until the coin is tapped.
        scroll_controller.scroll_rect.Stop();
        scroll_controller.scroll_rect.Vertical = false;
        scroll_controller.scroll_to(1, instant_scroll: false);
        upgrade_coin_id = FIRST_UPGRADE_FLIP_COIN_ID;
        upgrade_coin_canvas = coin.Get<Canvas>();
        upgrade_coin_canvas.OrNull()?.OverridesSorting = true;
        State.coin_collection_show_tutorial_popup_delegate?.Invoke(
            ID.TUT27, tut27_callback, coin.GetBelow<TUTORIAL_ARROW>(), GLOBAL.INVALID_INT, GLOBAL.INVALID_INT);
    }

    private void tut27_callback()
    {
        scroll_controller.scroll_rect.Vertical = true;
        upgrade_coin_canvas.OrNull()?.OverridesSorting = false;
        upgrade_coin_canvas = null;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<ID, Action?, TUTORIAL_ARROW?, int, int>? coin_collection_show_tutorial_popup_delegate;
        public Action<bool>? coin_collection_dismiss_tutorial_popup_delegate;
    }
}
