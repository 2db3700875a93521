namespace Quorvel.Game;

/// <summary>One of the three power coins beside the launcher: silver in the first round and gold in the Bank Roll.</summary>
public class POWER_COIN_BUTTON
{
    public required Button button;
    public required Node count_parent;
    public required Label count_label;
    public required Node silver_coin;
    public required Node gold_coin;

    public void show_metal(bool is_gold)
    {
        silver_coin.Active = !is_gold;
        gold_coin.Active = is_gold;
    }
}
