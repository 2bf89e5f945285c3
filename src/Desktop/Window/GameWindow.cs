using Brimvale.Desktop.Hosting;
using SDL;
using static SDL.SDL3;

namespace Brimvale.Desktop.Window;

/// <summary>The native window. The game's screen keeps the size that it starts with, and is scaled to whatever the window becomes.</summary>
internal sealed unsafe partial class GameWindow : ITextEntry, IDisposable
{
    private const string Title = "Plinthar";
    private const int IconSide = 128;
    private const int LeastSide = 160;

    /// <summary>The share of the display that the window may take; the rest is for its frame.</summary>
    private const float DisplayShare = 0.94f;

    /// <summary>More pixels than the art was made for cost time and show nothing more.</summary>
    private const int TallestScreen = 1920;

    private static readonly SKSizeI Shape = new(9, 16);

    private readonly SDL_Window* window;

    /// <summary>Opens the window, hidden until there is a picture to show.</summary>
    /// <param name="screenSize">None for a portrait screen that fits the display.</param>
    public GameWindow(SKSizeI? screenSize)
    {
        StartVideo();
        var display = SDL_GetPrimaryDisplay();
        SDL_Rect usable;
        Require(SDL_GetDisplayUsableBounds(display, &usable));
        var density = SDL_GetDesktopDisplayMode(display)->pixel_density;
        var room = new SKSizeI((int)(usable.w * density * DisplayShare), (int)(usable.h * density * DisplayShare));

        ScreenSize = screenSize ?? PortraitWithin(room);
        var fits = ScreenSize.Width <= usable.w * density && ScreenSize.Height <= usable.h * density;
        var pixels = fits ? ScreenSize : new Letterbox(ScreenSize, room).Area.Size;
        window = SDL_CreateWindow(Title, (int)MathF.Round(pixels.Width / density), (int)MathF.Round(pixels.Height / density),
            SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        Require(window is not null);
        SDL_SetWindowMinimumSize(window, LeastSide, LeastSide);
    }

    /// <summary>In pixels.</summary>
    public SKSizeI ScreenSize { get; }

    public bool KeepsScreenAwake
    {
        set
        {
            if (field != value)
                _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
            field = value;
        }
    }

    private SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(width, height);
        }
    }

    /// <summary>Pixels for each of the units in which the system places windows and the mouse.</summary>
    private float Density => SDL_GetWindowPixelDensity(window);

    private Letterbox Letterbox => new(ScreenSize, PixelSize);

    /// <summary>
    /// Draws the game's icon art at the size that the window shows. It is the first art that the program reads, and the
    /// first read readies the art's reader, which costs more than all the rest of the first frame: it is done on another
    /// thread while the window opens and the scene is built, before anything else reads any art.
    /// </summary>
    public static SKBitmap DrawIcon(string artDirectory)
    {
        using var art = new ArtLibrary(artDirectory);
        var pixels = new SKBitmap(new SKImageInfo(IconSide, IconSide, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        using var icon = art["icon"].Raster(pixels.Info.Size);
        icon.ReadPixels(pixels.Info, pixels.GetPixels());
        return pixels;
    }

    /// <param name="icon">From <see cref="DrawIcon"/>.</param>
    public void Show(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(
            IconSide, IconSide, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
        SDL_ShowWindow(window);
    }

    // The input method lays its list of candidates beside the area.
    void ITextEntry.Begin(Rect field)
    {
        var (lowerLeft, upperRight) = (Letterbox.ToWindow(field.Min) / Density, Letterbox.ToWindow(field.Max) / Density);
        var area = new SDL_Rect
        {
            x = (int)lowerLeft.X,
            y = (int)upperRight.Y,
            w = (int)(upperRight.X - lowerLeft.X),
            h = (int)(lowerLeft.Y - upperRight.Y),
        };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }

    void ITextEntry.End() => SDL_StopTextInput(window);

    public void Dispose()
    {
        ForgetTarget();
        DropPicture();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        SDL_SetHint(SDL_HINT_APP_ID, "plinthar"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0"u8);
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition"u8);

        // Looking for a Wayland session that is not there prints an error of its own.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);

        // Without a display SDL falls back on drivers that show nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new CannotRunException("There is no display to open the window on. Start the game from a desktop session.");

        // These two take plain pixels, so no graphics driver need be loaded.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);
    }

    private static SKSizeI PortraitWithin(SKSizeI room)
    {
        var unit = Math.Min(room.Width / Shape.Width, Math.Min(room.Height, TallestScreen) / Shape.Height);
        return new SKSizeI(Shape.Width * unit, Shape.Height * unit);
    }

    private static void Require(bool succeeded)
    {
        if (!succeeded)
            throw new CannotRunException($"The window cannot be shown: {SDL_GetError()}");
    }
}
