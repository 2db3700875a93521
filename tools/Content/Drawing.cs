/*
 * Reads an SVG's size and slice borders at once, but parses its shapes only at the first Render.
 * Drawings of unchanged bundles therefore cost little, and later renders at other scales reuse the
 * picture.
 */
using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quorvel.Content;

/// <summary>One SVG file. Its root gives its size in canvas units, and <c>data-slice</c> its fixed borders.</summary>
internal sealed class Drawing
{
    private readonly Lazy<SKPicture> picture;

    public Drawing(string path)
    {
        Path = path;
        try
        {
            using var reader = XmlReader.Create(path);
            reader.MoveToContent();
            (Width, Height) = (Number(reader["width"]), Number(reader["height"]));
            // SliceOf reads four numbers, separated by single spaces; without the attribute all
            // four are zero.
            Slice = reader["data-slice"]?.Split(' ').Select(Number).ToArray() ?? new float[4];
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw new InvalidDataException($"{path} needs a root with a plain width and height: {exception.Message}");
        }
        picture = new(() => new SKSvg().Load(path) ?? throw new InvalidDataException($"{path} cannot be drawn."));
    }

    public string Path { get; }

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public float Width { get; }

    public float Height { get; }

    public float[] Slice { get; }

    public SKImage Render(float scale)
    {
        // Sizes round up to whole pixels and the canvas is stretched to fill them: 101 units at
        // 0.75 make 75.75, so 76 pixels and a real scale of about 0.752.
        var size = new SKImageInfo((int)MathF.Ceiling(Width * scale), (int)MathF.Ceiling(Height * scale));
        using var surface = SKSurface.Create(size);
        surface.Canvas.Scale(size.Width / Width, size.Height / Height);
        surface.Canvas.DrawPicture(picture.Value);
        return surface.Snapshot();
    }

    /// <summary>
    /// A missing attribute becomes empty text, which fails to parse just as "10px" does, and the
    /// constructor reports both.
    /// </summary>
    private static float Number(string? text) => float.Parse(text ?? "", CultureInfo.InvariantCulture);
}
