namespace Quorvel.Game;

/// <summary>The logo shown while scenes load. The intro's lives on into the menus.</summary>
public class LOADING_LOGO : Component
{
    /// <summary>The logo created last, for as long as it exists.</summary>
    public static LOADING_LOGO? instance { get => field.OrNull(); private set; }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = ReferenceEquals(instance, this) ? null : instance;

    public void set_dont_destroy_on_load() => Node.KeepAcrossLoads();
}
