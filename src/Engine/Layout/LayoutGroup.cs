namespace Brimvale.Engine;

/// <summary>Places the active children of its node and sizes the node to them.</summary>
public abstract class LayoutGroup : Component, IHasContentSize
{
    /// <summary>Less than a pixel: sums of measured sizes are not exact.</summary>
    private protected const float Tolerance = 0.5f;

    public Insets Padding { get; set; }

    public float Gap { get; set; }

    /// <summary>Where the children gather in room that they do not fill: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    /// <summary>True when the children, as last arranged, needed more room than the node has.</summary>
    public bool Overflows { get; private protected set; }

    /// <summary>
    /// In a right-to-left language the group is laid out as in a mirror: a row runs from the right, a grid fills from
    /// the top right, and padding and alignment change sides. False for a group whose order means the same in every
    /// language, such as a fraction or the squares of a board.
    /// </summary>
    public bool FollowsReading
    {
        get;
        set
        {
            field = value;
            Node?.InvalidateLayout();
        }
    } = true;

    Vector2 IHasContentSize.Measure(float maxWidth) =>
        Measure(Members(), Math.Max(0, maxWidth - Padding.Total.X)) + Padding.Total;

    internal void Arrange(Rect area)
    {
        var members = Members();
        Arrange(members, Padding.Inside(area));
        if (FollowsReading && Scene.Localization.Language.IsRightToLeft)
        {
            foreach (var member in members)
                member.Assign(member.AssignedRect.MirroredIn(area));
        }
    }

    internal override void OnAdded() => Node.InvalidateLayout();

    private protected abstract Vector2 Measure(Node[] members, float maxWidth);

    private protected abstract void Arrange(Node[] members, Rect area);

    private protected float Gaps(int count) => Gap * Math.Max(0, count - 1);

    private Node[] Members() => [.. Node.Children.Where(child => child.IsActive && !child.IgnoresLayout)];
}
