namespace Brimvale.Services;

public interface ISocialSdk
{
    bool IsInitialised { get; }

    /// <param name="visibilityChanged">Gets false when the SDK covers the game, and true when the game shows again.</param>
    void Initialise(Action completed, Action<bool> visibilityChanged);

    void ReportActivation();

    /// <summary>Opens the share dialog, which reports no result.</summary>
    void ShareLink(Uri link, string title, string description);
}
