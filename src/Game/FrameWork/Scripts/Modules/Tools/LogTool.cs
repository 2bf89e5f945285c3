using System.Reflection;

namespace Brimvale.Tool;

/// <summary>The developer log, with one switch for all of it.</summary>
public static class LogTool
{
    public enum LogLevel
    {
        Log,
        Warning,
        Error,
    }

    // Every line here is the game's, so the writer is named once instead of being found on the stack for each line.
    private static readonly Assembly Writer = typeof(LogTool).Assembly;

    public static bool EnableLog { get; set; } = true;

    public static void Log(object? message, LogLevel level = LogLevel.Log)
    {
        if (!EnableLog)
            return;

        switch (level)
        {
            case LogLevel.Log:
                Engine.Log.Write(LogKind.Info, message, Writer);
                break;
            case LogLevel.Warning:
                Engine.Log.Write(LogKind.Warning, message, Writer);
                break;
            case LogLevel.Error:
                Engine.Log.Write(LogKind.Error, message, Writer);
                break;
        }
    }
}
