namespace Brimvale.Engine;

/// <summary>Settings that return their node, so that a page's look reads as one tree.</summary>
public static class NodeBuilding
{
    extension(Node node)
    {
        public Node Named(string name) => node.Set(() => node.Name = name);

        public Node Sized(float width, float height) => node.Wide(width).Tall(height);

        public Node Sized(float side) => node.Sized(side, side);

        public Node Wide(float width) => node.Set(() => node.Width = width);

        public Node Tall(float height) => node.Set(() => node.Height = height);

        public Node AtMost(float width = float.PositiveInfinity, float height = float.PositiveInfinity) =>
            node.Set(() => node.MaxSize = new Vector2(width, height));

        /// <inheritdoc cref="Node.Weight"/>
        public Node Grow(float weight = 1) => node.Set(() => node.Weight = weight);

        /// <inheritdoc cref="Node.HugsContent"/>
        public Node Hug() => node.Set(() => node.HugsContent = true);

        /// <summary>Puts the node's pivot (its centre, unless set) at an offset from a point of its parent; y runs upwards.</summary>
        public Node At(Vector2 anchor, float x = 0, float y = 0) =>
            node.Tied(new Rect(anchor, Vector2.Zero), default).Set(() => node.AnchoredPosition = new Vector2(x, y));

        /// <summary>Like <c>At</c>, but it is the node's own corner or edge of that name that is placed.</summary>
        public Node Docked(Vector2 anchor, float x = 0, float y = 0) => node.At(anchor, x, y).Set(() => node.Pivot = anchor);

        /// <inheritdoc cref="Node.MirrorsInReading"/>
        public Node InReading() => node.Set(() => node.MirrorsInReading = true);

        /// <summary>Stretches the node over its parent.</summary>
        public Node Fill(Insets margin = default) => node.Tied(new Rect(Vector2.Zero, Vector2.One), margin);

        /// <summary>Stretches the node across the top of its parent.</summary>
        public Node AcrossTop(float distance = 0, float sides = 0) => node.Across(Anchor.Top, -distance, sides);

        /// <summary>Stretches the node across the bottom of its parent.</summary>
        public Node AcrossBottom(float distance = 0, float sides = 0) => node.Across(Anchor.Bottom, distance, sides);

        /// <summary>Stretches the node from the top to the bottom of its parent, in the middle.</summary>
        public Node FullHeight(float top = 0, float bottom = 0) =>
            node.Tied(new Rect(Anchor.Bottom, Vector2.UnitY), new Insets(Top: top, Bottom: bottom));

        public Node Padded(Insets padding) => node.Set(() => node.Group.Padding = padding);

        /// <inheritdoc cref="LayoutGroup.Alignment"/>
        public Node Aligned(Vector2 anchor) => node.Set(() => node.Group.Alignment = anchor);

        public Node Spaced(float gap) => node.Set(() => node.Group.Gap = gap);

        public Node Hidden() => node.Set(() => node.SetActive(false));

        public Node Scaled(float scale) => node.Set(() => node.SetScale(scale));

        public Node Turned(float degrees) => node.Set(() => node.Rotation = degrees);

        public Node Faded(float opacity) => node.Set(() => node.Opacity = opacity);

        /// <inheritdoc cref="Node.ClipsChildren"/>
        public Node Clipped() => node.Set(() => node.ClipsChildren = true);

        /// <summary>Hands the node to a page's field.</summary>
        public Node As(out Node reference) => reference = node;

        /// <summary>Hands the first component of a type, on the node or below it, to a page's field.</summary>
        public Node As<T>(out T component)
            where T : Component
        {
            component = node.GetAll<T>().First();
            return node;
        }

        private LayoutGroup Group => node.Get<LayoutGroup>() ?? throw new InvalidOperationException($"{node} has no layout group.");

        private Node Across(Vector2 edge, float y, float sides) =>
            node.Docked(edge, 0, y).Tied(new Rect(new Vector2(0, edge.Y), Vector2.UnitX), (sides, 0));

        private Node Tied(Rect anchors, Insets margin) =>
            node.Set(() => (node.Anchors, node.Margin, node.IgnoresLayout) = (anchors, margin, true));

        private Node Set(Action change)
        {
            change();
            return node;
        }
    }
}
