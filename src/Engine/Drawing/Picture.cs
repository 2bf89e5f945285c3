namespace Brimvale.Engine;

/// <summary>Draws a sprite over its node's rectangle.</summary>
public class Picture : Graphic
{
    public Sprite? Sprite { get; set => Restyle(ref field, value); }

    /// <summary>An opaque picture whose scale is never animated. Nothing under it is drawn.</summary>
    public bool IsBackdrop { get; init; }

    internal override bool IsOpaque => IsBackdrop;

    protected internal override SKRect Extent(SKRect area) => Sprite is null ? SKRect.Empty : area;

    protected internal override void Draw(Painter painter, SKRect area) => painter.DrawImage(Raster(painter, area), area, Color);

    /// <summary>The sprite's pixels at the size at which the area appears.</summary>
    protected SKImage Raster(Painter painter, SKRect area) => painter.Raster(Sprite!, RasterSize(painter, area), IsBackdrop);

    /// <summary>Makes the raster that the picture will be drawn from, unless it is kept.</summary>
    internal void MakeRaster(Painter painter, SKRect area)
    {
        if (Sprite is not null)
            _ = Raster(painter, area);
    }

    private SKSizeI RasterSize(Painter painter, SKRect area)
    {
        var scale = IsBackdrop ? painter.Scale : painter.RasterScale;
        return new SKSizeI((int)MathF.Round(area.Width * scale), (int)MathF.Round(area.Height * scale));
    }
}
