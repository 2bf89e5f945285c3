namespace Brimvale.LocalServer.Rules;

/// <summary>What advances a daily task. The game knows the kinds by these names.</summary>
public enum TaskKind
{
    WatchVideo,
    ClearLines,
    PassLevels,
    InviteFriend,

    /// <summary>Counted in minutes.</summary>
    OnlineTime,
}
