namespace Quorvel.Game;

/// <summary>Rewards that fly to their counter.</summary>
public static class Rewards
{
    private const float Seconds = 1;
    private const float FlightSeconds = 0.55f;
    private const float FlightInterval = 0.06f;
    private const int Flyers = 7;
    private const float FlyerSize = 110;
    private const float Scatter = 260;

    /// <summary>Where rewards go when they have no counter to go to.</summary>
    private static readonly Vector2 Upwards = new(0, 420);

    /// <summary>An icon and an amount, side by side.</summary>
    public static RESULTS_REWARD Row(Sprite icon, Func<Element?>? destination = null, float size = 84)
    {
        var amount = Text.Prize("", size);
        return Around(Widgets.Amount(icon, amount), amount, icon, destination);
    }

    /// <summary>A row of cash that flies along a path, which its <see cref="AWARD_POSITION"/> lays to the top bar.</summary>
    public static RESULTS_REWARD CashRow(float size) =>
        AlongPath("Cash", size, path => new CASH_AWARD_POSITION { cash_start_position = path });

    /// <summary>The same for gold bars.</summary>
    public static RESULTS_REWARD GoldRow(float size) =>
        AlongPath("GoldBar", size, path => new GOLD_AWARD_POSITION { gold_start_position = path });

    /// <summary>
    /// Makes any sized look a reward. In "Add", which takes a second, it swells and sends copies of a sprite to the destination,
    /// which may be on any canvas.
    /// </summary>
    public static RESULTS_REWARD Around(Element look, Label amount, Sprite? flying, Func<Element?>? destination = null)
    {
        var add = new Clip(RESULTS_REWARD.ADD_REWARD_ANIM_NAME, Seconds).Punch(look, scale: 1.15f);
        var flight = new Box("Flight").Floating().Hidden()
            .With(new Canvas { SortingOrder = Layers.AbovePopup + 1, OverridesSorting = true });
        var rest = new Clip("Rest").Hide(flight).Set(() => look.Scaled(1));
        var reward = new RESULTS_REWARD { animator = new Animator(rest, add), amount = amount };

        for (var i = 0; flying is not null && i < Flyers; i++)
        {
            var flyer = Picture(flying, FlyerSize);
            var (sin, cos) = float.SinCosPi(2f * i * 3 / Flyers);
            flight.Add(flyer);
            add.During(i * FlightInterval, i * FlightInterval + FlightSeconds)
                .Drive(t => Fly(flyer, new Vector2(cos, sin) * Scatter, PlaceOf(destination?.Invoke(), flight), t), 0, 1);
        }

        add.Show(flight).Hide(flight, Seconds).At(FlightSeconds, reward.start_count).AtEnd(reward.add_reward_anim_finished);
        Layout.Row(0, look, flight).Named("Reward").With(reward.animator, reward);
        return reward;
    }

    private static RESULTS_REWARD AlongPath(Sprite icon, float size, Func<Box, AWARD_POSITION> aim)
    {
        var end = new Box("PathEnd").Sized(0).Pin(Anchor.TopRight);
        var path = new Box("Path").Sized(0).Pin(Anchor.Centre).Floating().Add(end);
        path.Pivot = Vector2.Zero;
        return Row(icon, () => end, size).Add(path.With(aim(path)));
    }

    /// <summary>Out to one side, then home in a curve.</summary>
    private static void Fly(Image flyer, Vector2 detour, Vector2 goal, float t)
    {
        flyer.Box.Shift = Vector2.Lerp(detour * t, Vector2.Lerp(detour, goal, t), t);
        flyer.Scaled(float.Lerp(1.2f, 0.7f, t)).Faded(Math.Clamp(MathF.Min(t, 1 - t) * 12, 0, 1));
    }

    private static Vector2 PlaceOf(Element? destination, Box from) =>
        destination != null && destination.Node is Box { ActiveInTree: true } box
            ? from.PixelToLocal(box.PixelRect().Centre)
            : Upwards;
}
