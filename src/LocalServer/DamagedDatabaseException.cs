namespace Brimvale.LocalServer;

/// <summary>The database file failed its check when it was opened. The server does not start on it, and leaves it as it is.</summary>
/// <param name="finding">What was found wrong, for the log.</param>
public sealed class DamagedDatabaseException(string path, Exception finding)
    : Exception($"The database '{path}' is damaged. Move it aside to start afresh, without its accounts.", finding);
