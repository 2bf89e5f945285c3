namespace Brimvale.Driver;

/// <summary>One way in which an answer of the server can go wrong on its way to the game.</summary>
public enum NetworkFault
{
    ServerError,
    DroppedConnection,
    BrokenJson,
    NullRecord,
    EmptyRecord,

    /// <summary>The server acts, but its answer comes <see cref="TestServer.LateSeconds"/> late.</summary>
    LateAnswer,
}
