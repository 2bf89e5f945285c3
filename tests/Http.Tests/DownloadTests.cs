/*
 * Feeds Content-Disposition headers to the client's stream deserialization, then turns the stream
 * into an upload part to see its name and bytes. A null expected name means that the content stays
 * in memory and no file is written.
 */
namespace Brimvale.Http.Tests;

public sealed class DownloadTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each gets an empty folder that Dispose
    /// removes.
    /// </summary>
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory();

    public static TheoryData<string, string?> Dispositions => new()
    {
        { "attachment; filename=\"save.bin\"", "save.bin" },
        { "attachment; filename=../..\\save.bin", "save.bin" },
        { "attachment; filename=folder/", null },
        { "attachment; filename=..", null },
        { "attachment; filename=C:save.bin", null },
        { "attachment; filename=a\0b", null },
        { "attachment; filename=taken", null },
        { $"attachment; filename={new string('a', 300)}", null },
        { "inline", null },
    };

    [Theory]
    [MemberData(nameof(Dispositions))]
    public void A_download_is_a_plain_file_in_the_temporary_folder_or_stays_in_memory(string disposition, string? fileName)
    {
        var folder = Path.Combine(_root.FullName, "downloads");
        var client = new Configuration { TempFolderPath = folder }.ApiClient;
        // A directory already holds the name "taken", so no file can be created there.
        Directory.CreateDirectory(Path.Combine(folder, "taken"));
        var response = new WrappedHttpResponse
        {
            RawData = Samples.Bytes,
            Headers = new Dictionary<string, List<string>> { ["Content-Disposition"] = [disposition] },
        };

        using var stream = (Stream)client.Deserialize(response, typeof(Stream))!;
        var part = client.ParameterToFile("upload", stream);

        Assert.Equal(Samples.Bytes, part.Content);
        Assert.Equal(fileName, part.FileName);
        // Searching from the parent of the download folder also catches a file that "../" would
        // have placed one level up.
        Assert.Equal(
            fileName is null ? [] : [Path.Combine(folder, fileName)],
            Directory.GetFiles(_root.FullName, "*", SearchOption.AllDirectories));
    }

    public void Dispose() => _root.Delete(recursive: true);
}
