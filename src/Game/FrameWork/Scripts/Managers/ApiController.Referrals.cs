/*
 * Wraps the server's helper requests: the player's own invite code, binding to an inviter, the
 * list of invited players, and the reward they earn. Each goes through Call, so a failure shows
 * its error and yields null. Only two answers touch the balances: InvitePlayer shows the diamonds
 * it returns and leaves the money alone, and HelperClaimReward reports rewards that the page adds.
 */
namespace Brimvale.Http;

// Invitations, helpers and what they earn.
public sealed partial class ApiController
{
    /// <summary>
    /// Null means either a failed call or an answer without a code; the caller cannot tell which.
    /// </summary>
    public async Task<string?> GetInviteCode() =>
        (await Call<TavikHelperCodeResDto>(helperApi.TavikHelperControllerInviteCode))?.InviteCode;

    public Task<TavikHelperInviteByResDto?> GetSelfInviter() =>
        Call<TavikHelperInviteByResDto>(helperApi.TavikHelperControllerInviteBy);

    /// <summary>Also replaces the diamonds with the balance after the bind.</summary>
    public Task<TavikHelperInviteResDto?> InvitePlayer(string? InviteCode) => Call<TavikHelperInviteResDto>(
        receive => helperApi.TavikHelperControllerInvite(receive, new(InviteCode)), carries: new(bind => (null, bind.Diamond)));

    public Task<TavikHelperInfoResDto?> GetInvitedPlayerInfo() =>
        Call<TavikHelperInfoResDto>(helperApi.TavikHelperControllerInviteInfo);

    /// <summary>Reads the reward that waits; <see cref="HelperClaimReward"/> claims it.</summary>
    public Task<TavikHelperGetClaimOfferingResDto?> GetHelperClaimReward() =>
        Call<TavikHelperGetClaimOfferingResDto>(helperApi.TavikHelperControllerGetClaimMoney);

    /// <summary>
    /// The record is booked with the balances under the number its request was sent with, before
    /// the caller can add the reward.
    /// </summary>
    public Task<TavikHelperClaimOfferingResDto?> HelperClaimReward() =>
        Call<TavikHelperClaimOfferingResDto>(helperApi.TavikHelperControllerClaimMoney, carries: new(NamesRewards: true));

    public Task<TavikHelperListResDto?> GetInvitedPlayerList(int isActive, int pageIndex, int pageSize) =>
        Call<TavikHelperListResDto>(receive => helperApi.TavikHelperControllerHelperList(receive, isActive, pageIndex, pageSize));

    /// <summary>
    /// The rule depends on the player's country, which is read as the request is made.
    /// DataManager.GetInviteRule keeps the result.
    /// </summary>
    public Task<TavikHelperConfigResDto?> GetInviteRule() =>
        Call<TavikHelperConfigResDto>(receive => helperApi.TavikHelperControllerConfig(receive, Country));

    public Task<TavikHelperShareUriResDto?> GetHelperShareUri() =>
        Call<TavikHelperShareUriResDto>(helperApi.TavikHelperControllerShareUri);
}
