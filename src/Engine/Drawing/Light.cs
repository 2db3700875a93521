namespace Quorvel.Engine;

/// <summary>A distant lamp that shines along its node's +z. The one switched on last lights the world.</summary>
public sealed class Light : Component, ITinted
{
    public Color Color { get; set; } = Lighting.Default.Color;

    /// <summary>What reaches the surfaces that face away.</summary>
    public Color Ambient { get; set; } = Lighting.Default.Ambient;

    /// <summary>Whether meshes that cast a shadow throw a hard one on those that receive it.</summary>
    public bool HasShadows { get; set; }

    public float ShadowDarkness { get; set; } = 0.55f;

    internal Lighting Lighting => new(Node.Forward, Color, Ambient, HasShadows ? ShadowDarkness : 0);

    protected override void OnActivate() => World.Current.Service<Compositor>().Lights.Add(this);

    protected override void OnDeactivate() => World.Current.Service<Compositor>().Lights.Remove(this);
}
