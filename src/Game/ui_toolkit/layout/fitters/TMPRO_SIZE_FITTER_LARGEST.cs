namespace Quorvel.Game;

/// <summary>Fits the largest size that any of its labels asks for.</summary>
public class TMPRO_SIZE_FITTER_LARGEST : SIZE_FITTER<Label>
{
    protected override float fit(Label[] entries, Axis axis) => largest(entries.Select(label => label.PreferredSize.Along(axis)));
}
