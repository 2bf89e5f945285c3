namespace Brimvale.Http.Model;

/// <summary>The royal pass: its ladder, and the levels that magnify fruit.</summary>
[WireRecord]
public sealed partial class TavikGameRoyalConfigRespDto
{
    [JsonProperty("fruitMagnifications")] public List<TavikGameRoyalLevelConfigItemDto>? FruitMagnifications { get; set; }
    [JsonProperty("levels")] public List<TavikGameRoyalConfigItemDto>? Levels { get; set; }
}

/// <summary>One pass level with its sub-tasks in display order.</summary>
[WireRecord]
public sealed partial class TavikGameRoyalConfigItemDto
{
    [JsonProperty("level")] public decimal? Level { get; set; }
    [JsonProperty("subTasks")] public List<TavikGameSubTaskDto>? SubTasks { get; set; }
}

/// <summary>A sub-task, unlocked by an advert (type "ad") or by Count fruits of the kind that the type names.</summary>
[WireRecord]
public sealed partial class TavikGameSubTaskDto
{
    [JsonProperty("bonus")] public TavikGameRoyalBonusDto? Bonus { get; set; }
    [JsonProperty("count")] public decimal? Count { get; set; }
    [JsonProperty("id")] public decimal? Id { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
}

/// <summary>What a sub-task pays: "diamond", "money" or "energy".</summary>
[WireRecord]
public sealed partial class TavikGameRoyalBonusDto
{
    [JsonProperty("type")] public string? Type { get; set; }
    [JsonProperty("value")] public decimal? Value { get; set; }
}

/// <summary>A pass level that carries a fruit magnification.</summary>
[WireRecord]
public sealed partial class TavikGameRoyalLevelConfigItemDto
{
    [JsonProperty("fruitMagnification")] public decimal? FruitMagnification { get; set; }
    [JsonProperty("royalLevel")] public decimal? RoyalLevel { get; set; }
}

/// <summary>How many pass levels the player has completed, and the done sub-tasks of the next.</summary>
[WireRecord]
public sealed partial class TavikGameUserRoyalRespDto
{
    [JsonProperty("royalCompletedSubTaskIds")] public List<decimal?>? RoyalCompletedSubTaskIds { get; set; }
    [JsonProperty("royalLevel")] public decimal? RoyalLevel { get; set; }
}

/// <summary>Unlocks a sub-task of the current pass level.</summary>
[WireRecord]
public sealed partial class TavikGameClaimRoyalReqDto
{
    [JsonProperty("subTaskId")] public decimal? SubTaskId { get; set; }
}

/// <summary>The bonus paid for a sub-task, with the fruit stock and pass progress after it.</summary>
[WireRecord]
public sealed partial class TavikGameClaimRoyalRespDto
{
    [JsonProperty("bonus")] public TavikGameRoyalBonusDto? Bonus { get; set; }
    [JsonProperty("fruits")] public List<TavikGameFruitTypeDto>? Fruits { get; set; }
    [JsonProperty("royalCompletedSubTaskIds")] public List<decimal?>? RoyalCompletedSubTaskIds { get; set; }
    [JsonProperty("royalLevel")] public decimal? RoyalLevel { get; set; }
}
