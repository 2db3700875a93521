namespace Quorvel.Game;

// The copies of the coin, and how one is thrown and read. Luck lies in the draw of the copy: one starts heads up, one tails up.
public partial class PHYSICS_COIN_FLIP
{
    public const int FORCE_TAILS_INDEX = 0;
    public const int FORCE_HEADS_INDEX = 2;
    public const int FORCE_HEADS_INDEX_2 = 4;
    public const int FORCE_TAILS_INDEX_2 = 8;

    private const float SLEEP_THRESHOLD = 1;
    private const float FLAT_DEGREES = 10;
    private const int NUM_STAR_ROWS = 2;
    private const float LANDING_HEIGHT = 0.7f;
    private const float TOPPLE_RATE = 3;
    private const float STEER_RATE = 14;

    /// <summary>In radians. Within this a steered coin is left to settle by itself.</summary>
    private const float STEER_SLACK = 0.1f;

    public static readonly Vector3[] start_torque =
    [
        new(99, 0, 0), new(99, 20, 1), new(106, 14, -3), new(159, 20, 0), new(78, 19, -8), new(89, -24, 0),
        new(185, 29, 0), new(180, 2, -1), new(59, -14, 6), new(68, 1, -6), new(100, 0, 0), new(101, 30, 0),
        new(61, 4, 0), new(102, 8, 0), new(120, -6, 0), new(100, -10, -3), new(104, 7, 4), new(174, 8, 7),
        new(98, 16, -4), new(133, -15, -1), new(100, -20, 0), new(128, -24, 0),
    ];

    private static readonly Quaternion TAILS_UP = Rotations.FromDegrees(0, 0, 180);

    /// <summary>Every coin's model, by its name in the coin table.</summary>
    public required Dictionary<string, Func<Body>> coin_all_prefab_heads;
    public required Func<Body> default_coin_prefab;
    public required Node coin_parent_transform;
    public required Node coin_start_transform;
    public required Vector3 flip_force;
    public Vector3 flip_torque;

    private Node? coin_heads_go;
    private Node? coin_tails_go;
    private Node? dummy_coin;

    /// <summary>How a tutorial's throw must end; none for a fair one.</summary>
    private Quaternion? forced_rotation;

    /// <summary>The start torque of the last throw, which the next fair one avoids.</summary>
    public static int last_index { get => State.last_index; private set => State.last_index = value; }

    /// <summary>The copy that was thrown last, or is about to be.</summary>
    public Body? coin { get; private set; }

    private static void set_stars(Node go, int current_stars)
    {
        foreach (Node row in go.Children[0].Children.Take(NUM_STAR_ROWS))
        {
            foreach ((int place, Node star) in row.Children.Index())
            {
                star.Active = place < current_stars;
            }
        }
    }

    private static void set_shadow(Body copy, ShadowRole role) => copy.Node.Children[0].Get<MeshView>()!.Shadow = role;

    private static bool is_flat(Body copy) => MathF.Abs(copy.Node.Up.Y) > float.CosPi(FLAT_DEGREES / 180);

    /// <summary>The coin is thick enough to stand on its edge, so one that is about to is tipped the way it leans.</summary>
    private static void topple(Body thrown)
    {
        if (thrown.Position.Y < LANDING_HEIGHT && !is_flat(thrown) && thrown.AngularVelocity.Length() < TOPPLE_RATE)
        {
            Vector3 face = thrown.Node.Up;
            thrown.AngularVelocity = Vector3.Normalize(Vector3.Cross(face, Vector3.UnitY)) * MathF.CopySign(TOPPLE_RATE, face.Y);
        }
    }

    private void create_copies(string model_name, int stars)
    {
        bool is_known = coin_all_prefab_heads.TryGetValue(model_name, out Func<Body>? prefab);
        GLOBAL.ASSERT(is_known, $"ERROR coin prefab not found in scene for {model_name}");
        prefab ??= default_coin_prefab;

        foreach (Node? old_copy in (Node?[])[coin_heads_go, coin_tails_go, dummy_coin])
        {
            old_copy.OrNull()?.Destroy();
        }

        coin = null;
        coin_heads_go = create_throwable(prefab, "Coin_Heads");
        coin_tails_go = create_throwable(prefab, "Coin_Tails");
        coin_tails_go.Children[0].Rotation = TAILS_UP;

        Body dummy = prefab().Named("dummy_coin");
        dummy.Enabled = dummy.Get<Shape>()!.Enabled = false;
        dummy_spinning_coin.Add(dummy);
        dummy_coin = dummy.Node;
        Array.ForEach([coin_heads_go, coin_tails_go, dummy_coin], copy => set_stars(copy, stars));
    }

    private Node create_throwable(Func<Body> prefab, string name)
    {
        Body copy = prefab().Named(name).Hidden();
        (copy.SleepThreshold, copy.SpinCap) = (SLEEP_THRESHOLD, COIN_BODY.MAX_ANGULAR_VELOCITY);
        coin_parent_transform.Add(copy);
        move_to_start(copy);
        return copy.Node;
    }

    private void move_to_start(Body copy) =>
        (copy.Position, copy.Rotation) = (coin_start_transform.WorldPosition, coin_start_transform.WorldRotation);

    private void put_coin_back()
    {
        if (coin != null)
        {
            coin.Node.Active = false;
            coin.UsesGravity = false;
            set_shadow(coin, ShadowRole.Casts);
            move_to_start(coin);
        }
    }

    /// <summary>A tutorial's coin loses its first flip and wins the next.</summary>
    private void pick_throw()
    {
        bool is_first_coin = pending_tutorial == TUTORIAL_DATA.ID.TUT29;
        if (pending_tutorial == null)
        {
            pick_starting_coin_go();
        }
        else if (flip_count == 1)
        {
            pick_force_tails(is_first_coin ? FORCE_TAILS_INDEX : FORCE_TAILS_INDEX_2);
        }
        else
        {
            pick_force_heads(is_first_coin ? FORCE_HEADS_INDEX : FORCE_HEADS_INDEX_2);
        }
    }

    private void pick_force_tails(int force_index) => set_starting_torque(coin_heads_go!, force_index, TAILS_UP);

    private void pick_force_heads(int force_index) => set_starting_torque(coin_heads_go!, force_index, Quaternion.Identity);

    private void pick_starting_coin_go()
    {
        Node copy = Dice.Range(0, 100) > 50 ? coin_heads_go! : coin_tails_go!;
        int index;
        do
        {
            index = Dice.Range(0, start_torque.Length);
        }
        while (index == last_index);

        set_starting_torque(copy, index, null);
    }

    private void set_starting_torque(Node copy, int index, Quaternion? must_end_at)
    {
        (coin, last_index, flip_torque, forced_rotation) = (copy.Get<Body>(), index, start_torque[index], must_end_at);
        dummy_spinning_coin.Active = false;
        copy.Active = true;
    }

    /// <summary>A bounce is too chaotic to script by its torque alone, so the last of the fall turns the right face up.</summary>
    private void steer_landing(Quaternion goal)
    {
        Quaternion turn = goal * Quaternion.Inverse(coin!.Rotation);
        Vector3 error = new Vector3(turn.X, turn.Y, turn.Z) * MathF.CopySign(2, turn.W);
        if (coin.Position.Y < LANDING_HEIGHT && error.Length() > STEER_SLACK)
        {
            coin.AngularVelocity = error * STEER_RATE;
        }
    }

    private bool shows_heads(Body thrown)
    {
        if (!is_flat(thrown))
        {
            GLOBAL.DEBUG_WARN("ERROR: coin not flat enough to determine heads or tails");
            return false;
        }

        return thrown.Node == (thrown.Node.Up.Y > 0 ? coin_heads_go : coin_tails_go);
    }

    private static PerWorld State => World.Current.Service<PerWorld>();

    /// <summary>What the class holds for one world: a new world starts without it.</summary>
    private sealed class PerWorld
    {
        public int last_index = -1;
        public Action<bool>? collectable_coin_flip_finished_delegate;
        public Action<TUTORIAL_DATA.ID, Action?, TUTORIAL_ARROW?, int, int>? physics_coin_flip_show_tutorial_popup_delegate;
        public Action<bool>? physics_coin_flip_dismiss_tutorial_popup_delegate;
    }
}
