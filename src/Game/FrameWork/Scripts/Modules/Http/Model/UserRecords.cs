namespace Brimvale.Http.Model;

/// <summary>The player's balances, lifetime earnings (Acc) and count of passed levels.</summary>
[WireRecord]
public sealed partial class TavikUserDto
{
    [JsonProperty("accDiamond")] public double? AccDiamond { get; set; }
    [JsonProperty("accMoney")] public double? AccMoney { get; set; }
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("level")] public int? Level { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
}

/// <summary>Confirms an online-time report.</summary>
[WireRecord]
public sealed partial class TavikAddOnlineTimeResDto
{
    [JsonProperty("onlineTime")] public long? OnlineTime { get; set; }
}

/// <summary>Confirms a watched rewarded advert.</summary>
[WireRecord]
public sealed partial class TavikWatchVideoResDto
{
    [JsonProperty("times")] public int? Times { get; set; }
}

/// <summary>One signed change of a balance.</summary>
[WireRecord]
public sealed partial class TavikUserLogsDto
{
    [JsonProperty("amount")] public decimal? Amount { get; set; }
    [JsonProperty("createdAt")] public DateTimeOffset? CreatedAt { get; set; }
    [JsonProperty("reasonId")] public int? ReasonId { get; set; }
}

/// <summary>One page of the diamond history; a short page is the last.</summary>
[WireRecord]
public sealed partial class TavikUserDiamondLogsRespDto
{
    [JsonProperty("logs")] public List<TavikUserLogsDto>? Logs { get; set; }
}

/// <summary>One page of the money history; a short page is the last.</summary>
[WireRecord]
public sealed partial class TavikUserMoneyLogsRespDto
{
    [JsonProperty("logs")] public List<TavikUserLogsDto>? Logs { get; set; }
}

/// <summary>A redeem code, exactly as typed.</summary>
[WireRecord]
public sealed partial class TavikRedeemRedeemReqDto
{
    [JsonProperty("code")] public string? Code { get; set; }
}

/// <summary>What a code gave, by kind: "money" and "diamond".</summary>
[WireRecord]
public sealed partial class TavikRedeemRedeemResDto
{
    [JsonProperty("code")] public string? Code { get; set; }
    [JsonProperty("rewards")] public Dictionary<string, decimal?>? Rewards { get; set; }
}
