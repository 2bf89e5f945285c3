/*
 * Keeps the server's configuration in static properties, filled by the asynchronous getters
 * through the gateway. Since the gateway yields null on failure, null doubles as "not fetched
 * yet", and a getter asks only then. The properties can be read without waiting, but hold null,
 * zero or an empty table until their getter has succeeded. Tasks differ: one shared fetch builds
 * two tables and a total, with a flag for success. ResetClassWideState returns it all to the
 * unfetched state.
 */
using System.Globalization;

namespace Brimvale.Data;

// The server's configuration: each record is fetched on first use and kept. After a failed fetch the next use asks again.
public static partial class DataManager
{
    private const string VideoTaskType = "watchvideo";

    /// <summary>
    /// The latest fetch, running or finished. GetTaskInfo hands it out while it runs or once
    /// HasTaskInfo is set, and otherwise replaces it.
    /// </summary>
    private static Task? taskInfoFetch;

    public static TavikClientConfigResDto? clientConfig { get; private set; }

    public static string? InviteCode { get; private set; }

    /// <summary>The diamonds that one helper can earn the player.</summary>
    public static float helperDiamondCount { get; private set; }

    public static TavikHelperConfigResDto? HelperConfigResDto { get; private set; }

    /// <summary>The diamonds that a day's tasks can earn.</summary>
    public static float taskRewardDiamondCount { get; private set; }

    /// <summary>By id; empty until <see cref="GetTaskInfo"/> has succeeded, as <see cref="ChestDic"/> is.</summary>
    public static Dictionary<string, TavikTaskItemDto> TaskDic { get; private set; } = [];

    public static Dictionary<string, TavikTaskChestDto> ChestDic { get; private set; } = [];

    public static TavikWithdrawalDiamondConfigResDto? withdrawalDiamondConfig { get; private set; }

    public static TavikMoneyTxConfigResDto? moneyTxConfigResDto { get; private set; }

    /// <summary>The level at which cash-outs and top-ups open.</summary>
    public static int moneyWithdrawLevelLimit => txGlobalConfigResDto?.LimitLevel ?? 0;

    /// <summary>
    /// Null until GetWithDrawGlobalConfig succeeds, and moneyWithdrawLevelLimit reads 0 until then.
    /// </summary>
    public static TavikTxConfigDto? txGlobalConfigResDto { get; private set; }

    public static TavikHelperShareUriResDto? helperShareUri { get; private set; }

    public static GameContactsRespDto? gameContactsRespDto { get; private set; }

    public static BuyEnergyConfigRespDto? energyConfigRespDto { get; private set; }

    public static TavikGameRoyalConfigRespDto? royalConfigRespDto { get; private set; }

    public static TavikGameUserRoyalRespDto? userRoyalRespDto { get; private set; }

    public static ComposeConfigResDto? composeConfigResDto { get; private set; }

    /// <summary>
    /// Kept apart from the tables, because a successful answer may leave both of them empty.
    /// </summary>
    private static bool HasTaskInfo { get; set; }

    private static ApiController Gateway => ApiController.Instance;

    public static async Task<TavikClientConfigResDto?> GetClientConfig() =>
        clientConfig ??= await Gateway.TavikClientConfigControllerClient();

    /// <summary>
    /// An empty code counts as missing, so the next use asks again.
    /// </summary>
    public static async Task<string?> GetInviteCode() =>
        string.IsNullOrEmpty(InviteCode) ? InviteCode = await Gateway.GetInviteCode() : InviteCode;

    public static async Task<TavikHelperConfigResDto?> GetInviteRule()
    {
        // The rule and its total are stored together. Offers of 2, null and 3 diamonds give 5; a
        // missing list gives 0.
        if (HelperConfigResDto is null && await Gateway.GetInviteRule() is { } rule)
            (HelperConfigResDto, helperDiamondCount) = (rule, rule.Offers?.Sum(offer => (float)(offer?.Diamond ?? 0)) ?? 0);
        return HelperConfigResDto;
    }

    /// <summary>Fills the task and chest tables. Overlapping callers wait for the same fetch.</summary>
    public static Task GetTaskInfo() =>
        HasTaskInfo || taskInfoFetch is { IsCompleted: false } ? taskInfoFetch! : taskInfoFetch = FetchTaskInfo();

    /// <summary>
    /// Does not fetch: await GetTaskInfo first. A fetch replaces the table instead of filling it,
    /// so a reference taken earlier stays empty.
    /// </summary>
    public static Dictionary<string, TavikTaskItemDto> GetTaskConfig() => TaskDic;

    public static Dictionary<string, TavikTaskChestDto> GetChestConfig() => ChestDic;

    public static async Task<TavikWithdrawalDiamondConfigResDto?> WithdrawalDiamondConfig() =>
        withdrawalDiamondConfig ??= await Gateway.GetWithDrawDiamondConfig();

    public static async Task<TavikMoneyTxConfigResDto?> GetWithDrawMoneyConfig() =>
        moneyTxConfigResDto ??= await Gateway.GetWithDrawMoneyConfig();

    /// <summary>
    /// Returns no record; read txGlobalConfigResDto or moneyWithdrawLevelLimit after awaiting it.
    /// </summary>
    public static async Task GetWithDrawGlobalConfig() => txGlobalConfigResDto ??= await Gateway.GetWithDrawGlobalConfig();

    public static async Task<TavikHelperShareUriResDto?> GetHelperShareUri() => helperShareUri ??= await Gateway.GetHelperShareUri();

    public static async Task<GameContactsRespDto?> GetContactConfig() => gameContactsRespDto ??= await Gateway.GetAllContactConfig();

    public static async Task<BuyEnergyConfigRespDto?> GetEnergyConfig() =>
        energyConfigRespDto ??= await Gateway.EnergyControllerBuyEnergyConfig();

    public static async Task<TavikGameRoyalConfigRespDto?> GameGetRoyalConfig() =>
        royalConfigRespDto ??= await Gateway.TavikGameControllerGetRoyalConfig();

    public static async Task<TavikGameUserRoyalRespDto?> GameGetUserRoyal(bool forceUpdate)
    {
        // The answer is stored even when it is null, so a forced update that fails drops the kept
        // record and the next call asks again.
        if (forceUpdate || userRoyalRespDto is null)
            userRoyalRespDto = await Gateway.TavikGameControllerGetUserRoyal();
        return userRoyalRespDto;
    }

    /// <summary>
    /// The line-bonus tier for a count of cleared lines: the last one reached, or else the last of all. With no tiers to
    /// choose from there is none, and the line pays nothing.
    /// </summary>
    public static async Task<ComposeBonusDto?> GetControllerComposeReward(int curPoint)
    {
        composeConfigResDto ??= await Gateway.TavikControllerComposeConfig();
        // A failed fetch leaves no tiers, and the result is then null.
        var tiers = composeConfigResDto?.ComposeBonus ?? [];
        // "Last" means position in the list, not the largest value. With tiers for 1, 2 and 4
        // lines, 3 lines give the tier for 2, 9 give the tier for 4, and 0, which reaches none,
        // also gives the tier for 4. A tier without a Compose value is never reached.
        return tiers.LastOrDefault(tier => tier?.Compose <= curPoint) ?? tiers.LastOrDefault();
    }

    /// <summary>
    /// Static state outlives the objects that use it, so each cached value has to be cleared here.
    /// Add any new one, or it will survive the reset.
    /// </summary>
    internal static void ResetClassWideState()
    {
        (clientConfig, gameContactsRespDto, energyConfigRespDto, composeConfigResDto) = (null, null, null, null);
        (InviteCode, HelperConfigResDto, helperShareUri, helperDiamondCount) = (null, null, null, 0);
        (TaskDic, ChestDic, taskRewardDiamondCount, taskInfoFetch, HasTaskInfo) = ([], [], 0, null, false);
        (withdrawalDiamondConfig, moneyTxConfigResDto, txGlobalConfigResDto) = (null, null, null);
        (royalConfigRespDto, userRoyalRespDto) = (null, null);
    }

    private static async Task FetchTaskInfo()
    {
        // Leaves HasTaskInfo false and the tables as they were, so that the next GetTaskInfo
        // starts a new fetch.
        if (await Gateway.GetTaskConfig() is not { } config)
            return;

        HasTaskInfo = true;
        TaskDic = ById(config.Tasks, task => task.Id);
        ChestDic = ById(config.Chests, chest => chest.Id);
        // Sums the finished table, so a repeated id counts once. An advert task paying 2 for each
        // of 5 adverts and another task paying 3 give 13; a missing reward counts as 0, as does an
        // advert task without a count.
        taskRewardDiamondCount = TaskDic.Values.Sum(task => (float)(task.Reward?.Value ?? 0) * TimesPaid(task));
    }

    /// <summary>The advert task pays for each advert; any other pays once.</summary>
    private static int TimesPaid(TavikTaskItemDto task) =>
        VideoTaskType.Equals(task.Type, StringComparison.OrdinalIgnoreCase) ? task.Count ?? 0 : 1;

    /// <summary>
    /// Null entries are dropped, a repeated id keeps its last entry, and entries without an id
    /// share the empty key. Ids become culture-independent text, so 7 is found under "7".
    /// </summary>
    private static Dictionary<string, T> ById<T>(List<T>? entries, Func<T, int?> idOf)
    {
        var table = new Dictionary<string, T>();
        foreach (var entry in (entries ?? []).OfType<T>())
            table[idOf(entry)?.ToString(CultureInfo.InvariantCulture) ?? ""] = entry;
        return table;
    }
}
