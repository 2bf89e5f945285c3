using Brimvale.Desktop.Hosting;
using Brimvale.Services;
using static SDL.SDL3;

namespace Brimvale.Desktop.StandIns;

/// <summary>The desktop's browser. The system would start any program for another kind of address, so only web pages pass.</summary>
internal sealed class SystemBrowser : IBrowser
{
    public void Open(string address)
    {
        if (WebAddress.Parse(address) is not { } page)
            Log.Warning($"Not opened, since it is no web address: {address}");
        else if (!SDL_OpenURL(page.AbsoluteUri))
            Log.Error($"The browser could not be opened: {SDL_GetError()}");
    }
}
