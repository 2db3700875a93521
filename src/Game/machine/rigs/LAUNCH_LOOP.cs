namespace Quorvel.Game;

/// <summary>What the launch rigs share: a button that lets a coin go, a pool of coins, and a camera for each way up.</summary>
public abstract class LAUNCH_LOOP : Component
{
    public Func<Body> coin_prefab = null!;
    public Body? starting_coin;
    public Node launcher_start = null!;
    public Node launcher_stop = null!;
    public Button launch_button = null!;
    public Camera cam_landscape = null!;
    public Camera cam_portrait = null!;
    public string other_scene = "";
    public int pool_size = 5;
    public float RELOAD_DELAY = 2;

    protected Body?[] coin_pool = [];
    protected int coin_index;

    protected override void OnFrame()
    {
        if (Screen.Width != Screen.Height)
        {
            (cam_portrait.Node.Active, cam_landscape.Node.Active) = (Screen.IsPortrait, !Screen.IsPortrait);
        }
    }

    public void launch_button_pressed()
    {
        launch_button.Interactable = false;
        launcher_stop.Active = false;
        After(RELOAD_DELAY, load_coin);
    }

    public void restart_button_pressed() => UTILITIES.get().load_scene(other_scene);

    public abstract void load_coin();

    protected void create_pool()
    {
        coin_pool = new Body?[pool_size];
        coin_pool[coin_index] = starting_coin;
    }

    /// <summary>Stands the pool's next coin, at rest, at the top of the ramp.</summary>
    protected Body place_next_coin(Node parent)
    {
        coin_index = (coin_index + 1) % pool_size;
        Body coin = coin_pool[coin_index] = coin_pool[coin_index].OrNull() ?? coin_prefab().Named($"Coin_{coin_index}");
        coin.Node.SetParent(parent);
        (coin.Position, coin.Rotation) = (launcher_start.WorldPosition, launcher_start.WorldRotation);
        coin.Velocity = coin.AngularVelocity = Vector3.Zero;
        return coin;
    }
}
