namespace Brimvale.Engine;

/// <summary>Shows a part of a taller content, which the player drags, flings or turns with the wheel.</summary>
public sealed class ScrollView(Node content) : PointerTarget, IHasContentSize
{
    private const float UnitsPerNotch = 150;

    /// <summary>The share of its speed that a flung list keeps over a second.</summary>
    private const float Glide = 0.05f;

    private const float RestingSpeed = 20;

    private float? grip;
    private float speed;
    private float lastOffset;

    public bool CanScroll => Range > 0;

    /// <summary>The height, in the view's units, over which rows fade out at an edge that has more of them beyond it.</summary>
    public float EdgeFade { get; init; }

    /// <summary>1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalPosition
    {
        get => CanScroll ? 1 - Offset / Range : 1;
        set
        {
            speed = 0;
            Offset = (1 - value) * Range;
        }
    }

    /// <summary>How much of the content lies outside the view.</summary>
    private float Range => Math.Max(0, MathF.Round(content.Size.Y - Node.Size.Y));

    private float Offset
    {
        get => content.AnchoredPosition.Y;
        set
        {
            content.AnchoredPosition = new Vector2(0, Math.Clamp(value, 0, Range));
            Node.FadedEdges = (Math.Min(EdgeFade, Offset), Math.Min(EdgeFade, Range - Offset));
        }
    }

    Vector2 IHasContentSize.Measure(float maxWidth) => content.Measure(maxWidth);

    internal override void OnAdded() => Node.Clipped().With(content.AcrossTop());

    internal override void OnPress(Vector2 position) => (grip, speed) = (HeightOf(position) - Offset, 0);

    internal override void OnDrag(Vector2 position) => Offset = HeightOf(position) - grip ?? Offset;

    internal override void OnRelease(bool isTap) => grip = null;

    internal void Turn(float notches)
    {
        speed = 0;
        Offset -= notches * UnitsPerNotch;
    }

    protected override void OnFrame()
    {
        var seconds = Scene.Clock.RealDelta;
        if (grip is null)
        {
            // Setting the offset at rest too pulls back a content that has become shorter.
            speed = Math.Abs(speed) > RestingSpeed ? speed * MathF.Pow(Glide, seconds) : 0;
            Offset += speed * seconds;
        }
        else if (seconds > 0)
        {
            speed = float.Lerp(speed, (Offset - lastOffset) / seconds, 0.5f);
        }

        lastOffset = Offset;
    }

    protected override void OnDeactivated() => (grip, speed) = (null, 0);

    private float? HeightOf(Vector2 position) => Node.ScreenToLocal(position)?.Y;
}
