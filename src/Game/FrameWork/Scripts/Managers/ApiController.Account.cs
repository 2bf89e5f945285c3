/*
 * Offers the server operations around the player's account, settings, notices and game save. Each
 * method gives Call a delegate that starts one endpoint, usually with the receive callback through
 * which the answer comes back, and returns a task whose result may be null. GetUserConfig also
 * passes arguments that tie its answer to the player's balances, level and fruits. The two reports
 * on watching and online time are started without handing the caller a task.
 */
using Brimvale.Http.Client;

namespace Brimvale.Http;

// Sign-in, the player's record and balance logs, notices, contacts, the redeem code and the game save.
public sealed partial class ApiController
{
    public Task<PreLoginResDto?> UserLoginControllerPreLogin(PreLoginReqDto? body) =>
        Call<PreLoginResDto>(receive => userApi.UserLoginControllerPreLogin(receive, body));

    public Task<GoogleLoginResDto?> UserLoginControllerGoogleLogin(GoogleLoginReqDto? body) =>
        Call<GoogleLoginResDto>(receive => userApi.UserLoginControllerGoogleLogin(receive, body));

    /// <summary>Replaces the balances and the level, and empties the fruits until the level record is fetched again.</summary>
    public Task<TavikUserDto?> GetUserConfig() => Call<TavikUserDto>(
        tavikUserApi.TavikUserControllerGet,
        isComplete: user => user is { Money: not null, Diamond: not null, Level: not null },
        apply: _ => Player.ClearGameGold(),
        carries: new(user => (user.Money, user.Diamond), Level: user => user.Level));

    /// <summary>
    /// Returns at once, so the caller learns neither the result nor the end of the request.
    /// ADSManager calls it just before it reports a watched advert, and that report does not wait
    /// for the server.
    /// </summary>
    public void UserControllerWatchVideo() => Call<TavikWatchVideoResDto>(tavikUserApi.TavikUserControllerWatchVideo).Forget();

    /// <summary>
    /// Started and left to run, like the video report: there is no task to await.
    /// </summary>
    public void AddOnlineTime() => Call<TavikAddOnlineTimeResDto>(tavikUserApi.TavikUserControllerAddOnlineTime).Forget();

    /// <summary>
    /// Both paging values go out unchanged; no range is checked here.
    /// </summary>
    public Task<TavikUserDiamondLogsRespDto?> UserGetDiamondLogs(int pageIndex, int pageSize) =>
        Call<TavikUserDiamondLogsRespDto>(receive => userLogsApi.TavikUserLogsControllerGetDiamondLogs(
            receive, pageIndex, pageSize));

    public Task<TavikUserMoneyLogsRespDto?> UserGetMoneyLogs(int pageIndex, int pageSize) =>
        Call<TavikUserMoneyLogsRespDto>(receive => userLogsApi.TavikUserLogsControllerGetMoneyLogs(receive, pageIndex, pageSize));

    /// <returns>Always null: an upload has no answer.</returns>
    public Task<TavikUserMoneyLogsRespDto?> TavikUserLogsControllerAddOpLog(byte[]? body) =>
        Call<TavikUserMoneyLogsRespDto>(_ => userLogsApi.TavikUserLogsControllerAddOpLog(body));

    /// <summary>
    /// The country comes from this class, not from the caller, as in GetContactConfig.
    /// </summary>
    public Task<TavikClientConfigResDto?> TavikClientConfigControllerClient() =>
        Call<TavikClientConfigResDto>(receive => gameApi.TavikClientConfigControllerClient(receive, Country));

    public Task<GameContactsRespDto?> GetAllContactConfig() =>
        Call<GameContactsRespDto>(gameConfigApi.GameConfigControllerGetAllContactConfig);

    /// <summary>
    /// The country travels in the endpoint's channel argument, whereas GetAllContactConfig sends
    /// none.
    /// </summary>
    public Task<GameContactRespDto?> GetContactConfig() =>
        Call<GameContactRespDto>(receive => gameConfigApi.GameConfigControllerGetContactConfig(receive, channel: Country));

    /// <summary>
    /// The caller picks the region, and a null one is passed on as it is; Country does not stand in
    /// for it.
    /// </summary>
    public Task<NoticeResDto?> GetNotice(string? region) =>
        Call<NoticeResDto>(receive => noticeApi.NoticeControllerGet(receive, region));

    public Task<NoticeConfigResDto?> GetNoticeConfig(string? region) =>
        Call<NoticeConfigResDto>(receive => noticeApi.NoticeControllerConfig(receive, country: region));

    /// <summary>
    /// The code is wrapped in a request object without being trimmed or checked. Unlike in
    /// GetUserConfig, carries names no balance or level here, only NamesRewards.
    /// </summary>
    public Task<TavikRedeemRedeemResDto?> GetRedeemBonus(string? code) =>
        Call<TavikRedeemRedeemResDto>(receive => redeemApi.TavikRedeemControllerRedeem(receive, new(code)), carries: new(NamesRewards: true));

    /// <summary>
    /// Gives the save as raw bytes, which are not parsed here; callers must be ready for null.
    /// </summary>
    public Task<byte[]?> GameSaveControllerRead() => Call<byte[]>(gameSaveApi.GameSaveControllerRead);

    /// <returns>Always null: an upload has no answer.</returns>
    public Task<ApiResponse<object>?> GameSaveControllerSave(byte[]? body) =>
        Call<ApiResponse<object>>(_ => gameSaveApi.GameSaveControllerSave(body));
}
