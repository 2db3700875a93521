namespace Quorvel.Game;

/// <summary>One stage's five coins. The legendary ones count as the stage after the last.</summary>
public class COIN_COLLECTION_STAGE_ENTRY : Component
{
    public required int stage_index;
    public required RARITY_ITEM_COLLECTABLE_COLLECTION[] collectable_coins;

    public void init()
    {
        foreach (var (index, coin) in collectable_coins.Index())
        {
            string id = UTILITIES.get().to_string(stage_index * COLLECTABLE_COIN_STYLE.NUM_COINS_PER_STAGE + index + 1);
            coin.init_in_collection(COLLECTABLE_COIN_MANAGER.get().get_rarity(id), id);
            coin.cooldown_icon.Active = QUORVEL_SAVE_MANAGER.get_user_data().get_owned_coin_info(id)?.is_used() == true;
        }
    }
}
