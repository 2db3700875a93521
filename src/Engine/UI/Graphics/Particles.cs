using System.Runtime.InteropServices;

namespace Quorvel.Engine;

/// <summary>
/// Throws sprites from anywhere in its box: a burst on each <see cref="Play"/>, then a steady flow if it has a rate.
/// </summary>
public sealed class Particles : Graphic
{
    private const float FadeInShare = 0.1f;
    private const float FadeOutShare = 0.3f;

    private readonly List<Particle> alive = [];

    // Not the game's dice: decoration must not change how a seeded game plays out.
    private readonly Random random = new(World.Current.Service<Count>().Made++);
    private float owed;

    public required Sprite Sprite { get; set; }

    public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public bool PlaysOnActivate { get; set; } = true;

    /// <summary>Starts as if the flow had been running for a while.</summary>
    public bool StartsFull { get; set; }

    public bool Glows { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public (float Min, float Max) Life { get; set; } = (1, 1);

    public (float Min, float Max) Size { get; set; } = (40, 40);

    public (float Min, float Max) Speed { get; set; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>The fastest turning, in degrees a second, either way.</summary>
    public float Spin { get; set; }

    /// <summary>The fastest flipping over, like a tossed coin's, in turns a second.</summary>
    public float Tumble { get; set; }

    /// <summary>Swells and shrinks away over its life.</summary>
    public bool Twinkles { get; set; }

    public float Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses each second, continuously.</summary>
    public float Drag { get; set; }

    public bool IsPlaying { get; private set; }

    protected internal override Rect? Bounds => null;

    public void Play()
    {
        IsPlaying = true;
        // Room for the most that can be in the air at once, so that the list does not grow in the frames of the flow.
        alive.EnsureCapacity(alive.Count + Burst + (int)MathF.Ceiling(Rate * Life.Max) + 1);
        Emit(Burst);
        for (var time = 0f; StartsFull && time < Life.Max; time += 0.1f)
        {
            Advance(0.1f);
        }
    }

    /// <summary>Ends the flow; those in the air live on.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear() => alive.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var (sin, cos) = float.SinCosPi(Within(Direction) / 180);
            alive.Add(new Particle
            {
                Position = Box.Rect.At(new Vector2(random.NextSingle(), random.NextSingle())),
                Velocity = new Vector2(cos, sin) * Within(Speed),
                Life = Within(Life),
                Size = Within(Size),
                Spin = Within((-Spin, Spin)),
                Tumble = Within((Tumble / 2, Tumble)),
                Color = Colors[random.Next(Colors.Length)],
            });
        }
    }

    protected internal override void Paint(Painter painter)
    {
        if (!Sprite.TryGetRegion(out var region))
        {
            return;
        }

        var uv = region.Uv;
        foreach (var particle in alive)
        {
            var age = particle.Age / particle.Life;
            var half = particle.Size / 2 * (Twinkles ? float.SinPi(age) : 1);
            var (sin, cos) = float.SinCosPi(particle.Spin * particle.Age / 180);
            var across = new Vector2(cos, sin) * half * float.CosPi(2 * particle.Tumble * particle.Age);
            var up = new Vector2(-sin, cos) * half * Sprite.Size.Y / Sprite.Size.X;
            var color = particle.Color * Color * Color.White.WithAlpha(Math.Min(1,
                Math.Min(age / FadeInShare, (1 - age) / FadeOutShare)));
            painter.Quad(
                region.Texture,
                Glows ? Shading.Glow : Shading.Picture,
                new(particle.Position - across - up, color, new(uv.Min.X, uv.Max.Y)),
                new(particle.Position - across + up, color, uv.Min),
                new(particle.Position + across + up, color, new(uv.Max.X, uv.Min.Y)),
                new(particle.Position + across - up, color, uv.Max));
        }
    }

    protected override void OnActivate()
    {
        if (PlaysOnActivate)
        {
            Play();
        }
    }

    protected override void OnDeactivate()
    {
        Stop();
        Clear();
    }

    protected override void OnFrame() => Advance(Time.Delta);

    private void Advance(float seconds)
    {
        owed += IsPlaying ? Rate * seconds : 0;
        Emit((int)owed);
        owed %= 1;
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private float Within((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    private record struct Particle(
        Vector2 Position, Vector2 Velocity, float Age, float Life, float Size, float Spin, float Tumble, Color Color);

    /// <summary>How many this world has made, which seeds the next.</summary>
    private sealed class Count
    {
        public int Made { get; set; }
    }
}
