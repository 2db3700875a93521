/*
 * Takes the place of a window with state held in memory: a size that changes only through Resize,
 * clipboard text, and a list of the addresses asked for. World.Step composes and presents a frame
 * only when Draws is true, so a subclass that draws overrides both Draws and Present.
 */
namespace Quorvel.Engine;

/// <summary>A screen that is only a size.</summary>
public class HeadlessDisplay(int width = 540, int height = 960) : IDisplay
{
    public Vector2 Size { get; private set; } = new(width, height);

    public Vector2 MonitorSize => new(1920, 1080);

    public float Density => 0;

    public virtual bool Draws => false;

    public string Clipboard { get; set; } = "";

    public bool TakesText { get; set; }

    public List<string> OpenedAddresses { get; } = [];

    public void Poll() { }

    public virtual void Present(DrawList frame) { }

    /// <summary>With nothing to draw with, the picture is black.</summary>
    public virtual Texture Capture(DrawList frame)
    {
        var (across, down) = ((int)frame.PictureSize.X, (int)frame.PictureSize.Y);
        // Three bytes a pixel, already zero when allocated: 540 by 960 takes 1,555,200.
        return Texture.FromRgb(across, down, new byte[across * down * 3]);
    }

    public void Resize(int width, int height) => Size = new(width, height);

    public void OpenAddress(string address) => OpenedAddresses.Add(address);
}
