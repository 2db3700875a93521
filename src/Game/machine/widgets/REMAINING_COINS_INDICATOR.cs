/*
 * Shows spent coins as "Off" and the rest as "On", driven by a count that callers set through
 * set_silver_coins_used.
 */
namespace Quorvel.Game;

/// <summary>The row of silver coins in a single-player first round, which also keeps that round's count.</summary>
public class REMAINING_COINS_INDICATOR : Component
{
    public const int NUM_SILVER_COINS = 7;
    public const string COIN_ON_TRIGGER = "On";
    public const string COIN_OFF_TRIGGER = "Off";

    /// <summary>Each has an animator on its node.</summary>
    public required Image[] coins;
    public required Button hidden_pause_button;

    private int num_silver_coins_used;

    protected override void OnCreate() => hidden_pause_button.Node.Active = GLOBAL.IS_DEVELOPMENT_BUILD();

    /// <summary>
    /// Set the count beforehand: with 2 used, coins 0 and 1 go off and the others go on.
    /// </summary>
    public void start()
    {
        foreach ((int index, Image coin) in coins.Index())
        {
            Animator animator = coin.Get<Animator>()!;
            animator.SetTrigger(index < num_silver_coins_used ? COIN_OFF_TRIGGER : COIN_ON_TRIGGER);
            animator.KeepsState = true;
        }
    }

    public int get_num_silver_coins() => NUM_SILVER_COINS;

    public int get_num_silver_coins_used() => num_silver_coins_used;

    public void set_silver_coins_used(int new_num_silver_coins_used) => num_silver_coins_used = new_num_silver_coins_used;

    /// <summary>
    /// The count used is also the index of the first unspent coin. It is not raised here, and past
    /// the end of the row nothing happens.
    /// </summary>
    public void load_next_silver_coin() =>
        coins.ElementAtOrDefault(num_silver_coins_used).OrNull()?.Get<Animator>()!.SetTrigger(COIN_OFF_TRIGGER);
}
