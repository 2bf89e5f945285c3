namespace Brimvale.Http.Model;

/// <summary>The player's daily gift counters.</summary>
[WireRecord]
public sealed partial class TavikGiftConfigResDto
{
    [JsonProperty("dayLimit")] public int? DayLimit { get; set; }
    [JsonProperty("dayTimes")] public int? DayTimes { get; set; }
}

/// <summary>The gift on offer, with the daily counters.</summary>
[WireRecord]
public sealed partial class TavikGiftGetResDto
{
    [JsonProperty("dayLimit")] public int? DayLimit { get; set; }
    [JsonProperty("dayTimes")] public int? DayTimes { get; set; }
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
}

/// <summary>What an opened gift added, and the balances after it.</summary>
[WireRecord]
public sealed partial class TavikGiftOpenResDto
{
    [JsonProperty("addDiamond")] public double? AddDiamond { get; set; }
    [JsonProperty("addMoney")] public double? AddMoney { get; set; }
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("leftTimes")] public int? LeftTimes { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
}

/// <summary>A leaderboard with the player's own entry.</summary>
[WireRecord]
public sealed partial class TavikRankDto
{
    [JsonProperty("list")] public List<TavikRankItemDto>? List { get; set; }
    [JsonProperty("self")] public TavikRankItemDto? Self { get; set; }
}

/// <summary>One leaderboard entry.</summary>
[WireRecord]
public sealed partial class TavikRankItemDto
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("range")] public int? Range { get; set; }
    [JsonProperty("score")] public int? Score { get; set; }
}

/// <summary>The leader of a board.</summary>
[WireRecord]
public sealed partial class TavikRankFirstDto
{
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("score")] public int? Score { get; set; }
}
