using System.Globalization;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brimvale.BareWindow;

/// <summary>
/// The least that a window of the game could cost to show: it opens an SDL window of the given size, draws one frame on
/// its pixels with Skia (a background, a card and a line of text), says so in a line of its output, and waits to be closed. The
/// benchmark sets the game's launch against it.
/// </summary>
internal static unsafe class Program
{
    private static int Main(string[] args)
    {
        var (width, height) = args is [var size] && size.Split('x') is [var w, var h]
            ? (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture))
            : (540, 960);

        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return Fail();
        var window = SDL_CreateWindow("Bare window", width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            return Fail();
        SDL_ShowWindow(window);

        var pixels = SDL_GetWindowSurface(window);
        if (pixels is null)
            return Fail();
        var format = new SKImageInfo(pixels->w, pixels->h, SKColorType.Bgra8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(format, pixels->pixels, pixels->pitch))
            Draw(surface.Canvas, format.Width, format.Height);
        SDL_UpdateWindowSurface(window);
        // The benchmark's clock stops at this line, the only one that the program writes on its output.
        Console.WriteLine("first frame shown");

        SDL_Event happened;
        while (SDL_WaitEvent(&happened) && happened.Type != SDL_EventType.SDL_EVENT_QUIT)
        {
        }

        SDL_DestroyWindow(window);
        SDL_Quit();
        return 0;
    }

    private static void Draw(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(new SKColor(0x2E, 0x22, 0x5E));
        using var card = new SKPaint { Color = new SKColor(0xFF, 0xF4, 0xDE), IsAntialias = true };
        canvas.DrawRoundRect(SKRect.Create(width * 0.1f, height * 0.3f, width * 0.8f, height * 0.3f), 24, 24, card);
        using var typeface = SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);
        using var font = new SKFont(typeface, height / 30f);
        using var ink = new SKPaint { Color = new SKColor(0x23, 0x19, 0x4A), IsAntialias = true };
        canvas.DrawText("Plinthar", width / 2f, height * 0.45f, SKTextAlign.Center, font, ink);
        canvas.Flush();
    }

    private static int Fail()
    {
        Console.Error.WriteLine($"The bare window cannot be shown: {SDL_GetError()}");
        return 1;
    }
}
