/*
 * Creates a uniquely named directory on construction, resolves names to paths inside it, and
 * deletes it with its contents on disposal.
 */
namespace Brimvale.Desktop.Tests.Rig;

internal sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("plinthar-").FullName;

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
