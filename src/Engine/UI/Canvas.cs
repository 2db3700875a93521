namespace Quorvel.Engine;

/// <summary>
/// Draws the graphics of the boxes on and below it, and lets the pointer find them. The outermost canvas sizes its box
/// to the screen. A nested one can switch its part off, or lift it out with <see cref="OverridesSorting"/>.
/// A disabled canvas is neither drawn nor hit, but everything on it keeps running.
/// </summary>
public sealed partial class Canvas : Drawable
{
    /// <summary>Without a scaler, a canvas is at least this many units by <see cref="ShortSide"/>, either way up.</summary>
    public const float LongSide = 2048;

    public const float ShortSide = 1152;

    private bool fitsScreen;

    public CanvasMode Mode { get; set => Place(ref field, value); }

    /// <summary>The camera that it fills; for a canvas in the world, the only one that sees it.</summary>
    public Camera? Camera { get; set => Place(ref field, value); }

    /// <summary>How far in front of its camera it lies.</summary>
    public float Distance { get; set => Place(ref field, value); } = 10;

    /// <summary>Makes a nested canvas sort by its own layer and order, for drawing and for hits, outside any clipping.</summary>
    public bool OverridesSorting { get; set; }

    public bool IsRoot => Enclosing is null;

    public Canvas Root => Enclosing?.Root ?? this;

    /// <summary>The camera in whose view it is fixed, if any.</summary>
    public Camera? ViewCamera => Root is { Mode: CanvasMode.Camera } root ? root.Camera.OrNull() : null;

    public float PixelsPerUnit => Root.ScaleFor(ViewCamera?.PixelSize ?? Screen.Size);

    private Canvas? Enclosing => Mode == CanvasMode.World ? null : Node.Parent?.GetAbove<Canvas>();

    /// <summary>Running, as are all the canvases around it.</summary>
    private bool IsOn => IsRunning && (Enclosing?.IsOn ?? true);

    private bool SortsItself => OverridesSorting || IsRoot;

    /// <summary>A canvas on a box of its own, already the size of the screen, so that its contents can be measured.</summary>
    public static Canvas Create(string name = "Canvas", int order = 0)
    {
        var canvas = new Box(name).Attach(new Canvas { SortingOrder = order });
        canvas.Fit();
        return canvas;
    }

    /// <summary>The pixels of a unit of a canvas without a scaler, on a picture of this size.</summary>
    public static float PixelsPerUnitAt(Vector2 pixels) =>
        MathF.Min(MathF.Max(pixels.X, pixels.Y) / LongSide, MathF.Min(pixels.X, pixels.Y) / ShortSide);

    /// <summary>The point of this canvas's plane that lies under a pixel.</summary>
    public Vector3 FromPixel(Vector2 pixel) => ViewCamera?.ScreenToWorld(pixel, Root.Distance) ?? new Vector3(pixel, 0);

    /// <summary>Follows the screen and the camera now, without waiting for the next frame.</summary>
    public void Fit()
    {
        if (Mode == CanvasMode.World || IsDestroyed)
        {
            return;
        }

        if (IsRoot)
        {
            FitScreen();
        }
        else if (fitsScreen)
        {
            FitParent();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Fit();
    }

    protected override void OnLateFrame() => Fit();

    protected override void OnDestroy() => Screen.Resized -= Fit;

    private void Place<T>(ref T setting, T value)
    {
        setting = value;
        if (IsAttached && fitsScreen)
        {
            Fit();
        }
    }

    private float ScaleFor(Vector2 pixels) => Get<CanvasScaler>() is { Enabled: true } scaler
        ? scaler.PixelsPerUnit(pixels)
        : PixelsPerUnitAt(pixels);

    private void FitScreen()
    {
        fitsScreen = true;
        var camera = ViewCamera;
        var pixels = Vector2.Max(camera?.PixelSize ?? Screen.Size, Vector2.One);
        var size = pixels / ScaleFor(pixels);
        var worldHeight = camera?.HalfHeightAt(Distance) * 2 ?? pixels.Y;
        var scale = new Vector3(worldHeight / size.Y) / (Node.Parent?.WorldScale ?? Vector3.One);
        var rotation = camera?.Node.WorldRotation ?? Quaternion.Identity;
        var centre = FromPixel(pixels / 2);

        // Any write would make the whole tree work out its place again.
        if (Box.Scale != scale || Box.WorldRotation != rotation || Box.WorldPosition != centre || Box.Size != size)
        {
            (Box.Scale, Box.WorldRotation, Box.Size, Box.WorldPosition) = (scale, rotation, size, centre);
        }
    }

    /// <summary>A screen's canvas that has been put inside another one fills it.</summary>
    private void FitParent()
    {
        fitsScreen = false;
        (Box.Position, Box.Rotation, Box.Scale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        Box.SetAnchors(Vector2.Zero, Vector2.One);
        Box.SetOffsets(Vector2.Zero, Vector2.Zero);
    }
}
