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

    private readonly BalanceDoubt balanceDoubt = new();

    /// <summary>The read of the balances under way after a doubt, so that only one runs at a time.</summary>
    private Task? balanceRead;

    /// <summary>Makes the routine of one request, which hands its decoded answer to <paramref name="receive"/>.</summary>
    private delegate IEnumerator Request<T>(Action<T?> receive);

    private static GameData Player => GameData.Instance;

    private static string? Country => Player.userInfo.myCountry;

    private static (float Money, float Diamonds) BalancesOnScreen => (Player.UserMoney.Value, Player.UserDiamond.Value);

    /// <summary>
    /// Takes the server's balances while they are in doubt, or waits for the read that is under way. This read shows no
    /// error of its own, and waits while lines cleared in play are yet to be credited, since that credit brings the balances.
    /// </summary>
    internal Task ReadBalancesIfInDoubt()
    {
        if (balanceRead is { IsCompleted: false })
            return balanceRead;
        if (!balanceDoubt.InDoubt || Player.composeAddedCount > 0)
            return Task.CompletedTask;
        return balanceRead = ReadBalancesWhileInDoubt();
    }

    /// <summary>Reads again when a read's figures came too late to be shown, or a doubt came after it was sent.</summary>
    private async Task ReadBalancesWhileInDoubt()
    {
        BalanceDoubt.Read read;
        bool landed;
        do
        {
            read = balanceDoubt.ReadSent(BalancesOnScreen);
            landed = false;
            try
            {
                if (await Send<TavikUserDto>(tavikUserApi.TavikUserControllerGet) is { Money: { } money, Diamond: { } diamonds })
                {
                    landed = true;
                    if (balanceDoubt.IsNews(read, BalancesOnScreen))
                        SetBalances(read.SentAt, money, diamonds);
                }
            }
            catch (ApiException) { }
            catch (Exception fault)
            {
                Log.Fault(fault);
                return;
            }
        }
        while (balanceDoubt.MustReadAgain(read, landed) && Player.composeAddedCount == 0);
    }

    /// <summary>The server may have changed the balances without saying to what, so they are read again at once.</summary>
    private void DoubtBalances()
    {
        balanceDoubt.Doubt();
        _ = ReadBalancesIfInDoubt(); // It fails only into the log, so nothing awaits it.
    }

    /// <summary>Shows both balances from the answer to the request numbered <paramref name="sentAt"/>.</summary>
    private void SetBalances(long sentAt, double money, double diamonds)
    {
        Player.SetGameMoney((float)money);
        Player.SetGameDiamond((float)diamonds);
        balanceDoubt.Shown(sentAt, both: true);
    }

    /// <param name="apply">Copies a delivered record into the game state before the caller sees it.</param>
    private async Task<T?> Call<T>(Request<T> request, Action<T>? apply = null)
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
            if (IsLost(error))
                DoubtBalances();

            return null;
        }
    }

    /// <summary>A record that lacks what <paramref name="apply"/> needs counts as no answer, and changes nothing.</summary>
    private Task<T?> Call<T>(Request<T> request, Predicate<T> isComplete, Action<T> apply)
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

    /// <summary>Whether the transfer failed, so that no answer came, whatever the server did.</summary>
    private static bool IsLost(ApiException error) => error.ErrorContent is Exception || error.ErrorCode == 0;

    private static string? ContentOf(ApiException error) =>
        error.ErrorContent is Exception failedTransfer ? failedTransfer.Message : error.ErrorContent?.ToString();
}
