/*
 * Stands in for the social SDK in memory, recording what the game reports and shares, and keeping
 * the visibility callback for tests to call.
 */
namespace Brimvale.Driver;

public sealed class TestSocial : ISocialSdk
{
    /// <summary>
    /// Null until Initialise, which ShowGame therefore needs first.
    /// </summary>
    private Action<bool>? visibilityChanged;

    public bool IsInitialised => visibilityChanged is not null;

    public int Activations { get; private set; }

    public List<(Uri Link, string Title, string Description)> Shared { get; } = [];

    public void Initialise(Action completed, Action<bool> visibilityChanged)
    {
        // Stored before completed runs, so IsInitialised is already true there.
        this.visibilityChanged = visibilityChanged;
        completed();
    }

    public void ReportActivation() => Activations++;

    public void ShareLink(Uri link, string title, string description) => Shared.Add((link, title, description));

    /// <summary>Covers or uncovers the game, as the SDK's own dialogs do.</summary>
    public void ShowGame(bool isShown) => visibilityChanged!(isShown);
}
