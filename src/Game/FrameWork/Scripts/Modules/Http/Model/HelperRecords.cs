namespace Brimvale.Http.Model;

/// <summary>The player's own invite code.</summary>
[WireRecord]
public sealed partial class TavikHelperCodeResDto
{
    [JsonProperty("inviteCode")] public string? InviteCode { get; set; }
}

/// <summary>The player's invite link.</summary>
[WireRecord]
public sealed partial class TavikHelperShareUriResDto
{
    [JsonProperty("shareUri")] public string? ShareUri { get; set; }
}

/// <summary>Binds the owner of a code as the player's inviter.</summary>
[WireRecord]
public sealed partial class TavikHelperInviteReqDto
{
    [JsonProperty("inviteCode")] public string? InviteCode { get; set; }
}

/// <summary>The reward for binding an inviter, and the balances after it.</summary>
[WireRecord]
public sealed partial class TavikHelperInviteResDto
{
    [JsonProperty("addDiamond")] public double? AddDiamond { get; set; }
    [JsonProperty("addMoney")] public double? AddMoney { get; set; }
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
}

/// <summary>The player's inviter; no name means that none is bound yet.</summary>
[WireRecord]
public sealed partial class TavikHelperInviteByResDto
{
    [JsonProperty("inviteByName"), Optional] public string? InviteByName { get; set; }
}

/// <summary>How many helpers the player has, and what they have brought in.</summary>
[WireRecord]
public sealed partial class TavikHelperInfoResDto
{
    [JsonProperty("accReceivedDiamond")] public double? AccReceivedDiamond { get; set; }
    [JsonProperty("accReceivedMedal")] public int? AccReceivedMedal { get; set; }
    [JsonProperty("accReceivedMoney")] public double? AccReceivedMoney { get; set; }
    [JsonProperty("activeHelpers")] public int? ActiveHelpers { get; set; }
    [JsonProperty("totalHelpers")] public int? TotalHelpers { get; set; }
}

/// <summary>One invited player.</summary>
[WireRecord]
public sealed partial class TavikHelperInfoDto
{
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("medal")] public decimal? Medal { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
    [JsonProperty("nickname")] public string? Nickname { get; set; }
}

/// <summary>One page of invited players.</summary>
[WireRecord]
public sealed partial class TavikHelperListResDto
{
    [JsonProperty("helpers")] public List<TavikHelperInfoDto>? Helpers { get; set; }
    [JsonProperty("page"), DefaultsTo(1)] public int? Page { get; set; }
    [JsonProperty("pageSize"), DefaultsTo(20)] public int? PageSize { get; set; }
    [JsonProperty("total"), DefaultsTo(0)] public int? Total { get; set; }
}

/// <summary>A reward stage of the invite rules.</summary>
[WireRecord]
public sealed partial class TavikHelperOfferDto
{
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("medal")] public int? Medal { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
    [JsonProperty("requireLevel")] public int? RequireLevel { get; set; }
}

/// <summary>The invite rules: the reward stages, and the reward for binding an inviter.</summary>
[WireRecord]
public sealed partial class TavikHelperConfigResDto
{
    [JsonProperty("offers")] public List<TavikHelperOfferDto>? Offers { get; set; }
    [JsonProperty("rewardDiamond")] public double? RewardDiamond { get; set; }
    [JsonProperty("rewardMoney")] public double? RewardMoney { get; set; }
}

/// <summary>The helper reward that waits to be claimed.</summary>
[WireRecord]
public sealed partial class TavikHelperGetClaimOfferingResDto
{
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
}

/// <summary>The claimed helper reward, and the balances after it.</summary>
[WireRecord]
public sealed partial class TavikHelperClaimOfferingResDto
{
    [JsonProperty("addDiamond")] public double? AddDiamond { get; set; }
    [JsonProperty("addMoney")] public double? AddMoney { get; set; }
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
}
