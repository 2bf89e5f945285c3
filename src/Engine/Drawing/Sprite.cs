using Svg.Skia;

namespace Brimvale.Engine;

/// <summary>A picture: the game's own vector art or a decoded image. The painter keeps its rasters, as every picture it keeps.</summary>
public sealed class Sprite : IDisposable
{
    /// <summary>A few bytes can describe an enormous image.</summary>
    private const long MostDecodedPixels = 4096 * 4096;

    /// <summary>Larger sparks are drawn scaled; prepared ones would hold too many pixels.</summary>
    private const int LargestSpark = 160;

    private readonly Lazy<SKPicture> picture;

    /// <summary>A raster being made on another thread, until a frame asks for one.</summary>
    private (SKSizeI Size, bool Opaque, Task<SKImage> Image)? ahead;

    /// <summary>The work on the other thread, taken or not, which must end before the picture that it draws goes.</summary>
    private Task aheadWork = Task.CompletedTask;

    private Sprite(string name, Func<SKPicture> load)
    {
        Name = name;
        picture = new Lazy<SKPicture>(load);
    }

    public string Name { get; }

    public Vector2 Size => new(picture.Value.CullRect.Width, picture.Value.CullRect.Height);

    /// <summary>Reads a PNG, JPEG or WebP image. None when the bytes are no such image, or too large a one.</summary>
    public static Sprite? Decode(string name, byte[] encoded)
    {
        using var data = SKData.CreateCopy(encoded);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MostDecodedPixels)
            return null;

        using var bitmap = SKBitmap.Decode(codec);
        if (bitmap is null)
            return null;

        using var image = SKImage.FromBitmap(bitmap);
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(bitmap.Info.Rect).DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        var recorded = recorder.EndRecording();
        return new Sprite(name, () => recorded);
    }

    /// <summary>The sprite stretched to a size in pixels, made anew; the caller owns the image.</summary>
    public SKImage Raster(SKSizeI size, bool opaque = false) => Rasterise(size, opaque);

    /// <summary>
    /// Starts to rasterise the sprite on another thread, for a frame that will draw it at that size: that frame waits
    /// for it at most. When the first frame that asks for a raster asks for another size, this one is dropped.
    /// </summary>
    public void RasterAhead(SKSizeI size, bool opaque = false)
    {
        DropAhead();

        // The pixels are taken here, so that the frames, which give them back, find them where their own pictures lie.
        var surface = Painter.Surface(size, opaque);
        var image = Task.Run(() =>
        {
            using (surface)
            {
                Draw(surface.Canvas, size);
                return surface.Snapshot();
            }
        });
        (ahead, aheadWork) = ((size, opaque, image), Task.WhenAll(aheadWork, image));
    }

    /// <summary>Whether a spark of the side is made to be copied without scaling; a larger one is drawn scaled.</summary>
    internal static bool HasSpark(int side) => side is >= 1 and <= LargestSpark;

    /// <summary>The sprite as a square of whole pixels in a colour, at full strength, to be copied without scaling.</summary>
    internal SKImage Spark(int side, SKColor hue) => Painter.Rasterise(new SKSizeI(side, side), canvas =>
    {
        using var tint = SKColorFilter.CreateBlendMode(hue, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = tint };
        canvas.SaveLayer(paint);
        canvas.Scale(side / Size.X, side / Size.Y);
        canvas.DrawPicture(picture.Value);
        canvas.Restore();
    });

    /// <summary>The sprite's pixels at a size, taken from the work begun ahead for it, or made now.</summary>
    internal SKImage Made(SKSizeI size, bool opaque) => TakeAhead(size, opaque) ?? Rasterise(size, opaque);

    public void Dispose()
    {
        DropAhead();
        Task.WhenAny(aheadWork).Wait();
        if (picture.IsValueCreated)
            picture.Value.Dispose();
    }

    internal static Sprite FromSvg(string path) => new(Path.GetFileNameWithoutExtension(path), () =>
        new SKSvg().Load(path) ?? throw new InvalidDataException($"{path} is not a picture."));

    private SKImage Rasterise(SKSizeI size, bool opaque) => Painter.Rasterise(size, canvas => Draw(canvas, size), opaque);

    private void Draw(SKCanvas canvas, SKSizeI size)
    {
        canvas.Scale(size.Width / Size.X, size.Height / Size.Y);
        canvas.DrawPicture(picture.Value);
    }

    private SKImage? TakeAhead(SKSizeI size, bool opaque)
    {
        if (ahead is not { } early || (early.Size, early.Opaque) != (size, opaque))
        {
            DropAhead();
            return null;
        }

        ahead = null;
        return early.Image.GetAwaiter().GetResult();
    }

    private void DropAhead()
    {
        ahead?.Image.ContinueWith(made => made.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        ahead = null;
    }
}
