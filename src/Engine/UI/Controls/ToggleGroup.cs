namespace Quorvel.Engine;

/// <summary>Toggles of which only one is on. The old one reports going off before the new one reports coming on.</summary>
public sealed class ToggleGroup
{
    public Toggle? Chosen => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
