using Brimvale.Design;
using Brimvale.Desktop.Hosting;
using SDL;
using static SDL.SDL3;

namespace Brimvale.Desktop.Window;

// From the game's canvas to the display. Only what changed is copied and sent.
internal sealed unsafe partial class GameWindow
{
    private readonly SKBitmap picture;

    /// <summary>Draws on the window's own pixels. None whenever the whole window has to be drawn anew.</summary>
    private SKSurface? target;

    /// <summary>The memory that <see cref="target"/> draws on; a resized window gets new memory.</summary>
    private (nint Address, SKSizeI Size) targetPixels;

    /// <summary>The game's screen. It keeps its picture from frame to frame.</summary>
    public SKCanvas Canvas { get; }

    /// <summary>Shows the pixels of <see cref="Canvas"/> that changed.</summary>
    public void Present(SKRectI changed)
    {
        if (changed.IsEmpty && target is not null)
            return;

        var surface = SDL_GetWindowSurface(window);
        Require(surface is not null);
        var whole = SKRectI.Create(surface->w, surface->h);
        var letterbox = new Letterbox(ScreenSize, whole.Size);
        var area = letterbox.Showing(changed);
        if (target is null || targetPixels != (surface->pixels, whole.Size))
        {
            target?.Dispose();
            var format = new SKImageInfo(whole.Width, whole.Height, ColorTypeOf(surface->format), SKAlphaType.Premul);
            target = SKSurface.Create(format, surface->pixels, surface->pitch);
            target.Canvas.Clear(Theme.Night);
            (targetPixels, area) = ((surface->pixels, whole.Size), whole);
        }

        Copy(target.Canvas, letterbox, area);
        var sent = new SDL_Rect { x = area.Left, y = area.Top, w = area.Width, h = area.Height };
        SDL_UpdateWindowSurfaceRects(window, &sent, 1);
    }

    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new CannotRunException($"The display's colour format ({format}) is not supported."),
    };

    private void Copy(SKCanvas destination, Letterbox letterbox, SKRectI area)
    {
        // An image over the same memory, since one made from the bitmap would copy all of it.
        using var image = SKImage.FromPixels(picture.Info.WithAlphaType(SKAlphaType.Opaque), picture.GetPixels(), picture.RowBytes);
        destination.Save();
        destination.ClipRect(area);
        destination.DrawImage(image, letterbox.Area, new SKSamplingOptions(letterbox.IsScaled ? SKFilterMode.Linear : SKFilterMode.Nearest));
        destination.Restore();
    }

    private void ForgetShownPicture()
    {
        target?.Dispose();
        target = null;
    }
}
