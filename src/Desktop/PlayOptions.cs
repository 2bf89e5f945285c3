namespace Brimvale.Desktop;

/// <summary>What the command line asks of a game.</summary>
/// <param name="Server">None leaves the choice to the settings file.</param>
/// <param name="ScreenSize">In pixels; none fits the display.</param>
internal sealed record PlayOptions(string? Server, string DataDirectory, SKSizeI? ScreenSize, int? Seed, bool IsEditor);
