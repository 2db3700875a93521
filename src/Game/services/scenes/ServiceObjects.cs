namespace Quorvel.Game;

/// <summary>The objects through which the outside services reach the game, in whatever scene it is.</summary>
public static class ServiceObjects
{
    /// <summary>Call it once the saved files and the product table are loaded.</summary>
    public static void Create()
    {
        // A second purchase manager would grant every purchase twice.
        if (Scenes.FindComponent<QUORVEL_IAP_MANAGER>() == null)
        {
            Scenes.Keep(new QUORVEL_IAP_MANAGER());
            Scenes.Keep(new ATTRIBUTION_MANAGER());
        }
    }
}
