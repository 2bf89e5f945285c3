using Brimvale.Http.Client;

namespace Brimvale.Tool;

// Pictures by address. The server chooses the addresses, so none is ever treated as a file path or sent the player's token.
public sealed partial class Utils
{
    private const int MaxDownloadBytes = 4 * 1024 * 1024;

    private readonly Dictionary<string, Sprite> assetCache = [];

    /// <summary>Yields none, and logs why, when there is no such asset. Each address is loaded once.</summary>
    /// <param name="url">An http or https address to download, or else the name of one of the game's own pictures.</param>
    public async Task<T?> LoadAssetAsync<T>(string? url, bool isDownload)
        where T : class
    {
        if (string.IsNullOrEmpty(url))
        {
            LogTool.Log("资源路径为空。", LogTool.LogLevel.Error);
            return null;
        }

        if (assetCache.TryGetValue(url, out var cached))
            return cached as T;

        var sprite = isDownload ? await Download(url) : Scene.Art.Find(url);
        if (sprite is T asset)
        {
            assetCache[url] = sprite;
            return asset;
        }

        if (!isDownload)
            LogTool.Log("LoadResourceAsync: 本地资源加载失败 -> " + url, LogTool.LogLevel.Error);
        else if (sprite is not null)
            LogTool.Log($"LoadResourceAsync: 当前下载类型 {typeof(T).Name} 未实现自动转换。", LogTool.LogLevel.Warning);
        return null;
    }

    /// <summary>Shows the picture at an address. When it cannot be loaded, the target stays as it was.</summary>
    public async Task ShowDownloaded(string url, Picture target)
    {
        if (await LoadAssetAsync<Sprite>(url, isDownload: true) is not { } sprite)
            return;

        target.Sprite = sprite;
        target.SetActive(true);
    }

    private async Task<Sprite?> Download(string url)
    {
        var transfer = Fetch(url);
        await Wait.Until(() => transfer.IsCompleted);
        try
        {
            var encoded = await transfer;
            LogTool.Log("头像下载成功，正在转换");
            var picture = Sprite.Decode(url, encoded) ?? throw new InvalidDataException("The answer is not a picture.");
            LogTool.Log("头像转换成功");
            return picture;
        }
        catch (Exception failure)
        {
            LogTool.Log($"LoadResourceAsync: 下载失败 -> {url}, 错误信息: {failure.Message}", LogTool.LogLevel.Error);
            return null;
        }
    }

    private async Task<byte[]> Fetch(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            throw new NotSupportedException("Only http and https addresses are downloaded.");

        using var client = Phone.Current.Network is { } network
            ? new HttpClient(network, disposeHandler: false)
            : new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback });
        client.MaxResponseContentBufferSize = MaxDownloadBytes;
        using var deadline = new CancellationTokenSource(HttpTransport.TimeLimit, Scene.Clock.Provider);
        return await client.GetByteArrayAsync(address, deadline.Token).ConfigureAwait(false);
    }
}
