/*
 * Keeps the coins in coin_pool and puts the current one on the launcher. In a match coin_index is
 * a COIN_TYPE, and a slot is filled when its type is first loaded and then reused; in a
 * stand-alone scene it merely counts through the slots. A power coin is first shown as a dummy
 * while special_coin_index remembers it, then start_special_coin_load makes it current and raises
 * needs_to_load. The next physics step runs put_coin_on_launcher, which swaps the dummy for the
 * real coin, and special_coin_load_finished arms the launch.
 */
namespace Quorvel.Game;

// The pool of coins, one for each type, and the power coins.
public partial class MACHINE
{
    public const string COIN_NAME_PREFIX = "Coin_";

    public required Node coin_parent_transform;
    public required Func<COIN> coin_prefab, coin_rocket_prefab, coin_shuffle_prefab, coin_double_prefab, coin_reroll_prefab;
    public required Func<COIN> coin_gold_prefab, coin_rocket_gold_prefab, coin_shuffle_gold_prefab;
    public required Func<COIN> coin_double_gold_prefab, coin_reroll_gold_prefab;
    public required Node dummy_rocket_coin, dummy_shuffle_coin, dummy_double_coin, dummy_reroll_coin;
    public required Node dummy_gold_coin, dummy_rocket_gold_coin, dummy_shuffle_gold_coin;
    public required Node dummy_double_gold_coin, dummy_reroll_gold_coin;
    public COIN? starting_coin;
    public int coin_index;
    /// <summary>
    /// 0 means that no power coin is chosen; only then does prepare_for_launch load the ordinary
    /// coin. finish_roll sets it back to 0.
    /// </summary>
    public int special_coin_index;

    private COIN?[] coin_pool = [];
    private int pool_size;
    private bool needs_to_load;
    private bool silver_coins_destroyed;

    /// <summary>
    /// Null too while the pool is still empty, before OnCreate has run.
    /// </summary>
    public COIN? get_current_coin() => coin_index < coin_pool.Length ? coin_pool[coin_index].OrNull() : null;

    public void set_rocket_coin() => offer_special_coin(COIN_TYPE.ROCKET, dummy_rocket_coin, dummy_rocket_gold_coin);

    public void set_shuffle_coin() => offer_special_coin(COIN_TYPE.SHUFFLE, dummy_shuffle_coin, dummy_shuffle_gold_coin);

    public void set_double_coin() => offer_special_coin(COIN_TYPE.DOUBLE, dummy_double_coin, dummy_double_gold_coin);

    public void set_reroll_coin() => offer_special_coin(COIN_TYPE.REROLL, dummy_reroll_coin, dummy_reroll_gold_coin);

    public void set_cpu_reroll_coin() => show_special_coin(COIN_TYPE.REROLL, dummy_reroll_coin, dummy_reroll_gold_coin);

    public void start_special_coin_load()
    {
        coin_index = special_coin_index;
        turn_on_shadows();
        // Only asks for the load: OnPhysicsStep places the coin, by which time coin_index points
        // at its slot.
        needs_to_load = true;
    }

    public void special_coin_load_finished() => set_instant_delay_before_allow_launch();

    /// <summary>
    /// The range is needed as well, since both indexes are 0 when an ordinary coin is loaded and no
    /// power coin is chosen.
    /// </summary>
    public bool is_special_coin_loaded() =>
        coin_index == special_coin_index && (COIN_TYPE)coin_index is >= COIN_TYPE.ROCKET and <= COIN_TYPE.REROLL;

    public void set_coin_index(int new_coin_index) => coin_index = new_coin_index;

    public void set_special_coin_index(COIN_TYPE new_coin_type)
    {
        // The plain coin stays current until start_special_coin_load switches to the chosen one.
        coin_index = (int)(match.is_in_final_round() ? COIN_TYPE.GOLD : COIN_TYPE.NORMAL);
        special_coin_index = (int)new_coin_type;
    }

    public void show_dummy_gold_coin() => dummy_gold_coin.Active = true;

    /// <summary>A rerolled coin no longer counts, so it leaves its bucket rather than lie there under the next roll.</summary>
    public void remove_rerolled_coin() => get_current_coin().OrNull()?.Node.Active = false;

    private void offer_special_coin(COIN_TYPE type, Node silver_dummy, Node gold_dummy)
    {
        show_special_coin(type, silver_dummy, gold_dummy);
        speech_roll_coin_delay = DELAY_BEFORE_SPEECH_ROLL_COIN_LOADED;
    }

    private void show_special_coin(COIN_TYPE type, Node silver_dummy, Node gold_dummy)
    {
        special_coin_index = (int)type;
        // Goes by coin_index, not by the type just chosen, so the coin already on show makes way
        // for the dummy.
        get_current_coin().OrNull()?.Node.Active = false;
        (match.is_in_final_round() ? gold_dummy : silver_dummy).Active = true;
    }

    private void destroy_silver_coins()
    {
        // Once only: later launches of the final round come here again, and the gold coins made
        // since must stay.
        if (!silver_coins_destroyed)
        {
            silver_coins_destroyed = true;
            Array.ForEach(coin_pool, coin => coin.OrNull()?.Node.Destroy());
            coin_pool = new COIN?[pool_size];
        }
    }

    private void put_coin_on_launcher()
    {
        if (is_stand_alone)
        {
            // With ten slots the index runs 8, 9, 0, 1, so a coin is reused only after nine
            // others.
            coin_index = (coin_index + 1) % pool_size;
        }
        else
        {
            Array.ForEach(coin_pool, pooled => pooled.OrNull()?.Node.Active = false);
        }

        COIN coin = coin_pool[coin_index] = get_current_coin().OrNull() ?? create_coin();
        coin.reset();
        place_at_start(coin);
        reset_comments();
        Node[] dummies =
        [
            dummy_rocket_coin, dummy_shuffle_coin, dummy_double_coin, dummy_reroll_coin, dummy_gold_coin,
            dummy_rocket_gold_coin, dummy_shuffle_gold_coin, dummy_double_gold_coin, dummy_reroll_gold_coin,
        ];
        Array.ForEach(dummies, dummy => dummy.Active = false);
    }

    private COIN create_coin()
    {
        bool gold = match.is_in_final_round() && !is_stand_alone;
        if (gold)
        {
            // Tied to the making of a gold coin, so taking one from the pool again does not play
            // it.
            play_bankroll_roll_anim();
        }

        // In a stand-alone scene coin_index is a mere slot number, so NORMAL is forced; otherwise
        // slot 3 would pick the shuffle coin. GOLD without the final round falls through to
        // coin_prefab.
        Func<COIN> template = (is_stand_alone ? COIN_TYPE.NORMAL : (COIN_TYPE)coin_index) switch
        {
            COIN_TYPE.GOLD when gold => coin_gold_prefab,
            COIN_TYPE.ROCKET => gold ? coin_rocket_gold_prefab : coin_rocket_prefab,
            COIN_TYPE.SHUFFLE => gold ? coin_shuffle_gold_prefab : coin_shuffle_prefab,
            COIN_TYPE.DOUBLE => gold ? coin_double_gold_prefab : coin_double_prefab,
            COIN_TYPE.REROLL => gold ? coin_reroll_gold_prefab : coin_reroll_prefab,
            _ => coin_prefab,
        };
        return UTILITIES.get().create_simple_instance(template, coin_parent_transform).Named(COIN_NAME_PREFIX + coin_index);
    }

    private void place_at_start(COIN coin)
    {
        Body body = coin.my_rigidbody;
        (body.Position, body.Rotation) = (launcher_start.WorldPosition, launcher_start.WorldRotation);
        (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
    }

    private void carry_waiting_coin()
    {
        // With the stop up the coin is still waiting, so it goes back to the launcher's start
        // whenever the launcher jumps; a released coin is left to roll.
        if (launcher_stop.Active && get_current_coin() is { is_on_ramp: true } coin)
        {
            place_at_start(coin);
        }
    }
}
