using Brimvale.LocalServer.Rules;

namespace Brimvale.LocalServer;

/// <summary>How a <see cref="GameServer"/> runs. The defaults give a throw-away server on any free loopback port.</summary>
public sealed record ServerOptions
{
    /// <summary>The folder of the database file; with none, the state lives in memory and ends with the server.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>The loopback port; 0 takes any free one.</summary>
    public int Port { get; init; }

    /// <summary>When off, no socket is opened and <see cref="GameServer.CreateHandler"/> is the only way in.</summary>
    public bool Listen { get; init; } = true;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes names, avatars and invite codes repeat from run to run. Tokens never depend on it.</summary>
    public int? Seed { get; init; }

    /// <summary>Lets in the editor's player, who has no key store and no sign-in code.</summary>
    public bool AllowUnsigned { get; init; }

    /// <summary>Takes the place of <see cref="GameRules.Default"/>.</summary>
    public GameRules? Rules { get; init; }

    /// <summary>Told, on any thread, of each fault of the server's own; the caller sees only a plain 500.</summary>
    public Action<Exception>? OnError { get; init; }

    /// <summary>Told, on any thread, of a stored value that the server could not read and put right to go on.</summary>
    public Action<string>? OnWarning { get; init; }
}
