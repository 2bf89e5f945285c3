namespace Brimvale.Engine;

/// <summary>
/// A run of graphics below a node that moves whole, each lying and looking as in the frame before, drawn once into a
/// picture of their own as they lie at the node's own scale of one; in each frame of the motion that one picture is
/// moved and scaled in their place. So a card that pops in is not drawn graphic by graphic in every frame, while what
/// moves within it, such as its items popping in too, is drawn as ever between its runs. At rest, each graphic is drawn
/// as ever.
/// </summary>
internal sealed class Layer(Func<Layer, SKImage> draw) : Graphic
{
    /// <summary>The run's graphics, from the bottom, with their placements at the node's rest.</summary>
    public List<(Graphic Graphic, Placement Placement)> Contents { get; } = [];

    /// <summary>The pixels that the contents cover at rest, which the picture holds.</summary>
    public SKRectI Pixels { get; set; }

    /// <summary>From the node's units, with y running downwards, to the pixels at rest.</summary>
    public Matrix3x2 RestToPixels { get; set; }

    /// <summary>The node's rectangle that the picture covers, in its units.</summary>
    public SKRect Area { get; set; }

    /// <summary>Tells the contents apart: their graphics, looks and placements.</summary>
    public int Signature { get; set; }

    /// <summary>Draws the contents into a picture of the layer's pixels.</summary>
    public SKImage Made() => draw(this);

    protected internal override void Draw(Painter painter, SKRect area) => painter.DrawLayer(this);

    /// <summary>What a node that moves whole keeps from one frame to the next.</summary>
    internal sealed class Moving
    {
        /// <summary>The frame in which the node was last drawn, and where it lay then.</summary>
        public long LastFrame { get; set; } = -1;

        public Matrix3x2 LastToPixels { get; set; }

        /// <summary>Its graphics as they lay at rest in that frame, from the bottom.</summary>
        public List<(Graphic Graphic, Placement Placement)> Contents { get; set; } = [];

        public List<(Graphic Graphic, Placement Placement)> Before { get; set; } = [];

        /// <summary>The layers of its runs, the first of each frame first, made as they are needed.</summary>
        public List<Layer> Runs { get; } = [];
    }
}
