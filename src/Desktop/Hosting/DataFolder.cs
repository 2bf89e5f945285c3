using static System.Environment;

namespace Brimvale.Desktop.Hosting;

/// <summary>The folder that stands for the phone's storage. What the program makes in it, only its owner can read.</summary>
internal sealed class DataFolder
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const string LockFile = "in-use.lock";

    private DataFolder(string path) => Path = path;

    public static string DefaultPath =>
        System.IO.Path.Combine(GetFolderPath(SpecialFolder.ApplicationData, SpecialFolderOption.DoNotVerify), "Plinthar");

    public string Path { get; }

    /// <summary>Makes the folder if need be, and proves that it can be written to.</summary>
    public static DataFolder Open(string path)
    {
        try
        {
            var made = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(path)
                : Directory.CreateDirectory(path, OwnerOnly | UnixFileMode.UserExecute);
            var folder = new DataFolder(made.FullName);
            File.Create(folder.DraftPath(), bufferSize: 0, FileOptions.DeleteOnClose).Dispose();
            return folder;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new CannotRunException($"The data folder '{path}' cannot be written to. Choose another with --data-dir.");
        }
    }

    /// <summary>
    /// Keeps every other copy of the program out of the folder while the returned lock is held, since two would write
    /// the same files. The system lets go of the lock when the process ends, however it ends.
    /// </summary>
    public IDisposable HoldAlone()
    {
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = OwnerOnly;
            return new FileStream(PathOf(LockFile), options);
        }
        catch (IOException refusal) when (refusal.GetType() == typeof(IOException))
        {
            // A missing folder and the like are other faults, and keep their own message.
            throw new CannotRunException(
                $"The data folder '{Path}' is in use by another copy of the game. Close that one, or choose another folder with --data-dir.");
        }
    }

    public string PathOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    public FileStream OpenToWrite(string fileName, FileMode mode)
    {
        var options = new FileStreamOptions
        {
            Mode = mode,
            Access = FileAccess.Write,
            Share = FileShare.ReadWrite | FileShare.Delete,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        return new FileStream(PathOf(fileName), options);
    }

    /// <summary>The text of a file that is made on first use and never changed. It appears whole or not at all.</summary>
    public string ReadOrCreate(string fileName, Func<string> create)
    {
        var path = PathOf(fileName);
        if (!File.Exists(path))
        {
            var draft = DraftPath();
            using (var file = OpenToWrite(draft, FileMode.CreateNew))
            {
                file.Write(System.Text.Encoding.UTF8.GetBytes(create()));
                file.Flush(flushToDisk: true);
            }

            try
            {
                File.Move(draft, path);
            }
            catch (IOException) when (File.Exists(path))
            {
                // Another copy of the game came first, and its file holds for both.
                File.Delete(draft);
            }
        }

        return File.ReadAllText(path).Trim();
    }

    /// <summary>Moves a damaged file, if there is one, out of the way: to its name with ".damaged" after it.</summary>
    public void SetAside(string fileName)
    {
        if (File.Exists(PathOf(fileName)))
            File.Move(PathOf(fileName), PathOf(fileName + ".damaged"), overwrite: true);
    }

    private string DraftPath() => PathOf($"{Guid.NewGuid():N}.new");
}
