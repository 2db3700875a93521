namespace Quorvel.Engine;

/// <summary>A character, or the number of an inline sprite, with the tags in force at its place.</summary>
internal readonly record struct TextSymbol(int Code, bool IsSprite, TextFormat Format)
{
    public bool IsLineBreak => !IsSprite && Code == '\n';

    public bool IsSpace => !IsSprite && Code is ' ' or '\n';
}

/// <summary>What the open tags ask for.</summary>
internal readonly record struct TextFormat(
    TextLength Size, TextLength Rise, TextLength Indent, Color? Color, bool Bold, bool Strike, string? Link)
{
    public static TextFormat Plain => default(TextFormat) with { Size = new TextLength(1, 0) };
}

/// <summary>A length in a tag: a share of the label's font size, or canvas units.</summary>
internal readonly record struct TextLength(float Ems, float Units)
{
    public float At(float fontSize) => Ems * fontSize + Units;
}
