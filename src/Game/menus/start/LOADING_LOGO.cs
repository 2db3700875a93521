namespace Quorvel.Game;

/// <summary>The logo shown while scenes load. The intro's lives on into the menus.</summary>
public class LOADING_LOGO : Component
{
    /// <summary>The logo created last, for as long as it exists.</summary>
    public static LOADING_LOGO? instance { get => State.instance.OrNull(); private set => State.instance = value; }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = ReferenceEquals(instance, this) ? null : instance;

    public void set_dont_destroy_on_load() => Node.KeepAcrossLoads();

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public LOADING_LOGO? instance;
    }
}
