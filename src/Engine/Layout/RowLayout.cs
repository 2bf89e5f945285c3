/*
 * Splits a row's width among its children and then sets them side by side. Measure and Arrange
 * both take their widths from Widths, so heights are measured at the width each child gets.
 */
namespace Brimvale.Engine;

/// <summary>Places children in reading order: from left to right, or from right to left in a right-to-left language.</summary>
public sealed class RowLayout : LineLayout
{
    private protected override Vector2 Measure(Node[] members, float maxWidth)
    {
        var widths = Widths(members, maxWidth);
        // DefaultIfEmpty gives an empty row height 0, where Max alone would throw.
        var height = members.Select((member, i) => member.Measure(widths[i]).Y).DefaultIfEmpty().Max();
        return new Vector2(widths.Sum() + Gaps(members.Length), height);
    }

    private protected override void Arrange(Node[] members, Rect area)
    {
        var widths = Widths(members, area.Size.X);
        var spare = area.Size.X - widths.Sum() - Gaps(members.Length);
        // With 40 spare and an alignment of 0.5 the row starts 20 in; with -40 it starts 20 before
        // the area.
        var x = area.Min.X + spare * Alignment.X;
        Overflows = spare < -Tolerance;
        for (var i = 0; i < members.Length; i++)
        {
            var height = members[i].Height ?? Math.Min(members[i].Measure(widths[i]).Y, area.Size.Y);
            var y = area.Min.Y + (area.Size.Y - height) * Alignment.Y;
            members[i].Assign(new Rect(new Vector2(x, y), new Vector2(widths[i], height)));
            x += widths[i] + Gap;
        }
    }

    private float[] Widths(Node[] members, float width) =>
        Divide(members, width, member => member.Width, i => members[i].Measure(width).X);
}
