namespace Brimvale.Tool;

/// <summary>The game's tool kit: amounts as text, shuffling, the clipboard, layout, and pictures by address.</summary>
public sealed partial class Utils : SceneSingleton<Utils>
{
    private Camera mainCamera => Scene.Camera;

    public static T[] ShuffArray<T>(T[]? array) => [.. Shuffled(array, "Array is null, cannot shuffle.")];

    public List<T> ShuffList<T>(List<T>? list) => Shuffled(list, "List is null, cannot shuffle.");

    /// <summary>Confirms with a tip, unless the copy failed.</summary>
    public void CopyToClipBoard(string text)
    {
        LogTool.Log("复制的文本: " + text);
        if (Scene.Host.Clipboard.Write(text))
            MessageTipUI.ShowTerm("Message_9");
        else
            LogTool.Log("无法获取剪贴板管理器！", LogTool.LogLevel.Error);
    }

    public string? ReadFromClipboard() => Scene.Host.Clipboard.Read();

    public void RebuildLayout(Node rect) => rect.RebuildLayout();

    public void RebuildLayout(Component widget) => widget.Node.RebuildLayout();

    public Vector2 WorldToScreenPoint(Vector2 worldPos) => mainCamera.WorldToScreen(worldPos);

    public void ClearChildren(Node? parent)
    {
        foreach (var child in parent?.Children.Reverse() ?? [])
            child.Destroy();
    }

    private static List<T> Shuffled<T>(IEnumerable<T>? items, string warningWhenAbsent)
    {
        if (items is null)
            Log.Warning(warningWhenAbsent);

        List<T> copy = [.. items ?? []];
        for (var i = 0; i < copy.Count - 1; i++)
        {
            var j = Scene.Current.Random.Range(i, copy.Count);
            (copy[i], copy[j]) = (copy[j], copy[i]);
        }

        return copy;
    }
}
