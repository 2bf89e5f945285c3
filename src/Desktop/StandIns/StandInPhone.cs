using Brimvale.Desktop.Hosting;
using Brimvale.Desktop.StandIns.Adverts;
using Brimvale.Services;

namespace Brimvale.Desktop.StandIns;

/// <summary>A phone made of what a desktop has. None of its services talks to anything outside this computer.</summary>
internal static class StandInPhone
{
    public static Phone Create(DataFolder folder, IClipboard clipboard) => new()
    {
        Browser = new SystemBrowser(),
        Device = new DeviceFacts(folder),
        KeyStore = new FileKeyStore(folder),
        SignIn = new LocalSignIn(),
        Adverts = new PlaceholderAdverts(),
        NativeAdverts = null,
        Social = new ClipboardSharing(clipboard),
        Review = new NoStoreReview(),
        CrashReporting = new LoggedCrashes(),
    };
}
