/*
 * Measures a column as its widest child by the summed heights and gaps, then arranges it by
 * settling widths, dividing the height and stacking the children downwards.
 */
namespace Brimvale.Engine;

/// <summary>Places children from top to bottom. A child without a width of its own fills the column.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override Vector2 Measure(Node[] members, float maxWidth)
    {
        var sizes = Array.ConvertAll(members, member => member.Measure(maxWidth));
        return new Vector2(sizes.Select(size => size.X).DefaultIfEmpty().Max(), sizes.Sum(size => size.Y) + Gaps(members.Length));
    }

    private protected override void Arrange(Node[] members, Rect area)
    {
        var widths = Array.ConvertAll(members, member =>
            member.Width ?? (member.HugsContent ? member.Measure(area.Size.X).X : area.Size.X));
        // Heights come after widths, because a child's measured height can depend on the width it
        // gets.
        var heights = Divide(members, area.Size.Y, member => member.Height, i => members[i].Measure(widths[i]).Y);
        var spare = area.Size.Y - heights.Sum() - Gaps(members.Length);
        // Y grows upwards: with 40 to spare and Alignment.Y at 0.5, the first child starts 20
        // below the top edge.
        var top = area.Max.Y - spare * (1 - Alignment.Y);
        Overflows = spare < -Tolerance;
        for (var i = 0; i < members.Length; i++)
        {
            var x = area.Min.X + (area.Size.X - widths[i]) * Alignment.X;
            members[i].Assign(new Rect(new Vector2(x, top - heights[i]), new Vector2(widths[i], heights[i])));
            top -= heights[i] + Gap;
        }
    }
}
