/*
 * Shows one power coin as a silver or gold icon, with the count the player owns. Callers enter
 * through init_in_collection or init_in_smash_sequence, which record where the coin is shown and
 * pick the animation layer. The shared init then starts the rarity animation, switches on one of
 * the two icons and passes it to init_coin, which a subclass can override.
 */
using static Quorvel.Game.COLLECTABLE_COIN_STYLE;

namespace Quorvel.Game;

/// <summary>A power coin, with the number of them that the player has.</summary>
public class RARITY_ITEM_CONSUMABLE : RARITY_ITEM
{
    public COIN_ICON silver_coin_icon = null!;
    public COIN_ICON gold_coin_icon = null!;
    public Node amount_indicator_root = null!;
    public Label amount_indicator_label = null!;

    protected CONSUMABLE_COIN_STYLE.TYPE type;

    private bool from_smash_sequence;

    public void init_in_collection(CONSUMABLE_COIN_STYLE.RARITY rarity, CONSUMABLE_COIN_STYLE.TYPE new_type)
    {
        from_smash_sequence = false;
        init(rarity, new_type, RARITY_LAYER_INDEX);
    }

    public void init_in_smash_sequence(CONSUMABLE_COIN_STYLE.RARITY rarity, CONSUMABLE_COIN_STYLE.TYPE new_type)
    {
        from_smash_sequence = true;
        init(rarity, new_type, GLOBAL.ANIMATION_DEFAULT_LAYER);
    }

    public void init(CONSUMABLE_COIN_STYLE.RARITY rarity, CONSUMABLE_COIN_STYLE.TYPE new_type, int layer_index)
    {
        // Set before init_coin runs, because that method takes the type from this field and not
        // from a parameter.
        type = new_type;
        init(get_anim_name(rarity), layer_index);
        bool is_gold = CONSUMABLE_COIN_STYLE.is_gold_coin(type);
        gold_coin_icon.Node.Active = is_gold;
        silver_coin_icon.Node.Active = !is_gold;
        init_coin(is_gold ? gold_coin_icon : silver_coin_icon);
    }

    public virtual void init_coin(COIN_ICON coin_icon_to_use)
    {
        // An amount of 0 hides the number and plays the missing animation, except in the smash
        // sequence, where the coin still looks collected.
        int amount = user_data.get_num_consumable_coins(type);
        amount_indicator_label.Text = $"{amount}";
        amount_indicator_root.Active = amount > 0;
        coin_icon_to_use.init(
            COIN_SPRITES_MANAGER.get().get_consumable_sprite(type),
            amount > 0 || from_smash_sequence ? COIN_COLLECTION_COLLECTED_ANIM : COIN_COLLECTION_MISSING_ANIM);
    }

    public void hide_amount_indicator() => amount_indicator_root.Active = false;
}
