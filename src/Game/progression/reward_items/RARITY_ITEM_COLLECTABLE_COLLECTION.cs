namespace Quorvel.Game;

/// <summary>A flip coin that opens its details when pressed.</summary>
public class RARITY_ITEM_COLLECTABLE_COLLECTION : RARITY_ITEM_COLLECTABLE
{
    /// <summary>Shown while the coin cools down.</summary>
    public required Node cooldown_icon;

    public static event Action<string>? show_detail_delegate
    {
        add => State.show_detail_delegate += value;
        remove => State.show_detail_delegate -= value;
    }

    public void detail_button_pressed()
    {
        if (COLLECTABLE_COIN_MANAGER.get().get_coin_entry_from_id(id) != null)
        {
            State.show_detail_delegate?.Invoke(id);
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<string>? show_detail_delegate;
    }
}
