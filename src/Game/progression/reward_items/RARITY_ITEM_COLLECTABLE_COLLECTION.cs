namespace Quorvel.Game;

/// <summary>A flip coin that opens its details when pressed.</summary>
public class RARITY_ITEM_COLLECTABLE_COLLECTION : RARITY_ITEM_COLLECTABLE
{
    /// <summary>Shown while the coin cools down.</summary>
    public required Node cooldown_icon;

    public static event Action<string>? show_detail_delegate;

    public void detail_button_pressed()
    {
        if (COLLECTABLE_COIN_MANAGER.get().get_coin_entry_from_id(id) != null)
        {
            show_detail_delegate?.Invoke(id);
        }
    }
}
