namespace Brimvale.Http.Model;

/// <summary>The reward of a task or chest: "diamond" or "fruit".</summary>
[WireRecord]
public sealed partial class TavikTaskRewardDto
{
    [JsonProperty("type")] public string? Type { get; set; }
    [JsonProperty("value")] public double? Value { get; set; }
}

/// <summary>The daily tasks and activity-point chests of a country.</summary>
[WireRecord]
public sealed partial class TavikTaskConfigResDto
{
    [JsonProperty("chests")] public List<TavikTaskChestDto>? Chests { get; set; }
    [JsonProperty("tasks")] public List<TavikTaskItemDto>? Tasks { get; set; }
}

/// <summary>A daily task: done Count times, it earns its reward and AP activity points.</summary>
[WireRecord]
public sealed partial class TavikTaskItemDto
{
    [JsonProperty("AP")] public double? AP { get; set; }
    [JsonProperty("count")] public int? Count { get; set; }
    [JsonProperty("icon")] public string? Icon { get; set; }
    [JsonProperty("id")] public int? Id { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("reward")] public TavikTaskRewardDto? Reward { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
}

/// <summary>A chest that opens at RquireAP activity points (the server spells the key so).</summary>
[WireRecord]
public sealed partial class TavikTaskChestDto
{
    [JsonProperty("id")] public int? Id { get; set; }
    [JsonProperty("reward")] public TavikTaskRewardDto? Reward { get; set; }
    [JsonProperty("rquireAP")] public double? RquireAP { get; set; }
}

/// <summary>The player's day: activity points, opened chests with their rewards in the same order, and progress.</summary>
[WireRecord]
public sealed partial class TavikTaskUserDataDto
{
    [JsonProperty("ap")] public decimal? Ap { get; set; }
    [JsonProperty("chestsClaimedIds")] public List<int?>? ChestsClaimedIds { get; set; }
    [JsonProperty("chestsClaimedRewards")] public List<TavikTaskRewardDto>? ChestsClaimedRewards { get; set; }
    [JsonProperty("tasks")] public List<TavikTaskUserTaskItemDto>? Tasks { get; set; }
}

/// <summary>The player's progress on one task.</summary>
[WireRecord]
public sealed partial class TavikTaskUserTaskItemDto
{
    [JsonProperty("claimed")] public bool? Claimed { get; set; }
    [JsonProperty("count")] public long? Count { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
}

/// <summary>Claims a completed task.</summary>
[WireRecord]
public sealed partial class TavikTaskClaimReqDto
{
    [JsonProperty("taskId")] public string? TaskId { get; set; }
}

/// <summary>What a claimed task paid.</summary>
[WireRecord]
public sealed partial class TavikTaskClaimResDto
{
    [JsonProperty("ap"), Optional] public TavikTaskAPRetDto? Ap { get; set; }
    [JsonProperty("reward"), Optional] public TavikTaskRewardDto? Reward { get; set; }
    [JsonProperty("taskId")] public string? TaskId { get; set; }
}

/// <summary>The activity points that a claim added, and the new total.</summary>
[WireRecord]
public sealed partial class TavikTaskAPRetDto
{
    [JsonProperty("addAP")] public decimal? AddAP { get; set; }
    [JsonProperty("ap")] public decimal? Ap { get; set; }
}

/// <summary>Opens an activity-point chest.</summary>
[WireRecord]
public sealed partial class TavikTaskChestReqDto
{
    [JsonProperty("chestId")] public int? ChestId { get; set; }
}

/// <summary>What an opened chest gave.</summary>
[WireRecord]
public sealed partial class TavikTaskChestResDto
{
    [JsonProperty("ap")] public decimal? Ap { get; set; }
    [JsonProperty("chestId")] public int? ChestId { get; set; }
    [JsonProperty("reward"), Optional] public TavikTaskRewardDto? Reward { get; set; }
}

/// <summary>What one advert of the advert task paid.</summary>
[WireRecord]
public sealed partial class TavikTaskVideoResDto
{
    [JsonProperty("ap"), Optional] public TavikTaskVideoResDtoAp? Ap { get; set; }
    [JsonProperty("count")] public long? Count { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("reward"), Optional] public TavikTaskRewardDto? Reward { get; set; }
}

/// <summary>The advert task's activity-point object, of which nothing is kept.</summary>
[WireRecord]
public sealed partial class TavikTaskVideoResDtoAp;

/// <summary>The seconds until the daily tasks are renewed.</summary>
[WireRecord]
public sealed partial class TavikTaskRefreshTimeResDto
{
    [JsonProperty("refreshTimeLeft")] public long? RefreshTimeLeft { get; set; }
}
