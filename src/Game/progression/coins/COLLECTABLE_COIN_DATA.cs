/*
 * Holds the values of one flip coin as plain, unchecked fields. The constructor hands everything
 * to create_data, which can also refill an existing object with another coin, so whoever holds a
 * reference to that object sees the new values.
 */
namespace Quorvel.Game;

/// <summary>A flip coin as it is carried into a match, with its stars in the question's category.</summary>
public sealed class COLLECTABLE_COIN_DATA
{
    public string coin_id = "";
    public string coin_name = "";
    public int stars;
    public int max_stars;
    public int num_flips;
    public COLLECTABLE_COIN_STYLE.RARITY rarity;
    public string prefab = "";

    /// <summary>The coin is cooling down.</summary>
    public bool used;

    public COLLECTABLE_COIN_DATA(
        string new_coin_id, string new_coin_name, int new_stars, int new_max_stars, int new_num_flips,
        COLLECTABLE_COIN_STYLE.RARITY new_rarity, string new_prefab, bool new_used)
    {
        create_data(new_coin_id, new_coin_name, new_stars, new_max_stars, new_num_flips, new_rarity, new_prefab, new_used);
    }

    /// <summary>
    /// Overwrites every field. A field added to the class has to be assigned here as well, or a
    /// refilled object would keep the value of its previous coin.
    /// </summary>
    public void create_data(
        string new_coin_id, string new_coin_name, int new_stars, int new_max_stars, int new_num_flips,
        COLLECTABLE_COIN_STYLE.RARITY new_rarity, string new_prefab, bool new_used)
    {
        coin_id = new_coin_id;
        coin_name = new_coin_name;
        stars = new_stars;
        max_stars = new_max_stars;
        num_flips = new_num_flips;
        rarity = new_rarity;
        prefab = new_prefab;
        used = new_used;
    }

    public string get_coinid() => coin_id;

    public string get_coin_name() => coin_name;

    public int get_stars() => stars;
}
