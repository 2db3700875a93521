namespace Quorvel.Engine;

/// <summary>Paints arranged text in coats (shadow, outline, face), so that no letter's outline covers its neighbour.</summary>
internal static class TextPainter
{
    /// <summary>Room left around a letter for its soft edge, in ems.</summary>
    private const float Fringe = 0.06f;

    private const float StrikeHeight = 0.3f;
    private const float StrikeThickness = 0.09f;
    private const float StrikeOverhang = 0.18f;

    public static void Paint(Painter painter, TextLayout layout, TextStyle style, Color color)
    {
        var outline = MathF.Min(style.OutlineWidth, GlyphAtlas.Reach * 0.95f);
        if (style.ShadowOffset != Vector2.Zero)
        {
            PaintCoat(painter, layout, outline, style.ShadowOffset, style.ShadowColor.WithAlpha(style.ShadowColor.A * color.A));
        }

        if (outline > 0)
        {
            PaintCoat(painter, layout, outline, Vector2.Zero, style.OutlineColor.WithAlpha(style.OutlineColor.A * color.A));
        }

        PaintFaces(painter, layout, style, color);
        PaintExtras(painter, layout, style, color);
    }

    private static void PaintCoat(Painter painter, TextLayout layout, float growth, Vector2 offset, Color color)
    {
        foreach (ref readonly var place in layout.Places)
        {
            PaintGlyph(painter, place with { Origin = place.Origin + offset * place.Size }, growth, new Gradient(color, color));
        }
    }

    private static void PaintFaces(Painter painter, TextLayout layout, TextStyle style, Color color)
    {
        var places = layout.Places;
        for (var i = 0; i < places.Length; i++)
        {
            PaintGlyph(painter, places[i], 0, (style.Gradient ?? Gradient.None) * ColorOf(layout.Symbols[i], color));
        }
    }

    /// <summary>Sprites and strokes go last: they use other textures, and would break up the letters' batch.</summary>
    private static void PaintExtras(Painter painter, TextLayout layout, TextStyle style, Color color)
    {
        var symbols = layout.Symbols;
        for (var i = 0; i < symbols.Length; i++)
        {
            var (_, origin, size, advance) = layout.Places[i];
            if (symbols[i].IsSprite && style.Sprites?.GetValueOrDefault(symbols[i].Code) is { } name
                && Sprite.Named(name).TryGetRegion(out var region))
            {
                var side = new Vector2(TextLayout.SpriteSize * size);
                var centre = origin + new Vector2(advance, Font.CapHeight * size) / 2;
                painter.Picture(region, new Rect(centre - side / 2, side), Color.White.WithAlpha(color.A));
            }

            if (symbols[i].Format.Strike)
            {
                // A stroke that stopped at the ends of a lone figure would read as part of it, as a bar makes a 6 look like
                // a currency sign, so it runs on past the ends of what it strikes.
                var overhang = StrikeOverhang * size;
                var (left, right) = (i == 0 || !symbols[i - 1].Format.Strike ? overhang : 0,
                    i == symbols.Length - 1 || !symbols[i + 1].Format.Strike ? overhang : 0);
                var stroke = new Rect(
                    origin.X - left, origin.Y + StrikeHeight * size, advance + left + right, StrikeThickness * size);
                if (style.OutlineWidth > 0)
                {
                    // Without an edge of its own, a stroke is lost in heavy letters of the same colour.
                    var edge = new Vector2(0, StrikeThickness * size / 2);
                    painter.Fill(
                        Rect.Between(stroke.Min - edge, stroke.Max + edge),
                        style.OutlineColor.WithAlpha(style.OutlineColor.A * color.A));
                }

                painter.Fill(stroke, ColorOf(symbols[i], color));
            }
        }
    }

    private static Color ColorOf(in TextSymbol symbol, Color color) =>
        symbol.Format.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;

    private static void PaintGlyph(Painter painter, in TextLayout.Placed place, float growth, Gradient colors)
    {
        if (place.Glyph?.Picture is not { Texture: { } texture } picture)
        {
            return;
        }

        // Only as much of the field as this coat can colour is drawn.
        var trim = new Vector2(MathF.Max(0, GlyphAtlas.Reach - growth - Fringe));
        var area = Rect.Between(picture.Area.Min + trim, picture.Area.Max - trim);
        var uvTrim = trim / picture.Area.Size * picture.Uv.Size;
        painter.Glyph(
            new SpriteRegion(texture, Rect.Between(picture.Uv.Min + uvTrim, picture.Uv.Max - uvTrim)),
            new Rect(place.Origin + area.Min * place.Size, area.Size * place.Size),
            colors.Between(area.Bottom / Font.CapHeight, area.Top / Font.CapHeight),
            edge: 0.5f - growth / GlyphAtlas.Reach / 2);
    }
}
