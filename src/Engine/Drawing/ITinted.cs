namespace Quorvel.Engine;

/// <summary>Something drawn in a colour that clips and fades can change.</summary>
public interface ITinted
{
    Color Color { get; set; }
}
