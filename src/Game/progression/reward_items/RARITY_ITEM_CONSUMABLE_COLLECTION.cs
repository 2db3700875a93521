namespace Quorvel.Game;

/// <summary>A power coin that opens its details when pressed.</summary>
public class RARITY_ITEM_CONSUMABLE_COLLECTION : RARITY_ITEM_CONSUMABLE
{
    public static event Action<CONSUMABLE_COIN_STYLE.TYPE>? show_detail_delegate
    {
        add => State.show_detail_delegate += value;
        remove => State.show_detail_delegate -= value;
    }

    public void detail_button_pressed() => State.show_detail_delegate?.Invoke(type);

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<CONSUMABLE_COIN_STYLE.TYPE>? show_detail_delegate;
    }
}
