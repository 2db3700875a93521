using Microsoft.Win32.SafeHandles;
using SkiaSharp;

namespace Quorvel.Engine;

/// <summary>
/// The glyph fields made ahead: an index of each typeface's glyphs with their areas, then the fields' bytes, which are read
/// one glyph at a time as it is first drawn.
/// </summary>
internal sealed class GlyphFieldFile : IDisposable
{
    private readonly Dictionary<(string Face, ushort Id), (SKRectI Area, long Offset)> index = [];
    private readonly SafeFileHandle file;
    private readonly long fieldsStart;

    private GlyphFieldFile(string path)
    {
        file = File.OpenHandle(path);
        using var reader = new BinaryReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read));
        Fingerprint = reader.ReadString();
        for (var faces = reader.ReadInt32(); faces > 0; faces--)
        {
            var face = reader.ReadString();
            for (var glyphs = reader.ReadInt32(); glyphs > 0; glyphs--)
            {
                var id = reader.ReadUInt16();
                var area = SKRectI.Create(reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32(), reader.ReadInt32());
                index[(face, id)] = (area, reader.ReadInt64());
            }
        }

        fieldsStart = reader.BaseStream.Position;
    }

    /// <summary>What the file was made from, as its maker reckons it.</summary>
    public string Fingerprint { get; }

    /// <summary>
    /// The file, or null where there is none or it cannot be read: the glyphs are then made when they are drawn.
    /// </summary>
    public static GlyphFieldFile? Open(string path)
    {
        try
        {
            return File.Exists(path) ? new GlyphFieldFile(path) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static void Write(string path, string fingerprint,
        IEnumerable<(string Face, IEnumerable<(ushort Id, SKRectI Area, byte[] Field)> Glyphs)> faces)
    {
        var fields = new MemoryStream();
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(fingerprint);
        var all = faces.Select(face => (face.Face, Glyphs: face.Glyphs.ToArray())).ToArray();
        writer.Write(all.Length);
        foreach (var (face, glyphs) in all)
        {
            writer.Write(face);
            writer.Write(glyphs.Length);
            foreach (var (id, area, field) in glyphs)
            {
                writer.Write(id);
                writer.Write(area.Left);
                writer.Write(area.Top);
                writer.Write(area.Width);
                writer.Write(area.Height);
                writer.Write(fields.Position);
                fields.Write(field);
            }
        }

        fields.WriteTo(writer.BaseStream);
    }

    /// <summary>The glyph's area and field, with an empty area for a blank; false for a glyph that was not made ahead.</summary>
    public bool TryRead(string face, ushort id, out SKRectI area, out byte[] field)
    {
        if (!index.TryGetValue((face, id), out var entry))
        {
            (area, field) = (default, []);
            return false;
        }

        area = entry.Area;
        field = new byte[area.Width * area.Height];
        return TryRead(face, id, field);
    }

    /// <summary>The area of a glyph made ahead, empty for a blank; false for a glyph that was not.</summary>
    public bool TryFind(string face, ushort id, out SKRectI area)
    {
        var found = index.TryGetValue((face, id), out var entry);
        area = entry.Area;
        return found;
    }

    /// <summary>Reads a glyph's field into a span as long as its area; false if it was not made ahead or is cut short.</summary>
    public bool TryRead(string face, ushort id, Span<byte> field) =>
        index.TryGetValue((face, id), out var entry) && field.Length == entry.Area.Width * entry.Area.Height
        && RandomAccess.Read(file, field, fieldsStart + entry.Offset) == field.Length;

    public void Dispose() => file.Dispose();
}
