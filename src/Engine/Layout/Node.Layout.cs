namespace Brimvale.Engine;

// How large a node is and where its parent puts it. Layout is lazy: a change only marks the way to the root, and
// sizes are worked out when they are next read or drawn, so they are never stale and hidden pages cost nothing.
public sealed partial class Node
{
    private Vector2 origin;
    private Vector2 size;
    private bool childrenNeedArranging = true;
    private (float MaxWidth, Vector2 Size)? measured;

    /// <summary>None takes the width from the content, or from the parent where that stretches its children.</summary>
    public float? Width { get; set => Reshape(ref field, value); }

    public float? Height { get; set => Reshape(ref field, value); }

    /// <summary>The limit of a size that comes from the content.</summary>
    public Vector2 MaxSize { get; set => Reshape(ref field, value); } = new(float.PositiveInfinity);

    /// <summary>This node's share of the room that is left in a row or column.</summary>
    public float Weight { get; set => Reshape(ref field, value); }

    /// <summary>In a column, the node keeps the width of its content instead of filling the column.</summary>
    public bool HugsContent { get; set => Reshape(ref field, value); }

    /// <summary>The node is placed by its anchors although its parent has a layout group.</summary>
    public bool IgnoresLayout { get; set => Reshape(ref field, value); }

    /// <summary>The part of the parent to which the node is tied, in fractions. With an extent, it stretches the node.</summary>
    public Rect Anchors { get; set => Reshape(ref field, value); } = new(Anchor.Centre, Vector2.Zero);

    /// <summary>The distances that a stretched node keeps from its anchors.</summary>
    public Insets Margin { get; set => Reshape(ref field, value); }

    /// <summary>
    /// In a right-to-left language the node stands as in a mirror of its parent: its anchors, margin, pivot, offset and
    /// turn are measured from the other side. For what marks a side or a corner, such as a close button or a badge.
    /// </summary>
    public bool MirrorsInReading { get; set => Reshape(ref field, value); }

    /// <summary>The point about which the node turns and scales, in fractions of its rectangle.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Anchor.Centre;

    public Vector2 Size
    {
        get
        {
            Settle();
            return size;
        }
    }

    /// <summary>The rectangle as last arranged, for walks from the root that arrange as they go.</summary>
    internal Rect ArrangedRect => new(-PivotInReading * size, size);

    /// <summary>The rectangle as last assigned, in the parent's units.</summary>
    internal Rect AssignedRect => new(origin - PivotInReading * size, size);

    private Vector2 Origin
    {
        get
        {
            Settle();
            return origin;
        }
    }

    /// <summary>Works out at once the layout of this node and of all that is active below it.</summary>
    public void RebuildLayout()
    {
        Settle();
        ArrangeChildren();
        foreach (var child in children.Where(child => child.IsActive))
            child.RebuildLayout();
    }

    /// <summary>The node is placed from the other side now, because the language reads from right to left.</summary>
    internal bool IsMirrored => MirrorsInReading && Scene.Localization.Language.IsRightToLeft;

    /// <summary>The pivot as it is seen from the side on which the node stands.</summary>
    private Vector2 PivotInReading => IsMirrored ? Pivot with { X = 1 - Pivot.X } : Pivot;

    internal void InvalidateLayout()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            node.measured = null;
            node.childrenNeedArranging = true;
        }

        if (Parent is { IsActiveInScene: true })
            Scene.NoteChange();
    }

    /// <summary>The size that the node asks for when it may be at most <paramref name="maxWidth"/> wide.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        if (Width is { } width && Height is { } height)
            return new Vector2(width, height);

        maxWidth = Width ?? Math.Min(maxWidth, MaxSize.X);
        if (measured?.MaxWidth != maxWidth)
        {
            var content = Get<IHasContentSize>()?.Measure(maxWidth) ?? Vector2.Zero;
            var wanted = new Vector2(Width ?? Math.Min(content.X, maxWidth), Height ?? Math.Min(content.Y, MaxSize.Y));
            measured = (maxWidth, wanted);
        }

        return measured.Value.Size;
    }

    /// <summary>Gives the node its rectangle, in the parent's units.</summary>
    internal void Assign(Rect area)
    {
        origin = area.Min + PivotInReading * area.Size;
        childrenNeedArranging |= size != area.Size;
        size = area.Size;
    }

    /// <summary>Everything below this node is measured and arranged again, as after a change of language.</summary>
    internal void InvalidateTreeLayout()
    {
        foreach (var node in Tree())
        {
            node.measured = null;
            node.childrenNeedArranging = true;
        }
    }

    internal void ArrangeChildren()
    {
        if (!childrenNeedArranging)
            return;

        childrenNeedArranging = false;
        var group = Get<LayoutGroup>();
        group?.Arrange(ArrangedRect);
        foreach (var child in children)
        {
            if (group is null || child.IgnoresLayout)
                child.AnchorIn(ArrangedRect);
        }
    }

    /// <summary>
    /// Places one child ahead of the rest, for a walk that visits only some of them. Where no layout group places the
    /// child, its anchors in this node's rectangle alone decide where it goes, so its siblings are left to be measured
    /// when they are next read or drawn.
    /// </summary>
    internal void ArrangeChild(Node child)
    {
        if (!childrenNeedArranging)
            return;

        if (child.IgnoresLayout || Get<LayoutGroup>() is null)
            child.AnchorIn(ArrangedRect);
        else
            ArrangeChildren();
    }

    /// <summary>True while the children's places are to be worked out again before they are read.</summary>
    internal bool ChildrenNeedArranging => childrenNeedArranging;

    private void Settle()
    {
        if (Parent is null)
        {
            Assign(new Rect(-PivotInReading * Measure(float.PositiveInfinity), Measure(float.PositiveInfinity)));
            return;
        }

        Parent.Settle();
        Parent.ArrangeChildren();
    }

    private void AnchorIn(Rect parent)
    {
        var tied = Margin.Inside(new Rect(parent.Min + Anchors.Min * parent.Size, Anchors.Size * parent.Size));
        var width = Anchors.Size.X > 0 ? tied.Size.X : Width ?? Measure(float.PositiveInfinity).X;
        var height = Anchors.Size.Y > 0 ? tied.Size.Y : Height ?? Measure(width).Y;
        var own = new Vector2(width, height);
        var rect = new Rect(tied.Min + Pivot * (tied.Size - own), own);
        Assign(IsMirrored ? rect.MirroredIn(parent) : rect);
    }

    private void Reshape<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        InvalidateLayout();
    }
}
