namespace Quorvel.Game;

/// <summary>A power coin that opens its details when pressed.</summary>
public class RARITY_ITEM_CONSUMABLE_COLLECTION : RARITY_ITEM_CONSUMABLE
{
    public static event Action<CONSUMABLE_COIN_STYLE.TYPE>? show_detail_delegate;

    public void detail_button_pressed() => show_detail_delegate?.Invoke(type);
}
