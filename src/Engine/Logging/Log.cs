using System.Reflection;
using System.Runtime.CompilerServices;

namespace Brimvale.Engine;

public enum LogKind
{
    Info,
    Warning,
    Error,
}

/// <summary>
/// One log line. It carries a <paramref name="Fault"/> when it reports an error that nothing handled, and otherwise the
/// <paramref name="Writer"/>, the code that wrote it, so that a host can tell its own lines from the game's.
/// </summary>
public readonly record struct LogEntry(LogKind Kind, string Text, Exception? Fault = null, Assembly? Writer = null)
{
    // Two entries are the same line whoever wrote them, so that a reader compares what was said.
    public bool Equals(LogEntry other) => (Kind, Text, Fault) == (other.Kind, other.Text, other.Fault);

    public override int GetHashCode() => HashCode.Combine(Kind, Text, Fault);
}

/// <summary>The engine's log. The host decides where the lines go.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    // Not inlined, so that the calling code is the writer's.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(object? message) => Write(LogKind.Info, message, Assembly.GetCallingAssembly());

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(object? message) => Write(LogKind.Warning, message, Assembly.GetCallingAssembly());

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(object? message) => Write(LogKind.Error, message, Assembly.GetCallingAssembly());

    /// <summary>Reports an error that ended a handler, routine or task. The game goes on.</summary>
    public static void Fault(Exception fault) => Written?.Invoke(new LogEntry(LogKind.Error, fault.ToString(), fault));

    /// <summary>Runs game code so that its failure ends only that code.</summary>
    internal static void Guard<T>(T state, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception fault)
        {
            Fault(fault);
        }
    }

    internal static void Guard(Action? action) => Guard(action, static run => run?.Invoke());

    /// <summary>
    /// Writes a line for code that names its own assembly: finding the caller walks the stack, which costs tens of
    /// microseconds a line, so that code that logs during play comes this way.
    /// </summary>
    public static void Write(LogKind kind, object? message, Assembly writer) =>
        Written?.Invoke(new LogEntry(kind, message?.ToString() ?? "", Writer: writer));
}
