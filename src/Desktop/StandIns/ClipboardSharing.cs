using Brimvale.Services;
using Brimvale.UI;

namespace Brimvale.Desktop.StandIns;

/// <summary>Shares a link by putting it on the clipboard. It opens no dialog, so it never covers the game.</summary>
internal sealed class ClipboardSharing(IClipboard clipboard) : ISocialSdk
{
    public bool IsInitialised { get; private set; }

    public void Initialise(Action completed, Action<bool> visibilityChanged)
    {
        IsInitialised = true;
        completed();
    }

    public void ReportActivation() { }

    public void ShareLink(Uri link, string title, string description)
    {
        if (clipboard.Write(link.AbsoluteUri))
            MessageTipUI.ShowTerm("Share_Copied");
        else
            Log.Error("The link to share could not be put on the clipboard.");
    }
}
