namespace Quorvel.Game;

/// <summary>The containers and pictures that scenes are built from. These are in scope everywhere in the game.</summary>
public static class Layout
{
    /// <summary>Top to bottom. It hugs its children, and closes up when one is hidden.</summary>
    public static Stack Column(float spacing, params IEnumerable<Element> children) =>
        Arranged("Column", new Stack { IsVertical = true, Spacing = spacing }, children);

    public static Stack Row(float spacing, params IEnumerable<Element> children) =>
        Arranged("Row", new Stack { Spacing = spacing }, children);

    /// <summary>A column in portrait and a row in landscape.</summary>
    public static Stack ColumnOrRow(float spacing, params IEnumerable<Element> children) =>
        Row(spacing, children).ByOrientation((stack, portrait) => stack.IsVertical = portrait);

    /// <summary>Equal cells. With 0 columns, give it a width, and it takes as many as fit.</summary>
    public static Grid Cells(int columns, float width, float height, float spacing, params IEnumerable<Element> children) =>
        Arranged("Cells", new Grid { Columns = columns, CellSize = new(width, height), Spacing = new(spacing) }, children);

    /// <summary>An empty box that fills its parent until it is sized. Its children place themselves.</summary>
    public static Box Group(params IEnumerable<Element> children) => new Box("Group").Fill().Add(children);

    /// <summary>Extra room in a column or a row.</summary>
    public static Box Gap(float size) => new Box("Gap").Sized(size);

    /// <summary>A sprite that keeps its shape: at its natural size, or with its longer side as given.</summary>
    public static Image Picture(Sprite sprite, float? size = null)
    {
        var scale = size / Math.Max(1, Math.Max(sprite.Size.X, sprite.Size.Y)) ?? 1;
        return new Box(sprite.Name) { Size = sprite.Size * scale }.Attach(new Image { Sprite = sprite, Fit = ImageFit.Contain });
    }

    private static T Arranged<T>(string name, T arranger, IEnumerable<Element> children) where T : Arranger
    {
        new Box(name).With(arranger).Add(children);
        arranger.Arrange();
        return arranger;
    }
}
