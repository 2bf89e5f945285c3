namespace Brimvale.Driver;

/// <summary>One way in which an answer of the server can go wrong on its way to the game.</summary>
public enum NetworkFault
{
    ServerError,
    DroppedConnection,
    BrokenJson,
    NullRecord,
    EmptyRecord,

    /// <summary>A refusal with nothing in it, such as a sign-in portal's redirect.</summary>
    EmptyBody,

    /// <summary>A proxy's error page in place of the server's answer.</summary>
    HtmlPage,

    /// <summary>An answer larger than the game takes in.</summary>
    OversizedAnswer,

    /// <summary>The server acts, but its answer comes <see cref="TestServer.LateSeconds"/> late.</summary>
    LateAnswer,
}
