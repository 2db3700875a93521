namespace Quorvel.Game;

/// <summary>A rounded ground with a rim. Its parts are here for code that recolours them.</summary>
public sealed class Panel(Image body, Image rim) : Component
{
    public Image Body { get; } = body;

    public Image Rim { get; } = rim;
}
