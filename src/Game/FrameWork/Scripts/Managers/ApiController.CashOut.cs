/*
 * Offers the server operations for cashing out money and diamonds and for managing payout methods.
 * Most methods hand one endpoint to Call and return its nullable result, with Country added where
 * the endpoint takes it. WithdrawalMoneyUserData also passes on the money and level of its answer.
 * GetAllWithDrawMethodConfig goes through Send instead and handles failures itself.
 */
using Brimvale.Http.Client;

namespace Brimvale.Http;

// Cash-outs of money and diamonds, and the methods that pay them.
public sealed partial class ApiController
{
    public Task<TavikTxConfigDto?> GetWithDrawGlobalConfig() =>
        Call<TavikTxConfigDto>(receive => withdrawalApi.TavikWithdrawalControllerConfig(receive, Country));

    /// <summary>
    /// WithDrawRecordUI reads this list and keeps its present rows when the result is null.
    /// </summary>
    public Task<TavikTxHistoryDto?> GetWithDrawHistory() =>
        Call<TavikTxHistoryDto>(withdrawalApi.TavikWithdrawalControllerHistory);

    public Task<TavikTxNoticeResDto?> GetWithDrawNotice() =>
        Call<TavikTxNoticeResDto>(withdrawalApi.TavikWithdrawalControllerNotice);

    public Task<TavikMoneyTxConfigResDto?> GetWithDrawMoneyConfig() =>
        Call<TavikMoneyTxConfigResDto>(receive => withdrawalApi.TavikWithdrawalMoneyControllerConfig(receive, Country));

    /// <summary>Also replaces the money and the level, each only when the record carries it:
    /// a level of 0 would lock the player out.</summary>
    public Task<TavikMoneyTxDataResDto?> WithdrawalMoneyUserData() => Call<TavikMoneyTxDataResDto>(
        withdrawalApi.TavikWithdrawalMoneyControllerUserData,
        carries: new(user => (user.Money, null), Level: user => user.Level));

    /// <summary>
    /// Both ids go into the request unchecked, null included. No carries is passed, so this call
    /// does not hand Call any balances as WithdrawalMoneyUserData does.
    /// </summary>
    public Task<TavikMoneyTxResDto?> MoneyCashOut(string? OptionId, string? targetID) => Call<TavikMoneyTxResDto>(
        receive => withdrawalApi.TavikWithdrawalMoneyControllerMoneyCashOut(receive, new(OptionId, targetID)));

    public Task<TavikWithdrawalDiamondConfigResDto?> GetWithDrawDiamondConfig() => Call<TavikWithdrawalDiamondConfigResDto>(
        receive => withdrawalApi.TavikWithdrawalDiamondControllerConfig(receive, Country));

    public Task<TavikWithdrawalUserInfoResDto?> GetWithDrawDiamondCount() =>
        Call<TavikWithdrawalUserInfoResDto>(withdrawalApi.TavikWithdrawalDiamondControllerUserData);

    /// <summary>
    /// The caller names only the target; unlike MoneyCashOut there is no option to choose.
    /// </summary>
    public Task<TavikWithdrawDiamondResDto?> DiamondCashOut(string? targetID) => Call<TavikWithdrawDiamondResDto>(
        receive => withdrawalApi.TavikWithdrawalDiamondControllerWithdrawal(receive, new(optionId: "", targetID)));

    public Task<TavikUserTxConfigRespDto?> GetUserWithDrawMethodConfig() =>
        Call<TavikUserTxConfigRespDto>(withdrawalApi.TavikWithdrawalTargetControllerGetTargetOrg);

    /// <summary>
    /// Sends the caller's record as it stands, null included, and returns the server's version of
    /// it.
    /// </summary>
    public Task<TavikUserTxConfigDto?> AddUserWithDrawMethodConfig(TavikUserTxConfigDto? config) =>
        Call<TavikUserTxConfigDto>(receive => withdrawalApi.TavikWithdrawalTargetControllerAddTargetOrg(receive, config));

    /// <summary>The catalogue of payout methods. Unlike any other operation it logs its failures and shows nothing.</summary>
    public async Task<TavikTxTargetOrgRespDto?> GetAllWithDrawMethodConfig()
    {
        // Declared outside the try block so that both failure paths still reach the null check and
        // return null.
        TavikTxTargetOrgRespDto? catalogue = null;
        try
        {
            // Send is used so that a failure arrives here as an exception, which the catch blocks
            // below turn into log entries.
            catalogue = await Send<TavikTxTargetOrgRespDto>(
                receive => withdrawalApi.TavikWithdrawalTargetControllerGetTargetOrgConfig(receive, Country));
        }
        catch (ApiException error)
        {
            // Caught ahead of the general case so that the entry holds what ContentOf draws from
            // the error instead of the whole exception.
            LogTool.Log($"[WithDraw] API异常: {ContentOf(error)}", LogTool.LogLevel.Error);
        }
        catch (Exception error)
        {
            LogTool.Log($"[WithDraw] 其他异常: {error}", LogTool.LogLevel.Error);
        }

        // Also reached after an exception, so a failed request leaves two entries, while an empty
        // answer leaves only this one.
        if (catalogue is null)
            LogTool.Log("[WithDraw] withdrawalTargetOrgRespDto 为 null", LogTool.LogLevel.Error);
        // Null covers a failed request as well as an empty answer; only the log tells them apart.
        return catalogue;
    }
}
