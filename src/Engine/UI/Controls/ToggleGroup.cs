namespace Quorvel.Engine;

/// <summary>Toggles of which only one is on. The old one reports going off before the new one reports coming on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Lets the player switch off the one that is on.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Chosen => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
