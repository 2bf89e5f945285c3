namespace Brimvale.Engine;

/// <summary>Places children in reading order: from left to right, or from right to left in a right-to-left language.</summary>
public sealed class RowLayout : LineLayout
{
    /// <summary>False for a row whose order means the same in every language, such as the slots of a board.</summary>
    public bool FollowsReading { get; set; } = true;

    private bool IsMirrored => FollowsReading && Scene.Localization.Language.IsRightToLeft;

    // A row of pictures alone has no text to tell it that the language has changed its direction.
    protected override void OnActivated() => Scene.Localization.Changed += Relayout;

    protected override void OnDeactivated() => Scene.Localization.Changed -= Relayout;

    private protected override Vector2 Measure(Node[] members, float maxWidth)
    {
        var widths = Widths(members, maxWidth);
        var height = members.Select((member, i) => member.Measure(widths[i]).Y).DefaultIfEmpty().Max();
        return new Vector2(widths.Sum() + Gaps(members.Length), height);
    }

    private protected override void Arrange(Node[] members, Rect area)
    {
        var widths = Widths(members, area.Size.X);
        var spare = area.Size.X - widths.Sum() - Gaps(members.Length);
        var x = area.Min.X + spare * Alignment.X;
        Overflows = spare < -Tolerance;
        for (var i = 0; i < members.Length; i++)
        {
            var height = members[i].Height ?? Math.Min(members[i].Measure(widths[i]).Y, area.Size.Y);
            var y = area.Min.Y + (area.Size.Y - height) * Alignment.Y;
            var left = IsMirrored ? area.Min.X + area.Max.X - x - widths[i] : x;
            members[i].Assign(new Rect(new Vector2(left, y), new Vector2(widths[i], height)));
            x += widths[i] + Gap;
        }
    }

    private float[] Widths(Node[] members, float width) =>
        Divide(members, width, member => member.Width, i => members[i].Measure(width).X);

    private void Relayout() => Node.InvalidateLayout();
}
