namespace Brimvale.Engine.Tests;

/// <summary>An empty scene with a canvas of one unit to a pixel.</summary>
internal sealed class CanvasHost : HeadlessHost
{
    public static readonly TextStyle Text = new(40, SKColors.White);

    public CanvasHost(HeadlessOptions? options = null)
        : base(options) => Scene.Root.With(Canvas = new Node("Canvas").With(new CanvasScaler(Scene.ScreenSize)));

    public Node Canvas { get; }

    /// <summary>Puts a node on the canvas and runs its first frame.</summary>
    public Node Show(Node node)
    {
        Canvas.With(node);
        Step();
        return node;
    }
}
