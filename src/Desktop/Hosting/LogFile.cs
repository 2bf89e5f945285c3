using System.Globalization;
using System.Text;

namespace Brimvale.Desktop.Hosting;

/// <summary>
/// Keeps the log, unhandled errors included, in the data folder. A full file takes the place of the one before it, so there
/// are never more than two.
/// </summary>
/// <remarks>
/// The terminal is for whoever started the program: it hears of errors that nothing handled and of the errors of the program
/// and its engine, such as a browser that does not open. The game's own lines stay in the file whatever their level, since
/// the game writes some of its successes at the level of errors.
/// </remarks>
internal sealed class LogFile : IDisposable
{
    public const int MostBytes = 1 << 20;

    private const int LongestEntry = 16_000;

    private readonly Lock gate = new();
    private readonly DataFolder folder;
    private readonly string name;

    // Held from the first line until the log is let go, and its length with it: the data folder is held by one copy
    // of the program at a time, so nothing else writes this file. Opening it for every line cost each press and
    // release of the pointer tens of microseconds.
    private FileStream? file;
    private long length;
    private bool isLetGo;

    public LogFile(DataFolder folder, string name)
    {
        (this.folder, this.name) = (folder, name);
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    // Crashes are still taken afterwards: an error that ends the program passes through here on its way out, and then
    // the file is opened for that line alone.
    public void Dispose()
    {
        Log.Written -= Write;
        lock (gate)
        {
            isLetGo = true;
            Close();
        }
    }

    private void WriteCrash(object sender, UnhandledExceptionEventArgs crash) => Append(LogKind.Error, $"{crash.ExceptionObject}");

    private void Write(LogEntry entry)
    {
        Append(entry.Kind, entry.Text);
        if (IsForTerminal(entry))
            Terminal.Complain(entry.Text);
    }

    private static bool IsForTerminal(LogEntry entry) => entry.Fault is not null
        || (entry.Kind == LogKind.Error && (entry.Writer == typeof(LogFile).Assembly || entry.Writer == typeof(Log).Assembly));

    // Each line goes to the file at once, unbuffered, so that a crash or a kill loses none of those before it.
    private void Append(LogKind kind, string text)
    {
        var time = TimeProvider.System.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = Encoding.UTF8.GetBytes($"{time} {kind}: {text.AsSpan(0, Math.Min(text.Length, LongestEntry))}\n");
        lock (gate)
        {
            try
            {
                // A log deleted while the game runs begins again at the next line, as it did when each line opened it.
                if (file is not null && !File.Exists(folder.PathOf(name)))
                    Close();

                Open();
                if (length + line.Length > MostBytes)
                {
                    Close();
                    File.Move(folder.PathOf(name), folder.PathOf(name + ".old"), overwrite: true);
                    Open();
                }

                file!.Write(line);
                length += line.Length;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk costs a log line, not the game; the next line opens the file anew.
                Close();
            }
            finally
            {
                if (isLetGo)
                    Close();
            }
        }
    }

    private void Open()
    {
        if (file is not null)
            return;

        file = folder.OpenToWrite(name, FileMode.Append);
        length = file.Length;
    }

    private void Close()
    {
        file?.Dispose();
        file = null;
    }
}
