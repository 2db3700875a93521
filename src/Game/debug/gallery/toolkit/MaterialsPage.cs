/*
 * Builds a world scene of nine samples under one root, with its own camera and two camera canvases
 * in the bottom corners, and hangs it on the gallery page through a Beside component. Each sample
 * attaches a helper to a quad, sprite or canvas, and most of them swing a value into the helper's
 * fields. Captioned then moves the sample into a cell of the grid and puts its caption below it.
 * The camera's half height follows the orientation, so that the grid fits either way round.
 */
namespace Quorvel.Game;

/// <summary>The helpers for materials, meshes, world sprites and cameras, in a flat set of three by three.</summary>
internal static class MaterialsPage
{
    /// <summary>
    /// The distance between cell centres, so columns and rows stand at -2, 0 and 2.
    /// </summary>
    private const float Step = 2;
    /// <summary>
    /// Scaled by orientation in Build: 3.2 × 1.2 = 3.84 in landscape and 3.2 × 2.2 = 7.04 in
    /// portrait, where the narrow width would otherwise cut off the outer columns.
    /// </summary>
    private const float HalfSide = 3.2f;
    /// <summary>
    /// The sheet is painted from this, 2 × 30 + 2 = 62 pixels a side, and Cells derives its texSize
    /// from it, so both change together.
    /// </summary>
    private const int CellPixels = 30;

    [GalleryPage("Materials and sprites", HasOwnBackdrop = true)]
    public static Element Build()
    {
        var camera =
            new Node("Camera") { Position = new(0, 0.2f, -10) }.Attach(new Camera { IsMain = true, Background = Tone.Dark.Body });
        // The order decides the place in the grid: the first is top left, the last bottom right.
        Node[] samples = [Tint(), TwoColours(), Pictures(), CornerColours(), Cells(), Corners(), Blinking(), Fading(), Sorted()];
        var set = new Node("Materials").Add(camera).Add(samples.Select(Captioned))
            .Add(Banner(Anchor.BottomLeft, canvas => new SET_CANVAS_CAMERA { canvas = canvas }))
            .Add(Banner(Anchor.BottomRight, canvas => new SET_CANVAS_CAMERA_CURRENT { canvas = canvas }));
        return Group().With(new Beside(set))
            .ByOrientation((_, portrait) => camera.FlatHalfHeight = HalfSide * (portrait ? 2.2f : 1.2f));
    }

    private static Node Captioned(Node sample, int index)
    {
        var caption = Label3D.Create(Exhibits.CaptionOf(sample), TextStyles.Reading, 30, new(370, 130), 0.005f).Wrapping();
        caption.Node.Position = new(0, -0.7f, 0);
        // Overwrites any position the sample had, so a sample that needs an offset must put it on
        // a child.
        sample.Position = new(0, 0.2f, 0);
        // Integer division gives the row and the remainder the column: index 5 lands at x = (2 -
        // 1) × 2 = 2 and y = (1 - 1) × 2 = 0, the right end of the middle row.
        return new Node { Position = new((index % 3 - 1) * Step, (1 - index / 3) * Step, 0) }.Add(sample, caption);
    }

    /// <summary>A canvas that finds its own camera.</summary>
    private static Canvas Banner(Vector2 corner, Func<Canvas, Component> binder)
    {
        var canvas = Canvas.Create();
        canvas.Mode = CanvasMode.Camera;
        // The component is attached before CaptionOf reads the canvas. The offset points inwards
        // from either side: a corner X of 0 gives 20 and an X of 1 gives -20.
        return canvas.With(binder(canvas)).Add(Text.Note(Exhibits.CaptionOf(canvas), 30).At(corner, (0.5f - corner.X) * 40, 20));
    }

    private static Node Quad(Material material, params ReadOnlySpan<Component> helpers) =>
        new Node("Quad").With(new MeshView(Mesh.Quad(), material)).With(helpers);

    private static Material Showing(Texture texture) => new() { Finish = Finish.Unlit, Texture = texture };

    private static Color Between(float t) => Color.Lerp(Tone.Pink.Body, Tone.Teal.Body, t);

    /// <summary>Two by two coloured cells, with their gutters.</summary>
    private static Texture Sheet() => Texture.Painted(2 * CellPixels + 2, 2 * CellPixels + 2, uv =>
        Exhibits.Tones[(int)(uv.X * 2) + 2 * (int)(uv.Y * 2)].Body);

    private static Node Tint()
    {
        // The helper and the quad must hold the same material instance, or the tint would change a
        // material that nothing draws.
        var tint = new MATERIAL_SET_TINT { material = Material.Unlit(Color.White) };
        return Quad(tint.material, tint).Swinging(0, 1, t => tint.colour = Between(t));
    }

    private static Node TwoColours()
    {
        var colours = new MATERIAL_SET_MULTIPLE_COLOURS { material = Material.Matte(Color.White), colour1 = Tone.Blue.Body };
        // Only the second colour moves, from black at 0 to orange (1, 0.5, 0) at 1.
        return Quad(colours.material, colours).Swinging(0, 1, t => colours.colour2 = new Color(t, t / 2, 0));
    }

    private static Node Pictures()
    {
        // Painted once, outside the callback, which then only picks between the two.
        Texture[] pictures = [Sheet(), Texture.Painted(16, 16, uv => Between(uv.X))];
        var setter = new MATERIAL_SET_TEXTURE { material = Material.Unlit(Color.White), update = true };
        // Rounding keeps the index at 0 or 1 for the whole swing; a plain cast would show the
        // second picture only at the very end.
        return Quad(setter.material, setter).Swinging(0, 1, t => setter.texture = pictures[(int)MathF.Round(t)]);
    }

    private static Node CornerColours()
    {
        var colours = new MESH_SET_COLORS { update = true };
        return Quad(Material.Unlit(Color.White), colours).Swinging(1, 0, t => colours.colour = Between(t));
    }

    private static Node Cells()
    {
        var picker = new MESH_SET_UVS { texSize = (CellPixels - 1, CellPixels - 1) };
        // The cast drops the fraction, so stopping at 3.9 gives cells 0 to 3; a swing up to 4
        // would ask for a fifth cell.
        return Quad(Showing(Sheet()), picker, new MESH_SET_UVS_EDITOR { MSUVs = picker })
            .Swinging(0, 3.9f, i => picker.texIndex = (int)i);
    }

    private static Node Corners()
    {
        var quad = Quad(Showing(Sheet()));
        // Needs the quad's MeshView, so the quad is made first and the helper attached to it
        // afterwards.
        var corners = quad.Attach(new MESH_SET_UVS_SPECIFIC { mesh = quad.Get<MeshView>() });
        // At 1 the corners span the whole texture; at 0.55 they span little more than one of its
        // four cells. A new array is assigned each time instead of changing the old one in place.
        return quad.Swinging(1, 0.55f, far => corners.uvs = [Vector2.Zero, new(far, far), new(far, 0), new(0, far)]);
    }

    private static WorldSprite Coin(string sprite, float x) =>
        new Node(sprite) { Position = new(x, 0, 0) }.Attach(new WorldSprite(sprite, new(0.8f)));

    private static Node Blinking()
    {
        var sprites = new SPRITE_RENDERER_CANVAS();
        // The helper sits on the parent of both coins, and its flag is off while t is in the
        // lowest fifth of the range.
        return new Node().Add(Coin("GoldCoin", -0.4f), Coin("SilverCoin", 0.4f)).With(sprites)
            .Swinging(1, 0, t => sprites.rendering = t > 0.2f);
    }

    private static Node Fading()
    {
        var alphas = new SR_INHERIT_CANVAS_GROUP_ALPHA { update_alphas = true };
        var box = new Box().Sized(1).With(new WorldSprite("GoldCoin"), new SR_INHERIT_RECT_TRANSFORM());
        // Two independent swings: the inner one changes the box's width, the outer one the alpha
        // held by the helper on the parent.
        return new Node().Add(box.Swinging(1, 0.5f, width => box.Width = width)).With(alphas)
            .Swinging(1, 0.2f, t => alphas.group_alpha = t);
    }

    /// <summary>The gold coin was made first, and is drawn on top only because of its order.</summary>
    private static Node Sorted()
    {
        var (front, back) = (Coin("GoldCoin", -0.2f), Coin("SilverCoin", 0.2f));
        var canvas = new Box().Add(back).Attach(new Canvas { Mode = CanvasMode.World, SortingOrder = 10 });
        // The gold coin is not a child of the canvas, so it is told explicitly which canvas to
        // take its order from.
        front.With(new PARENT_SORTING_ORDER { parent_canvas = canvas, order_modifier = 1 });
        return new Node().Add(front, canvas.With(new SR_INHERIT_CANVAS_SORTING_ORDER()));
    }
}
