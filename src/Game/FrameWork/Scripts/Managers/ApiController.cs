using System.Collections;
using Brimvale.Http.Api;
using Brimvale.Http.Client;

namespace Brimvale.Http;

/// <summary>
/// The gateway to the game server. An operation yields the server's record, or null when the call failed; by then the
/// error has been shown to the player. It neither caches nor retries.
/// </summary>
public sealed partial class ApiController : SceneSingleton<ApiController>
{
    // All of them share the default configuration, which the login controller fills in.
    private readonly GameConfigApi gameConfigApi = new();
    private readonly GameSaveApi gameSaveApi = new();
    private readonly TavikEnergyApi energyApi = new();
    private readonly TavikGameApi gameApi = new();
    private readonly TavikGiftApi giftApi = new();
    private readonly TavikHelperApi helperApi = new();
    private readonly TavikRankApi rankApi = new();
    private readonly TavikRedeemApi redeemApi = new();
    private readonly TavikTaskApi taskApi = new();
    private readonly TavikTelecomRechargeApi telecomRechargeApi = new();
    private readonly TavikUserApi tavikUserApi = new();
    private readonly TavikUserLogsApi userLogsApi = new();
    private readonly TavikWithdrawalApi withdrawalApi = new();
    private readonly NoticeApi noticeApi = new();
    private readonly UserApi userApi = new();

    /// <summary>Makes the routine of one request, which hands its decoded answer to <paramref name="receive"/>.</summary>
    private delegate IEnumerator Request<T>(Action<T?> receive);

    private static GameData Player => GameData.Instance;

    private static string? Country => Player.userInfo.myCountry;

    /// <param name="apply">Copies a delivered record into the game state before the caller sees it.</param>
    private static async Task<T?> Call<T>(Request<T> request, Action<T>? apply = null)
        where T : class
    {
        try
        {
            var record = await Send(request);
            if (record is not null)
                apply?.Invoke(record);
            return record;
        }
        catch (ApiException error)
        {
            MessageUI.ShowText(TextOf(error));
            return null;
        }
    }

    /// <summary>A record that lacks what <paramref name="apply"/> needs counts as no answer, and changes nothing.</summary>
    private static Task<T?> Call<T>(Request<T> request, Predicate<T> isComplete, Action<T> apply)
        where T : class =>
        Call<T>(receive => request(record => receive(record is not null && isComplete(record) ? record : null)), apply);

    private static async Task<T?> Send<T>(Request<T> request)
        where T : class
    {
        T? record = null;
        await request(delivered => record = delivered);
        return record;
    }

    /// <summary>What the player reads of an error: its content as it came, or its own message when that holds no text.</summary>
    private static string TextOf(ApiException error) =>
        ContentOf(error) is { } content && !string.IsNullOrWhiteSpace(content) ? content : error.Message;

    private static string? ContentOf(ApiException error) =>
        error.ErrorContent is Exception failedTransfer ? failedTransfer.Message : error.ErrorContent?.ToString();
}
