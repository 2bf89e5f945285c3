namespace Brimvale.Desktop.Window;

/// <summary>Where the game's screen lies in a window of any shape: as large as fits, in the middle. Window pixels run downwards.</summary>
internal readonly struct Letterbox
{
    private readonly SKSizeI screen;

    public Letterbox(SKSizeI screen, SKSizeI window)
    {
        this.screen = screen;
        var scale = Math.Min((float)window.Width / screen.Width, (float)window.Height / screen.Height);
        var size = new SKSizeI(Side(screen.Width), Side(screen.Height));
        Area = SKRectI.Create(new SKPointI((window.Width - size.Width) / 2, (window.Height - size.Height) / 2), size);

        int Side(int pixels) => Math.Max(1, (int)MathF.Round(pixels * scale));
    }

    /// <summary>The window's pixels that show the screen.</summary>
    public SKRectI Area { get; }

    public bool IsScaled => Area.Size != screen;

    private Vector2 Scale => new((float)Area.Width / screen.Width, (float)Area.Height / screen.Height);

    /// <summary>The screen position, from the lower left corner, under a window pixel.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new Vector2(pixel.X - Area.Left, Area.Bottom - pixel.Y) / Scale;

    /// <summary>The window pixel at a screen position.</summary>
    public Vector2 ToWindow(Vector2 position) => new(Area.Left + position.X * Scale.X, Area.Bottom - position.Y * Scale.Y);

    /// <summary>The window's pixels that depend on some pixels of the screen's picture.</summary>
    public SKRectI Showing(SKRectI pixels)
    {
        // Scaling blends each pixel into its neighbours.
        if (IsScaled)
            pixels.Inflate(1, 1);

        var scaled = new SKRect(pixels.Left * Scale.X, pixels.Top * Scale.Y, pixels.Right * Scale.X, pixels.Bottom * Scale.Y);
        scaled.Offset(Area.Location);
        return SKRectI.Intersect(SKRectI.Ceiling(scaled, outwards: true), Area);
    }
}
