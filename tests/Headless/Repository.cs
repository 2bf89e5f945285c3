/*
 * Finds the repository by climbing from the build's folder to the nearest one holding
 * Plinthar.slnx. Root is computed once; running past the drive's top throws.
 */
namespace Brimvale.Headless;

/// <summary>The checkout that the running build came from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The build does not lie inside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Plinthar.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
