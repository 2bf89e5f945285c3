using SDL;
using static SDL.SDL3;

namespace Brimvale.Benchmarks;

/// <summary>
/// Sets the newest window beside the others, so that no window of the benchmark covers another: the display copies
/// only what shows of a covered window, which would make its frames cheaper than a player's.
/// </summary>
internal static unsafe class WindowPlaces
{
    public static void PutNewestAt(int left)
    {
        using var windows = SDL_GetWindows() ?? throw new InvalidOperationException($"No windows: {SDL_GetError()}");
        SDL_Window* newest = null;
        for (var i = 0; i < windows.Count; i++)
        {
            if (newest is null || SDL_GetWindowID(windows[i]) > SDL_GetWindowID(newest))
                newest = windows[i];
        }

        SDL_SetWindowPosition(newest, left, 0);
        SDL_SyncWindow(newest);
    }
}
