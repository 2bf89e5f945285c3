namespace Brimvale.Http.Model;

/// <summary>The game level from which cash-out and top-up open.</summary>
[WireRecord]
public sealed partial class TavikTxConfigDto
{
    [JsonProperty("limitLevel")] public int? LimitLevel { get; set; }
}

/// <summary>The money cash-out options, and the medals that unlock them all and the club.</summary>
[WireRecord]
public sealed partial class TavikMoneyTxConfigResDto
{
    [JsonProperty("medalNum")] public int? MedalNum { get; set; }
    [JsonProperty("moneyOptions")] public List<TavikMoneyTxMoneyOptionDto>? MoneyOptions { get; set; }
}

/// <summary>A money cash-out option. RequireLevel is a royal-pass level; a negative LimitNum means no limit.</summary>
[WireRecord]
public sealed partial class TavikMoneyTxMoneyOptionDto
{
    [JsonProperty("amount")] public double? Amount { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("limitNum")] public int? LimitNum { get; set; }
    [JsonProperty("requireLevel")] public int? RequireLevel { get; set; }
}

/// <summary>The player's standing for money cash-out, with the times that each option was taken.</summary>
[WireRecord]
public sealed partial class TavikMoneyTxDataResDto
{
    [JsonProperty("isKOL")] public bool? IsKOL { get; set; }
    [JsonProperty("level")] public int? Level { get; set; }
    [JsonProperty("medal")] public int? Medal { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
    [JsonProperty("moneyWithdrawCount")] public Dictionary<string, int?>? MoneyWithdrawCount { get; set; }
    [JsonProperty("royalLevel")] public int? RoyalLevel { get; set; }
}

/// <summary>Cashes a money option out to a saved payout method.</summary>
[WireRecord]
public sealed partial class TavikMoneyTxReqDto
{
    [JsonProperty("optionId")] public string? OptionId { get; set; }
    [JsonProperty("targetId")] public string? TargetId { get; set; }
}

/// <summary>Confirms a money cash-out.</summary>
[WireRecord]
public sealed partial class TavikMoneyTxResDto
{
    [JsonProperty("money")] public double? Money { get; set; }
}

/// <summary>How many diamonds make one unit of money.</summary>
[WireRecord]
public sealed partial class TavikWithdrawalDiamondConfigResDto
{
    [JsonProperty("diamondExchangeRate")] public double? DiamondExchangeRate { get; set; }
}

/// <summary>The player's diamond balance.</summary>
[WireRecord]
public sealed partial class TavikWithdrawalUserInfoResDto
{
    [JsonProperty("diamond")] public double? Diamond { get; set; }
}

/// <summary>Cashes the diamonds out to a saved payout method; the option is always empty.</summary>
[WireRecord]
public sealed partial class TavikWithdrawDiamondReqDto
{
    [JsonProperty("optionId")] public string? OptionId { get; set; }
    [JsonProperty("targetId")] public string? TargetId { get; set; }
}

/// <summary>The order number of a diamond cash-out.</summary>
[WireRecord]
public sealed partial class TavikWithdrawDiamondResDto
{
    [JsonProperty("orderNo")] public string? OrderNo { get; set; }
}

/// <summary>The player's cash-outs.</summary>
[WireRecord]
public sealed partial class TavikTxHistoryDto
{
    [JsonProperty("items")] public List<TavikTxHistoryItemDto>? Items { get; set; }
    [JsonProperty("totalAmount")] public decimal? TotalAmount { get; set; }
    [JsonProperty("totalCount")] public decimal? TotalCount { get; set; }
}

/// <summary>One cash-out order.</summary>
[WireRecord]
public sealed partial class TavikTxHistoryItemDto
{
    [JsonProperty("amount")] public decimal? Amount { get; set; }
    [JsonProperty("order")] public string? Order { get; set; }
    [JsonProperty("status")] public int? Status { get; set; }
    [JsonProperty("targetOrg")] public string? TargetOrg { get; set; }
    [JsonProperty("time")] public DateTimeOffset? Time { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
}

/// <summary>Some player's recent cash-out, for the ticker.</summary>
[WireRecord]
public sealed partial class TavikTxNoticeResDto
{
    [JsonProperty("nickname")] public string? Nickname { get; set; }
    [JsonProperty("withdrawal")] public string? Withdrawal { get; set; }
}
