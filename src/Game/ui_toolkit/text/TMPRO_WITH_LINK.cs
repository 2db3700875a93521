namespace Quorvel.Game;

/// <summary>Opens the address in the link tag that is clicked, in its object's label.</summary>
public class TMPRO_WITH_LINK : Component, IPressTarget
{
    public void OnClick(PointerEvent pointer)
    {
        if (Get<Label>()?.LinkAt(pointer.Position) is { } address)
        {
            UTILITIES.get().open_url(address);
        }
    }
}
