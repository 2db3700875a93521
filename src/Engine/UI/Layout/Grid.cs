namespace Quorvel.Engine;

/// <summary>Gives its children equal cells, in rows from the top, centred across its box.</summary>
public sealed class Grid : Arranger
{
    public Vector2 CellSize { get; set; } = new(100);

    public Vector2 Spacing { get; set; }

    /// <summary>0 for as many as fit the box's width.</summary>
    public int Columns { get; set; }

    /// <summary>Centres a last row that is not full.</summary>
    public bool CentresLastRow { get; set; }

    protected override void Place(List<Box> boxes)
    {
        var step = CellSize + Spacing;
        var columns = Columns > 0
            ? Math.Clamp(boxes.Count, 1, Columns)
            : Math.Max(1, (int)((Box.Width - 2 * Padding.X + Spacing.X + 0.01f) / step.X));
        var rows = (boxes.Count + columns - 1) / columns;
        Hug(1, MathF.Max(0, rows * step.Y - Spacing.Y));
        if (Columns > 0)
        {
            Hug(0, columns * step.X - Spacing.X);
        }

        for (var i = 0; i < boxes.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var inRow = CentresLastRow ? Math.Min(columns, boxes.Count - row * columns) : columns;
            boxes[i].SizeDelta = CellSize;
            Put(boxes[i], 0, 0.5f, column * step.X - (inRow * step.X - Spacing.X) / 2);
            Put(boxes[i], 1, 1, -Padding.Y - row * step.Y - CellSize.Y);
        }
    }
}
