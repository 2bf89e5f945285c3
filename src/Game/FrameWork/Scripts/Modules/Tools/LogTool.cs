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

    public static bool EnableLog { get; set; } = true;

    public static void Log(object? message, LogLevel level = LogLevel.Log)
    {
        if (!EnableLog)
            return;

        switch (level)
        {
            case LogLevel.Log:
                Engine.Log.Info(message);
                break;
            case LogLevel.Warning:
                Engine.Log.Warning(message);
                break;
            case LogLevel.Error:
                Engine.Log.Error(message);
                break;
        }
    }
}
