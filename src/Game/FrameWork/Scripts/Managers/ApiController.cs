using System.Collections;
using Brimvale.Http.Api;
using Brimvale.Http.Client;

namespace Brimvale.Http;

/// <summary>
/// The gateway to the game server. An operation yields the server's record, or null when the call failed; by then the
/// error has been shown to the player. It neither caches nor retries, save the read of the balances while they are in
/// doubt.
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

    /// <summary>Puts every answer that carries balances in its place in time.</summary>
    private readonly ShownBalances balances;

    public ApiController() => balances = new(() => Send<TavikUserDto>(tavikUserApi.TavikUserControllerGet), owner: this);

    /// <summary>Makes the routine of one request, which hands its decoded answer to <paramref name="receive"/>.</summary>
    private delegate IEnumerator Request<T>(Action<T?> receive);

    private static GameData Player => GameData.Instance;

    private static string? Country => Player.userInfo.myCountry;

    /// <summary>Where pages add the rewards that answers name.</summary>
    internal ShownBalances Balances => balances;

    /// <summary>Takes the server's balances while they are in doubt, or waits for the read that is under way.</summary>
    internal Task ReadBalancesIfInDoubt() => balances.ReadIfInDoubt();

    /// <param name="apply">Copies a delivered record into the game state before the caller sees it.</param>
    /// <param name="carries">What the answer holds of the balances, if anything.</param>
    private async Task<T?> Call<T>(Request<T> request, Action<T>? apply = null, Carries<T>? carries = null)
        where T : class
    {
        var sentAt = carries is null ? 0 : balances.Sending(carries.PaysWhatIsShown);
        try
        {
            var record = await Send(request);
            if (record is not null)
            {
                if (carries?.Figures?.Invoke(record) is (var money, var diamonds))
                    balances.Show(sentAt, money, diamonds);
                if (carries?.Level?.Invoke(record) is { } level)
                    balances.ShowLevel(sentAt, level);
                if (carries?.NamesRewards == true)
                    balances.Booked(record, sentAt);
                apply?.Invoke(record);
            }

            return record;
        }
        catch (ApiException error)
        {
            MessageUI.ShowText(TextOf(error));

            // A refusal of what the screen already shows leaves it showing what the server did not pay.
            if (IsLost(error) || carries?.PaysWhatIsShown == true)
                balances.Doubt();

            return null;
        }
    }

    /// <summary>A record that lacks what <paramref name="apply"/> needs counts as no answer, and changes nothing.</summary>
    private Task<T?> Call<T>(Request<T> request, Predicate<T> isComplete, Action<T>? apply, Carries<T>? carries = null)
        where T : class =>
        Call<T>(receive => request(record => receive(record is not null && isComplete(record) ? record : null)), apply, carries);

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

    /// <summary>Whether the transfer failed, so that no answer came, whatever the server did.</summary>
    private static bool IsLost(ApiException error) => error.ErrorContent is Exception || error.ErrorCode == 0;

    private static string? ContentOf(ApiException error) =>
        error.ErrorContent is Exception failedTransfer ? failedTransfer.Message : error.ErrorContent?.ToString();

    /// <summary>
    /// What an operation's answer holds of the balances: <paramref name="Figures"/> to show (either may be absent), or
    /// rewards that its caller adds (<paramref name="NamesRewards"/>), and the player's <paramref name="Level"/> when it
    /// holds one. <paramref name="PaysWhatIsShown"/> marks a request that asks the server to pay what the screen already shows.
    /// </summary>
    private sealed record Carries<T>(
        Func<T, (double? Money, double? Diamonds)>? Figures = null,
        bool NamesRewards = false,
        bool PaysWhatIsShown = false,
        Func<T, int?>? Level = null);
}
