namespace Quorvel.Game;

/// <summary>What a power coin does, and how many of it the player has.</summary>
public class COIN_COLLECTION_CONSUMABLE_DETAIL : COIN_DETAIL_POPUP
{
    public required RARITY_ITEM_CONSUMABLE rarity_item_consumable;

    /// <summary>None while the popup's scene is arriving.</summary>
    private CONSUMABLE_COIN_STYLE.TYPE type = CONSUMABLE_COIN_STYLE.TYPE.INVALID;

    public void show_popup(CONSUMABLE_COIN_STYLE.TYPE new_type)
    {
        type = new_type;
        show_popup();
    }

    public override void update_coin()
    {
        if (type != CONSUMABLE_COIN_STYLE.TYPE.INVALID)
        {
            name_label.Text = CONSUMABLE_COIN_STYLE.CONSUMABLE_COIN_NAMES[(int)type];
            blurb_label.Text = CONSUMABLE_COIN_STYLE.CONSUMABLE_COIN_BLURB[(int)type];
            rarity_item_consumable.init_in_collection(CONSUMABLE_COIN_DATA.get_rarity(type), type);
        }
    }
}
