namespace Brimvale.Http.Model;

/// <summary>The player's telephone number as the server keeps it.</summary>
[WireRecord]
public sealed partial class TavikTelecomRechargeUserDto
{
    [JsonProperty("phoneNumber")] public string? PhoneNumber { get; set; }
}

/// <summary>The operators that serve a number, and the prices of their amounts.</summary>
[WireRecord]
public sealed partial class TavikTelecomRechargeConfigDto
{
    [JsonProperty("amountOptions")] public List<RechargeAmount>? AmountOptions { get; set; }
    [JsonProperty("country")] public string? Country { get; set; }
    [JsonProperty("currentMNO")] public string? CurrentMNO { get; set; }
    [JsonProperty("targetMNOList")] public List<TargetMNO>? TargetMNOList { get; set; }
}

/// <summary>A mobile network operator and the top-up amounts that it offers.</summary>
[WireRecord]
public sealed partial class TargetMNO
{
    [JsonProperty("amounts")] public List<decimal?>? Amounts { get; set; }
    [JsonProperty("operatorId")] public decimal? OperatorId { get; set; }
    [JsonProperty("operatorName")] public string? OperatorName { get; set; }
}

/// <summary>The price of one top-up amount, in diamonds and in money.</summary>
[WireRecord]
public sealed partial class RechargeAmount
{
    [JsonProperty("amount")] public decimal? Amount { get; set; }
    [JsonProperty("diamond")] public decimal? Diamond { get; set; }
    [JsonProperty("money")] public decimal? Money { get; set; }
}

/// <summary>A top-up order. ExchangeType 1 pays with diamonds, 2 with money.</summary>
[WireRecord]
public sealed partial class TavikTelecomRechargeReqDto
{
    [JsonProperty("amount")] public decimal? Amount { get; set; }
    [JsonProperty("exchangeType")] public decimal? ExchangeType { get; set; }
    [JsonProperty("operatorId")] public decimal? OperatorId { get; set; }
    [JsonProperty("phoneNumber")] public string? PhoneNumber { get; set; }
}

/// <summary>Whether a top-up order was accepted.</summary>
[WireRecord]
public sealed partial class TavikTelecomRechargeRespDto
{
    [JsonProperty("message")] public string? Message { get; set; }
    [JsonProperty("success")] public bool? Success { get; set; }
}

/// <summary>The player's top-up orders.</summary>
[WireRecord]
public sealed partial class TavikTelecomRechargeRecordsDto
{
    [JsonProperty("records")] public List<TavikTelecomRechargeRecordDto>? Records { get; set; }
    [JsonProperty("totalCount")] public decimal? TotalCount { get; set; }
}

/// <summary>One past top-up order.</summary>
[WireRecord]
public sealed partial class TavikTelecomRechargeRecordDto
{
    [JsonProperty("amount")] public decimal? Amount { get; set; }
    [JsonProperty("operator")] public string? _Operator { get; set; }
    [JsonProperty("orderNo")] public string? OrderNo { get; set; }
    [JsonProperty("orderTime")] public DateTimeOffset? OrderTime { get; set; }
    [JsonProperty("phoneNumber")] public string? PhoneNumber { get; set; }
    [JsonProperty("status")] public decimal? Status { get; set; }
}
