using System.Text.Json;

namespace Brimvale.UI;

// Binding the player to an inviter whose invitation is on the clipboard.
public sealed partial class HelperUI
{
    /// <summary>The code in an invitation to this game. Any other text, whatever it holds, gives the empty text.</summary>
    public static string ValidateUrl(string? url)
    {
        if (string.IsNullOrEmpty(url) || Parse(url) is not { game: DataManager.InviteTag, code: { Length: > 0 } code })
            return "";

        LogTool.Log("inviteCode : " + code);
        return code;
    }

    /// <summary>Looks at the clipboard until an inviter has been bound on this device. The page need not be shown.</summary>
    public void GetClipBoardInfo() => BindFromClipboard().Forget();

    private static InviteCode? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<InviteCode>(text);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException) // The latter is half a surrogate pair.
        {
            Log.Info("解析失败");
            return null;
        }
    }

    private async Task BindFromClipboard()
    {
        if (DataManager.GetBindInvit() == 1)
            return;

        var code = ValidateUrl(Utils.Instance.ReadFromClipboard());
        var ownCode = await DataManager.GetInviteCode();
        if (code.Length == 0 || code == ownCode)
            return;

        if (await ApiController.Instance.InvitePlayer(code) is null)
        {
            LogTool.Log("自动绑定失败", LogTool.LogLevel.Error);
            return;
        }

        LogTool.Log("自动绑定成功");
        DataManager.SetBindInvit(1);

        // The server has paid the player for the bind, and this way of binding shows no reward of its own: the balances are read.
        ApiController.Instance.Balances.Doubt();
        UpdatePanelData();
    }
}
