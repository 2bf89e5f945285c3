namespace Brimvale.LocalServer.Accounts;

/// <summary>The players' pictures. The game downloads an avatar by its address, so the server carries PNG copies.</summary>
internal static class Avatars
{
    public const int Count = 6;

    private const string Folder = "/avatars/";

    public static string PathOf(int avatar) => $"{Folder}avatar-{avatar}.png";

    public static byte[]? Find(string path)
    {
        if (!Enumerable.Range(1, Count).Any(avatar => PathOf(avatar) == path))
            return null;

        using var resource = typeof(Avatars).Assembly.GetManifestResourceStream(path[Folder.Length..])!;
        var picture = new byte[resource.Length];
        resource.ReadExactly(picture);
        return picture;
    }
}
