namespace Quorvel.Engine;

/// <summary>Whether a label's box follows its text.</summary>
public enum LabelSizing
{
    Fixed,

    /// <summary>The box keeps its width and is as tall as the wrapped text.</summary>
    Height,

    /// <summary>The box is the size of the text.</summary>
    Both,
}
