namespace Brimvale.Engine;

/// <summary>Places children in equal cells that fill the width, from the top corner where the language begins its lines.</summary>
public sealed class GridLayout(int columns, float cellHeight) : LayoutGroup
{
    /// <summary>Fills a square grid column by column instead of row by row.</summary>
    public bool ColumnsFirst { get; init; }

    private protected override Vector2 Measure(Node[] members, float maxWidth)
    {
        var rows = (members.Length + columns - 1) / columns;
        return new Vector2(float.IsFinite(maxWidth) ? maxWidth : 0, rows * cellHeight + Gaps(rows));
    }

    private protected override void Arrange(Node[] members, Rect area)
    {
        var cell = new Vector2((area.Size.X - Gaps(columns)) / columns, cellHeight);
        Overflows = Measure(members, area.Size.X).Y > area.Size.Y + Tolerance;
        for (var i = 0; i < members.Length; i++)
        {
            var (column, row) = ColumnsFirst ? (i / columns, i % columns) : (i % columns, i / columns);
            var corner = new Vector2(area.Min.X + column * (cell.X + Gap), area.Max.Y - row * (cell.Y + Gap) - cell.Y);
            members[i].Assign(new Rect(corner, cell));
        }
    }
}
