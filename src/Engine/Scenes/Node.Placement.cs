namespace Brimvale.Engine;

// Where a node is. x runs to the right and y upwards: locally, in the world and on the screen.
public sealed partial class Node
{
    /// <summary>
    /// The pivot's offset from the place that the node's anchors or its parent's layout give it. Its x points left
    /// instead of right where the node <see cref="MirrorsInReading"/>.
    /// </summary>
    public Vector2 AnchoredPosition { get; set => Move(ref field, value); }

    public Vector2 Scale { get; set => Move(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Move(ref field, value); }

    /// <summary>0 to 1, for this node and all below it.</summary>
    public float Opacity { get; set => Move(ref field, value); } = 1;

    /// <summary>
    /// While the node moves or scales, it and all below it are drawn once as they lie at its own scale of one, and that
    /// picture is moved and scaled: for a card that pops in whole. At rest, each graphic is drawn as ever.
    /// </summary>
    public bool MovesWhole { get; set; }

    /// <summary>Nothing below this node is drawn or pressed outside its rectangle.</summary>
    public bool ClipsChildren { get; set => Move(ref field, value); }

    /// <summary>
    /// For a node that clips: the heights, in its units, over which what lies below it fades out towards the top and the
    /// bottom of its rectangle. Zero gives a sharp edge.
    /// </summary>
    public (float Top, float Bottom) FadedEdges { get; set => Move(ref field, value); }

    /// <summary>The pivot's position measured from the parent's pivot.</summary>
    public Vector2 LocalPosition
    {
        get => Origin + Read(AnchoredPosition);
        set => AnchoredPosition = Read(value - Origin);
    }

    public Vector2 WorldPosition
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    /// <summary>The node's rectangle in its own units, around its pivot.</summary>
    public Rect Rect => new(-PivotInReading * Size, Size);

    /// <summary>The screen position of the rectangle's centre, in pixels.</summary>
    public Vector2 ScreenCentre => LocalToScreen(Rect.Centre);

    internal Matrix3x2 LocalToParent
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(IsMirrored ? -Rotation : Rotation));
            matrix.Translation = origin + Read(AnchoredPosition);
            return matrix;
        }
    }

    private Vector2 WorldScale => Scale * (Parent?.WorldScale ?? Vector2.One);

    private Matrix3x2 LocalToWorld
    {
        get
        {
            Settle();
            var matrix = Matrix3x2.Identity;
            for (var node = this; node is not null; node = node.Parent)
                matrix *= node.LocalToParent;
            return matrix;
        }
    }

    public void SetScale(float uniform) => Scale = new Vector2(uniform);

    public Vector2 LocalToScreen(Vector2 local) => Scene.Camera.WorldToScreen(Vector2.Transform(local, LocalToWorld));

    /// <summary>None while the node is scaled to nothing.</summary>
    public Vector2? ScreenToLocal(Vector2 screen) => WorldToLocal(Scene.Camera.ScreenToWorld(screen));

    public bool Contains(Vector2 screen) => ScreenToLocal(screen) is { } local && Rect.Contains(local);

    private Vector2? WorldToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : null;

    /// <summary>An offset as it is set, seen from the side on which the node stands; the same both ways.</summary>
    private Vector2 Read(Vector2 offset) => IsMirrored ? offset with { X = -offset.X } : offset;

    private void Move<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        if (IsActiveInScene)
            Scene.NoteChange();
    }
}
