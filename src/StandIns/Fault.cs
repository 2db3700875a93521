namespace Quorvel.StandIns;

/// <summary>A way in which a stand-in can be told to fail, so that the game's handling of it really runs.</summary>
public enum Fault
{
    /// <summary>Purchasing is switched off on the device: the store does not start, and purchases are refused.</summary>
    StoreDisabled,

    /// <summary>The store does not start, for want of products.</summary>
    StoreEmpty,
    StoreDeclines,

    /// <summary>Another purchase is said to be pending.</summary>
    StoreBusy,
    StoreFails,
    StoreDeliversTwice,

    /// <summary>The payment is taken, but the game hears of it only at the next start.</summary>
    StoreDeliversLate,

    AdvertsNotReady,
    AdvertFails,

    SocialInitFails,
    SocialLoginFails,
    SocialNameFails,

    /// <summary>Profile queries are never answered.</summary>
    SocialSilent,
    SocialPictureFails,
}
