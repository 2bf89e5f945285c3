using Brimvale.Design;
using Brimvale.Desktop.Hosting;
using SDL;
using static SDL.SDL3;

namespace Brimvale.Desktop.Window;

// From the game's canvas to the display. Only what changed is sent. While the window shows the screen pixel for pixel,
// the game draws straight on the window's own pixels; otherwise on a picture of its own, whose changed pixels are copied
// and scaled to the window's.
internal sealed unsafe partial class GameWindow
{
    /// <summary>The game's screen while the window does not show it pixel for pixel, made when first needed.</summary>
    private (SKBitmap Pixels, SKCanvas Canvas)? picture;

    /// <summary>Draws on the window's own pixels. None whenever the window's pixels have to be found anew.</summary>
    private SKSurface? target;

    /// <summary>The memory that <see cref="target"/> draws on; a resized window gets new memory.</summary>
    private (nint Address, SKSizeI Size) targetPixels;

    /// <summary>Whether the game draws on <see cref="target"/> itself.</summary>
    private bool drawsOnTarget;

    /// <summary>Whether the next frame sends the whole window, as the display no longer shows it or it is new.</summary>
    private bool sendsWhole = true;

    /// <summary>
    /// The game's screen. It keeps its picture from frame to frame, and is another canvas, which holds none of it, once
    /// the window's pixels have changed.
    /// </summary>
    public SKCanvas Canvas
    {
        get
        {
            var target = Target();
            return drawsOnTarget ? target.Canvas : Picture().Canvas;
        }
    }

    /// <summary>Shows the pixels of <see cref="Canvas"/> that changed.</summary>
    public void Present(SKRectI changed)
    {
        var target = Target();
        if (changed.IsEmpty && !sendsWhole)
            return;

        var whole = SKRectI.Create(targetPixels.Size);
        var letterbox = new Letterbox(ScreenSize, whole.Size);
        var area = sendsWhole ? whole : letterbox.Showing(changed);
        if (!drawsOnTarget)
            Copy(target.Canvas, letterbox, area);
        var sent = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        SDL_UpdateWindowSurfaceRects(window, &sent, 1);
        sendsWhole = false;
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new CannotRunException($"The display's colour format ({format}) is not supported."),
    };

    /// <summary>The window's own pixels, as a surface, new whenever the window's memory is.</summary>
    private SKSurface Target()
    {
        var surface = SDL_GetWindowSurface(window);
        Require(surface is not null);
        var size = new SKSizeI(surface->w, surface->h);
        if (target is not null && targetPixels == (surface->pixels, size))
            return target;

        target?.Dispose();
        var format = new SKImageInfo(size.Width, size.Height, ColorTypeOf(surface->format), SKAlphaType.Premul);
        target = SKSurface.Create(format, surface->pixels, surface->pitch);
        target.Canvas.Clear(Theme.Night);
        targetPixels = (surface->pixels, size);
        drawsOnTarget = format.ColorType == SKImageInfo.PlatformColorType && size == ScreenSize;
        if (drawsOnTarget)
            DropPicture();
        sendsWhole = true;
        return target;
    }

    private (SKBitmap Pixels, SKCanvas Canvas) Picture()
    {
        if (picture is null)
        {
            var pixels = new SKBitmap(new SKImageInfo(ScreenSize.Width, ScreenSize.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            picture = (pixels, new SKCanvas(pixels));
        }

        return picture.Value;
    }

    private void Copy(SKCanvas destination, Letterbox letterbox, SKRectI area)
    {
        // An image over the same memory, since one made from the bitmap would copy all of it.
        var pixels = Picture().Pixels;
        using var image = SKImage.FromPixels(pixels.Info.WithAlphaType(SKAlphaType.Opaque), pixels.GetPixels(), pixels.RowBytes);
        destination.Save();
        destination.ClipRect(area);
        destination.DrawImage(image, letterbox.Area, new SKSamplingOptions(letterbox.IsScaled ? SKFilterMode.Linear : SKFilterMode.Nearest));
        destination.Restore();
    }

    /// <summary>The display lost what the window showed, which the window's pixels still hold.</summary>
    private void SendWhole() => sendsWhole = true;

    /// <summary>The window's pixels will be new ones.</summary>
    private void ForgetTarget()
    {
        target?.Dispose();
        target = null;
    }

    private void DropPicture()
    {
        picture?.Canvas.Dispose();
        picture?.Pixels.Dispose();
        picture = null;
    }
}
