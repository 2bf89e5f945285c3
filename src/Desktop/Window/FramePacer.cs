using static SDL.SDL3;

namespace Brimvale.Desktop.Window;

/// <summary>Sleeps away what is left of each frame. Time lost in a slow frame is not made up for.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong frameStart = SDL_GetTicksNS();

    public void AwaitNextFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();
        frameStart = Math.Max(frameStart + NanosecondsPerSecond / (ulong)framesPerSecond, now);
        SDL_DelayNS(frameStart - now);
    }
}
