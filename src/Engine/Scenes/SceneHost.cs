namespace Brimvale.Engine;

/// <summary>What a scene takes from the program that runs it: a window, or a test without one.</summary>
public sealed record SceneHost
{
    /// <summary>In pixels; fixed for the life of the scene.</summary>
    public required SKSizeI ScreenSize { get; init; }

    /// <summary>Holds the folders art, locales and sounds.</summary>
    public required string ContentDirectory { get; init; }

    /// <summary>Where the preferences are kept.</summary>
    public required string DataDirectory { get; init; }

    public required IClipboard Clipboard { get; init; }

    /// <summary>None where text entry needs no announcing.</summary>
    public ITextEntry? TextEntry { get; init; }

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>None for a different game each time.</summary>
    public int? Seed { get; init; }

    /// <summary>True when a developer runs the game; false on a player's device.</summary>
    public bool IsEditor { get; init; }
}
