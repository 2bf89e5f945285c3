namespace Brimvale.Http.Model;

/// <summary>A count of one fruit kind; the kind travels as its number, "1" to "5".</summary>
[WireRecord]
public sealed partial class TavikGameFruitTypeDto
{
    [JsonProperty("count")] public decimal? Count { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
}

/// <summary>A level's goal (PassNum lines), fruit targets and reward multipliers.</summary>
[WireRecord]
public sealed partial class TavikGameLevelConfigRespDto
{
    [JsonProperty("adMultiplier")] public decimal? AdMultiplier { get; set; }
    [JsonProperty("fruitMagnification")] public decimal? FruitMagnification { get; set; }
    [JsonProperty("fruits")] public List<TavikGameFruitTypeDto>? Fruits { get; set; }
    [JsonProperty("level")] public decimal? Level { get; set; }
    [JsonProperty("passNum")] public decimal? PassNum { get; set; }
    [JsonProperty("royalLevel")] public decimal? RoyalLevel { get; set; }
}

/// <summary>Reports a passed level. The multiplier is 0 unless the player watched an advert for it.</summary>
[WireRecord]
public sealed partial class TavikGameEndLevelReqDto
{
    [JsonProperty("comboMatchTimes")] public decimal? ComboMatchTimes { get; set; }
    [JsonProperty("fruits")] public List<TavikGameFruitTypeDto>? Fruits { get; set; }
    [JsonProperty("level")] public decimal? Level { get; set; }
    [JsonProperty("multiplier")] public decimal? Multiplier { get; set; }
}

/// <summary>The fruits credited for a passed level, and the new level count.</summary>
[WireRecord]
public sealed partial class TavikGameEndLevelRespDto
{
    [JsonProperty("fruits")] public List<TavikGameFruitTypeDto>? Fruits { get; set; }
    [JsonProperty("level")] public decimal? Level { get; set; }
    [JsonProperty("multiplier")] public decimal? Multiplier { get; set; }
}

/// <summary>The player's fruit stock and level count.</summary>
[WireRecord]
public sealed partial class TavikGameUserLevelRespDto
{
    [JsonProperty("fruits")] public List<TavikGameFruitTypeDto>? Fruits { get; set; }
    [JsonProperty("level")] public decimal? Level { get; set; }
}

/// <summary>A line-bonus tier: from line number Compose on, every RewardInterval-th line pays.</summary>
[WireRecord]
public sealed partial class ComposeBonusDto
{
    [JsonProperty("compose")] public int? Compose { get; set; }
    [JsonProperty("diamondBonus")] public double? DiamondBonus { get; set; }
    [JsonProperty("moneyBonus")] public double? MoneyBonus { get; set; }
    [JsonProperty("rewardInterval")] public int? RewardInterval { get; set; }
}

/// <summary>The line-bonus tiers, in the order in which they are searched.</summary>
[WireRecord]
public sealed partial class ComposeConfigResDto
{
    [JsonProperty("composeBonus")] public List<ComposeBonusDto>? ComposeBonus { get; set; }
}

/// <summary>Asks for the bonus of the lines cleared since the last credit.</summary>
[WireRecord]
public sealed partial class ComposeGiftOpenReqDto
{
    [JsonProperty("composeCount")] public long? ComposeCount { get; set; }
}

/// <summary>The credited line bonus and the balances after it.</summary>
[WireRecord]
public sealed partial class ComposeGiftOpenResDto
{
    [JsonProperty("addDiamond")] public double? AddDiamond { get; set; }
    [JsonProperty("addMoney")] public double? AddMoney { get; set; }
    [JsonProperty("diamond")] public double? Diamond { get; set; }
    [JsonProperty("money")] public double? Money { get; set; }
}

/// <summary>The player's running count of cleared lines, and what they have paid.</summary>
[WireRecord]
public sealed partial class ComposeUserInfoDto
{
    [JsonProperty("composeAccDiamond")] public double? ComposeAccDiamond { get; set; }
    [JsonProperty("composeAccMoney")] public double? ComposeAccMoney { get; set; }
    [JsonProperty("composeTimes")] public long? ComposeTimes { get; set; }
}

/// <summary>Client settings by country. OnlineTime is the seconds between two online-time reports.</summary>
[WireRecord]
public sealed partial class TavikClientConfigResDto
{
    [JsonProperty("dealInterstitial")] public int? DealInterstitial { get; set; }
    [JsonProperty("hiddenCoin")] public int? HiddenCoin { get; set; }
    [JsonProperty("onlineTime")] public int? OnlineTime { get; set; }
}
