using System.Globalization;
using System.Text;

namespace Brimvale.Desktop.Hosting;

/// <summary>
/// Keeps the log, unhandled errors included, in the data folder; only errors also reach the terminal. A full file takes
/// the place of the one before it, so there are never more than two.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const int MostBytes = 1 << 20;

    private const int LongestEntry = 16_000;

    private readonly Lock gate = new();
    private readonly DataFolder folder;
    private readonly string name;

    public LogFile(DataFolder folder, string name)
    {
        (this.folder, this.name) = (folder, name);
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += WriteCrash;
    }

    // Crashes are still taken afterwards: an error that ends the program passes through here on its way out.
    public void Dispose() => Log.Written -= Write;

    private void WriteCrash(object sender, UnhandledExceptionEventArgs crash) => Append(LogKind.Error, $"{crash.ExceptionObject}");

    private void Write(LogEntry entry)
    {
        Append(entry.Kind, entry.Text);
        if (entry.Kind == LogKind.Error)
            Terminal.Complain(entry.Text);
    }

    // The file is opened for each entry, since two copies of the game may share it.
    private void Append(LogKind kind, string text)
    {
        var time = TimeProvider.System.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        var line = Encoding.UTF8.GetBytes($"{time} {kind}: {text.AsSpan(0, Math.Min(text.Length, LongestEntry))}\n");
        lock (gate)
        {
            try
            {
                if (new FileInfo(folder.PathOf(name)) is { Exists: true } full && full.Length + line.Length > MostBytes)
                    full.MoveTo(full.FullName + ".old", overwrite: true);
                using var file = folder.OpenToWrite(name, FileMode.Append);
                file.Write(line);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk costs a log line, not the game.
            }
        }
    }
}
