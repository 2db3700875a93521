namespace Quorvel.Engine;

/// <summary>Ways up that the screen can be.</summary>
[Flags]
public enum Orientations
{
    None = 0,
    Portrait = 1,
    PortraitUpsideDown = 2,
    LandscapeLeft = 4,
    LandscapeRight = 8,
    Tall = Portrait | PortraitUpsideDown,
    Wide = LandscapeLeft | LandscapeRight,
    Any = Tall | Wide,
}
