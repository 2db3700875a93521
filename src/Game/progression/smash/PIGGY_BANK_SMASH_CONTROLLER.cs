/*
 * Runs the opening of a piggy bank, from the first shine to the summary of prizes. init() sets the
 * piggy bank and lights the shines, and release_new_content() plays a release clip for the next
 * item. set_smash_item() then takes that item out, credits it to the player and fills the card
 * that reveal_smash_item() shows. Each grant also adds a copy to summary_items, which
 * show_summary() lays out at the end and OnLateFrame() scales to the screen. The three large cards
 * are reused, while the summary copies are created per grant and destroyed on the next activation.
 */
namespace Quorvel.Game;

/// <summary>The piggy bank that is being smashed. Its release clips grant each item, and then reveal it.</summary>
public class PIGGY_BANK_SMASH_CONTROLLER : PIGGY_BANK_CONTROLLER
{
    public const int SHINES_RARITY_LAYER_INDEX = 1;
    public const int SMASH_LAYER_INDEX = 2;
    public const string EMPTY_ANIM_NAME = "Empty";
    public const string RELEASE_ANIM_NAME = "Release";
    public const string SHINES_APPEAR_ANIM_NAME = "Appear";
    public const string SHINES_DISAPPEAR_ANIM_NAME = "Disappear";
    public const string SHINES_SPEED_UP_ANIM_NAME = "SpeedUp";
    public const string IS_EMPTY_BOOL = "is_empty";
    public const int SUMMARY_MAX_ITEMS_PER_ROW = 4;
    public const float DELAY_BETWEEN_SUMMARY_ITEMS = 0.1f;

    /// <summary>
    /// A few prizes grow to fill the room they have, up to this much of their size, rather than sit small in it.
    /// </summary>
    public const float SUMMARY_MAX_SCALE = 1.6f;

    public required PIGGY_SMASH_ITEM_CURRENCY cash_smash_item;
    public required PIGGY_SMASH_ITEM_CONSUMABLE consumable_smash_item;
    public required PIGGY_SMASH_ITEM_COLLECTABLE collectable_smash_item;
    public required Canvas summary_canvas;
    public required Func<PIGGY_SMASH_ITEM_CURRENCY> cash_summary_prefab;
    public required Func<PIGGY_SMASH_ITEM_CONSUMABLE> consumable_summary_prefab;
    public required Func<PIGGY_SMASH_ITEM_COLLECTABLE> collectable_summary_prefab;
    public required Animator shines_animator;

    /// <summary>
    /// One card per grant, in the order of granting. They sit on the summary canvas, which init()
    /// disables and show_summary() enables.
    /// </summary>
    private readonly List<PIGGY_SMASH_ITEM> summary_items = [];
    /// <summary>
    /// Points to one of the three reusable cards, or is null before the first item and after
    /// set_smash_item() finds nothing left.
    /// </summary>
    private PIGGY_SMASH_ITEM? current_smash_item;

    /// <summary>The size of the summary grid with its margins, before it is scaled to fit.</summary>
    private Vector2 summary_size;

    public static event Action? smash_item_set { add => State.smash_item_set += value; remove => State.smash_item_set -= value; }

    protected override void OnActivate()
    {
        base.OnActivate();
        current_smash_item = null;
        // Destroys the cards from the last piggy bank before the list, which is how this class
        // reaches them, is emptied.
        summary_items.ForEach(item => item.Node.Destroy());
        summary_items.Clear();
    }

    /// <summary>In every frame, since the screen may be turned.</summary>
    protected override void OnLateFrame()
    {
        if (summary_canvas.Enabled && summary_items.Count > 0)
        {
            // Takes the tighter of the two axes, so the whole grid fits: a 1000 by 500 grid on an
            // 800 by 600 canvas has room for 0.8 and 1.2, and is scaled by 0.8. A 400 by 200 grid
            // would have room for 2 and 3, and stops at 1.6.
            Vector2 room = summary_canvas.Box.Size / summary_size;
            summary_canvas.Scaled(MathF.Min(SUMMARY_MAX_SCALE, MathF.Min(room.X, room.Y)));
        }
    }

    /// <summary>
    /// Pass a piggy bank, not null, as show_shines() reads from it straight away.
    /// </summary>
    public override void init(PIGGY_BANK? new_piggy_bank)
    {
        base.init(new_piggy_bank);
        summary_canvas.Enabled = false;
        show_shines();
    }

    /// <summary>The light behind the piggy bank has the colour of the next item's rarity.</summary>
    public void show_shines()
    {
        string rarity = piggy_bank!.get_next_item_to_release_rarity();
        if (rarity != "")
        {
            shines_animator.Restart(SHINES_APPEAR_ANIM_NAME);
            shines_animator.Play(rarity, SHINES_RARITY_LAYER_INDEX, 0);
        }

        // Written on both paths, so that a new piggy bank can clear the flag left by an empty one.
        animator.SetFlag(IS_EMPTY_BOOL, rarity == "");
    }

    /// <summary>
    /// True while the current card has yet to finish its appear clip. finish_releasing_content()
    /// asserts this, so check it before hurrying a release.
    /// </summary>
    public bool is_releasing_content() => current_smash_item != null && !current_smash_item.has_finished_appearing();

    /// <summary>
    /// The rarity text is matched without regard to case, so "LEGENDARY" selects
    /// "ReleaseLegendary". Other rarities share the plain clip.
    /// </summary>
    public string get_release_anim_name() =>
        piggy_bank!.get_next_item_to_release_rarity()
            .Contains(PIGGY_SMASH_ITEM.LEGENDARY_WORD, StringComparison.OrdinalIgnoreCase)
            ? RELEASE_ANIM_NAME + PIGGY_SMASH_ITEM.LEGENDARY_WORD
            : RELEASE_ANIM_NAME;

    public void release_new_content()
    {
        shines_animator.Restart(SHINES_DISAPPEAR_ANIM_NAME);
        // Sends the previous card away before the new clip starts. This happens even when nothing
        // is left to release, in which case the check below asserts and no clip is played.
        hide_current_smash_item();
        if (GLOBAL.EXPRESSION_IS_VALID_ELSE_ASSERT(piggy_bank!.any_content_to_release()))
        {
            play_anim(get_release_anim_name(), SMASH_LAYER_INDEX, 0);
        }
    }

    public void finish_releasing_content()
    {
        GLOBAL.ASSERT(is_releasing_content());
        // A normalised time of 1 is the end of a clip, so both the card and the piggy bank jump to
        // their final pose.
        current_smash_item.OrNull()?.force_finish_appear();
        play_anim(get_release_anim_name(), SMASH_LAYER_INDEX, 1);
    }

    public void hide_current_smash_item() => current_smash_item.OrNull()?.disappear();

    /// <summary>Takes the next item out and gives it to the player.</summary>
    public void set_smash_item()
    {
        // Cash comes out first, then power coins, then flip coins, and a later kind is not asked
        // for until the earlier ones are used up. The list patterns match non-empty lists: the
        // first entry gives the type and the count gives the amount, so a list of three coins is
        // granted as three of the first one's type.
        current_smash_item = !piggy_bank!.has_released_cash() ? grant_cash(piggy_bank.release_cash())
            : piggy_bank.release_consumable_coin() is [var type, ..] power_coins ? grant_power_coins(type, power_coins.Count)
            : piggy_bank.release_collectable_coin() is [var id, ..] flip_coins ? grant_flip_coins(id, flip_coins.Count)
            : null;
        // Must follow the release above, because the shines show the rarity of the item that is
        // next in line.
        show_shines();
        State.smash_item_set?.Invoke();
    }

    public void reveal_smash_item()
    {
        current_smash_item.OrNull()?.appear();
        SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.INCREASE_PRIZE_POT);
    }

    public void coin_released() => SOUND_MANAGER.get().play_sfx(SOUND_STYLE.SFX_ID.COIN_FLIP_TING);

    public void speed_up_shines() => shines_animator.Restart(SHINES_SPEED_UP_ANIM_NAME);

    /// <summary>Lays out everything that was won, in balanced rows.</summary>
    public void show_summary()
    {
        play_anim(EMPTY_ANIM_NAME, SMASH_LAYER_INDEX, 0);
        hide_current_smash_item();
        summary_canvas.Enabled = true;
        if (summary_items.Count == 0)
        {
            return;
        }

        // Rounds up twice to balance the rows: five items need (5 + 3) / 4 = 2 rows and then (5 +
        // 1) / 2 = 3 per row, so they split 3 and 2 rather than 4 and 1.
        int num_rows = (summary_items.Count + SUMMARY_MAX_ITEMS_PER_ROW - 1) / SUMMARY_MAX_ITEMS_PER_ROW;
        int per_row = (summary_items.Count + num_rows - 1) / num_rows;
        // The first card's size stands for all of them, so the summary prefabs need equal sizes
        // for an even grid.
        Vector2 size = summary_items[0].Box.Size;
        var gap = new Vector2(size.X / (per_row + 1));
        // Adds one gap more than there are cards on each axis, for the outer margins. Cards 200
        // wide, three to a row, have a gap of 50 and a total width of 250 * 3 + 50 = 800.
        summary_size = (size + gap) * new Vector2(per_row, num_rows) + gap;
        foreach (var (index, item) in summary_items.Index())
        {
            var (row, column) = Math.DivRem(index, per_row);
            int in_row = Math.Min(per_row, summary_items.Count - row * per_row);
            // Centres each row on its own count. The last of five items is in row 1, column 1 of a
            // row of two, so with a step of 250 its x is 250 * (1 - 0.5) = 125. Row 0 has the
            // highest y.
            item.Box.AnchoredPosition = (size + gap) * new Vector2(column - (in_row - 1) / 2f, (num_rows - 1) / 2f - row);
            // Starts from index + 1, so the first card also gets a delay above zero and the cards
            // appear one after another, 0.1 seconds apart.
            item.appear((index + 1) * DELAY_BETWEEN_SUMMARY_ITEMS);
        }
    }

    private T create_summary_item<T>(Func<T> prefab) where T : PIGGY_SMASH_ITEM
    {
        T item = UTILITIES.get().create_simple_instance(prefab, summary_canvas);
        summary_items.Add(item);
        return item;
    }

    private PIGGY_SMASH_ITEM grant_cash(long amount)
    {
        cash_smash_item.init_cash(amount);
        create_summary_item(cash_summary_prefab).init_cash(amount);
        // Credits the player at the moment the item is taken out, so hurrying or skipping the
        // reveal does not lose the prize.
        user_data.add_cash_won(amount, VIRTUAL_CURRENCY_FLOW_DATA.CASH_SOURCE.PIGGY_BANK);
        return cash_smash_item;
    }

    private PIGGY_SMASH_ITEM grant_power_coins(CONSUMABLE_COIN_STYLE.TYPE type, int amount)
    {
        CONSUMABLE_COIN_STYLE.RARITY rarity = CONSUMABLE_COIN_DATA.get_rarity(type);
        consumable_smash_item.init_consumable(rarity, type, amount);
        create_summary_item(consumable_summary_prefab).init_consumable(rarity, type, amount);
        user_data.add_num_consumable_coins(type, amount);
        return consumable_smash_item;
    }

    private PIGGY_SMASH_ITEM grant_flip_coins(string id, int amount)
    {
        COLLECTABLE_COIN_STYLE.RARITY rarity = COLLECTABLE_COIN_MANAGER.get().get_rarity(id);
        string title = COLLECTABLE_COIN_MANAGER.get().get_cell(id, COLLECTABLE_COIN_STYLE.COLUMN.TITLE);
        // Both cards are set up before the coins are added below, since their bar and the tutorial
        // choice start from what the player owned until now.
        collectable_smash_item.init_collectable(rarity, id, title, amount, new_is_summary: false);
        // The summary copy is marked as such, which keeps it from filling a bar or starting a
        // tutorial a second time.
        create_summary_item(collectable_summary_prefab).init_collectable(rarity, id, title, amount, new_is_summary: true);
        // Coins are added one copy at a time, as the call takes an id and no amount.
        for (int copy = 0; copy < amount; copy++)
        {
            user_data.add_collectable_coin(id);
        }

        return collectable_smash_item;
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action? smash_item_set;
    }
}
