namespace Brimvale.Http.Model;

/// <summary>The energy cap and the rules for buying and recovering energy.</summary>
[WireRecord]
public sealed partial class BuyEnergyConfigRespDto
{
    [JsonProperty("buyAmount")] public int? BuyAmount { get; set; }
    [JsonProperty("buyLimit")] public int? BuyLimit { get; set; }
    [JsonProperty("maxEnergy")] public int? MaxEnergy { get; set; }
    [JsonProperty("recoveryInterval")] public int? RecoveryInterval { get; set; }
}

/// <summary>The player's energy, and the seconds until the next point recovers.</summary>
[WireRecord]
public sealed partial class GetEnergyRespDto
{
    [JsonProperty("energy")] public int? Energy { get; set; }
    [JsonProperty("nextRecoveryTime")] public int? NextRecoveryTime { get; set; }
}

/// <summary>Today's energy purchases: allowed and made.</summary>
[WireRecord]
public sealed partial class GetEnergyDayLimitRespDto
{
    [JsonProperty("buyLimit")] public int? BuyLimit { get; set; }
    [JsonProperty("buyTimes")] public int? BuyTimes { get; set; }
}

/// <summary>The energy that a purchase added, and the new total.</summary>
[WireRecord]
public sealed partial class BuyEnergyRespDto
{
    [JsonProperty("added")] public int? Added { get; set; }
    [JsonProperty("current")] public int? Current { get; set; }
}

/// <summary>The energy that starting a level took, and what remains.</summary>
[WireRecord]
public sealed partial class ConsumeEnergyRespDto
{
    [JsonProperty("consumed")] public int? Consumed { get; set; }
    [JsonProperty("remaining")] public int? Remaining { get; set; }
}
