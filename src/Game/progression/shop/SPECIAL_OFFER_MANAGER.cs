/*
 * Works out which special offer is on sale and how long it has left. The end time held in
 * user_data is what counts: seconds_left is a copy that update_time_left() recomputes on creation
 * and again at every one-second tick. That method caps a time that is too long, calls
 * set_new_offer() once the time is below zero, and then raises update_current_offer, so listeners
 * hear of a new offer in the same tick. OnCreate() must have run before get() is called, which
 * asserts that there is an instance.
 */
namespace Quorvel.Game;

/// <summary>Keeps one special offer on sale for a day at a time, and picks the next when it runs out.</summary>
public sealed class SPECIAL_OFFER_MANAGER : Component
{
    /// <summary>
    /// The values double as offsets from FIRST_SPECIAL_OFFER_PRODUCT_ID, so the packs must stay in
    /// the order of their product ids, and INVALID must stay last for NUM_TYPES to count them.
    /// </summary>
    public enum TYPE
    {
        /// <summary>The starter pack: every player's first offer, and never offered again once bought.</summary>
        SPECIAL_OFFER_PACK_1,
        SPECIAL_OFFER_PACK_2,
        SPECIAL_OFFER_PACK_3,
        SPECIAL_OFFER_PACK_4,

        /// <summary>Nothing is on sale until the bought offer's day is over.</summary>
        INVALID,
    }

    public const int NUM_TYPES = (int)TYPE.INVALID;
    public const uint SPECIAL_OFFER_SECONDS = 86_400;

    /// <summary>Raised every second with the product on sale and its seconds left.</summary>
    public static event Action<IAP_DATA.PRODUCT_ID, long>? update_current_offer
    {
        add => State.update_current_offer += value;
        remove => State.update_current_offer -= value;
    }

    private static SPECIAL_OFFER_MANAGER? instance { get => State.instance; set => State.instance = value; }

    private long seconds_left;

    public static SPECIAL_OFFER_MANAGER get()
    {
        GLOBAL.ASSERT(instance != null);
        return instance!;
    }

    public static uint get_new_special_offer_seconds() =>
        CHEAT_MANAGER.cheats_enabled ? QUORVEL_CHEAT_MANAGER.get().special_offer_seconds : SPECIAL_OFFER_SECONDS;

    protected override void OnCreate()
    {
        instance = this;
        update_time_left();
    }

    protected override void OnActivate() =>
        Listen(typeof(ONE_SECOND_TIMER), nameof(ONE_SECOND_TIMER.one_second_timer_triggered), update_time_left);

    public IAP_DATA.PRODUCT_ID get_current_offer()
    {
        var type = user_data.get_current_special_offer_type();
        // A stored number outside the enum asserts and falls back to the first pack, instead of
        // being added up into an unrelated product id.
        if (!Enum.IsDefined(type))
        {
            GLOBAL.ASSERT_MESSAGE($"Unhandled offer type? {type}");
            return IAP_DATA.FIRST_SPECIAL_OFFER_PRODUCT_ID;
        }

        // SPECIAL_OFFER_PACK_3 has the value 2, so it gives the product two places after the
        // first.
        return type == TYPE.INVALID
            ? IAP_DATA.PRODUCT_ID.INVALID_PRODUCT_ID
            : IAP_DATA.FIRST_SPECIAL_OFFER_PRODUCT_ID + (int)type;
    }

    public long get_seconds_left() => seconds_left;

    public string get_seconds_left_label() => QUORVEL_UTILITIES.get().get_time_left_label(seconds_left);

    public void update_time_left()
    {
        // Signed arithmetic lets an end time that has passed come out negative. At exactly 0 the
        // old offer still stands, and the next tick replaces it.
        seconds_left = (long)user_data.get_current_special_offer_epoch() - user_data.get_synched_epoch();
        // The cap waits for a time that came from the server, so a reading of any other origin
        // does not rewrite the stored offer.
        if (seconds_left > SPECIAL_OFFER_SECONDS && user_data.get_last_synched_epoch_from_server())
        {
            GLOBAL.DEBUG_WARN("Special Offer timer too high - capping to UNLOCK_TIMER.MAX_UNLOCK_TIME_SECONDS");
            user_data.set_current_special_offer(user_data.get_current_special_offer_type(), SPECIAL_OFFER_SECONDS, false);
            QUORVEL_SAVE_MANAGER.save();
        }

        if (seconds_left < 0)
        {
            set_new_offer();
        }

        // While nothing is on sale this passes INVALID_PRODUCT_ID, which listeners have to handle.
        State.update_current_offer?.Invoke(get_current_offer(), seconds_left);
    }

    public void set_new_offer()
    {
        // Enum values come sorted, so Take() drops INVALID. The filters remove at most two of the
        // four packs, so the random pick cannot face an empty list: with pack 3 running and the
        // starter pack bought, packs 2 and 4 remain.
        var candidates = Enum.GetValues<TYPE>().Take(NUM_TYPES)
            .Where(type => type != user_data.get_current_special_offer_type())
            .Where(type => type != TYPE.SPECIAL_OFFER_PACK_1 || !user_data.ever_purchased_starter_pack())
            .ToList();
        uint seconds = get_new_special_offer_seconds();
        user_data.set_current_special_offer(ARRAY.get_random_item(candidates), seconds, false);
        seconds_left = seconds;
    }

    public void cheat_set_new_offer()
    {
        if (CHEAT_MANAGER.cheats_enabled)
        {
            set_new_offer();
        }
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public Action<IAP_DATA.PRODUCT_ID, long>? update_current_offer;
        public SPECIAL_OFFER_MANAGER? instance;
    }
}
