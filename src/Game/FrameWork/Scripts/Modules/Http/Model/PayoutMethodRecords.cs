namespace Brimvale.Http.Model;

/// <summary>The payout methods offered in a country.</summary>
[WireRecord]
public sealed partial class TavikTxTargetOrgRespDto
{
    [JsonProperty("country")] public string? Country { get; set; }
    [JsonProperty("currency")] public string? Currency { get; set; }
    [JsonProperty("items")] public List<TavikTxTargetDto>? Items { get; set; }
}

/// <summary>A payout method on offer: a "WALLET" or a "BANK_TRANSFER", with the details that it needs.</summary>
[WireRecord]
public sealed partial class TavikTxTargetDto
{
    [JsonProperty("bankTargetOrg"), Optional] public List<TavikTxTargetBankDto>? BankTargetOrg { get; set; }
    [JsonProperty("fee")] public string? Fee { get; set; }
    [JsonProperty("minLimit")] public decimal? MinLimit { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("needed")] public List<TavikTxTargetParams>? Needed { get; set; }
    [JsonProperty("paymentMethodType")] public string? PaymentMethodType { get; set; }
    [JsonProperty("targetOrg")] public string? TargetOrg { get; set; }
}

/// <summary>One detail to fill in. Type names the detail; the other members are localisation terms.</summary>
[WireRecord]
public sealed partial class TavikTxTargetParams
{
    [JsonProperty("info")] public string? Info { get; set; }
    [JsonProperty("name")] public string? Name { get; set; }
    [JsonProperty("placeholder")] public string? Placeholder { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
}

/// <summary>One bank of a payout method.</summary>
[WireRecord]
public sealed partial class TavikTxTargetBankDto
{
    [JsonProperty("return")] public string? _Return { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
}

/// <summary>A payout method saved for the player. A new one is sent with an empty id.</summary>
[WireRecord]
public sealed partial class TavikUserTxConfigDto
{
    [JsonProperty("CNPJ"), Optional] public string? CNPJ { get; set; }
    [JsonProperty("accountNo"), Optional] public string? AccountNo { get; set; }
    [JsonProperty("bankBranchCode"), Optional] public string? BankBranchCode { get; set; }
    [JsonProperty("bankId"), Optional] public string? BankId { get; set; }
    [JsonProperty("email"), Optional] public string? Email { get; set; }
    [JsonProperty("fullName"), Optional] public string? FullName { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("minLimit"), Optional] public decimal? MinLimit { get; set; }
    [JsonProperty("targetOrg")] public string? TargetOrg { get; set; }
}

/// <summary>The player's saved payout methods; the first is the one in use.</summary>
[WireRecord]
public sealed partial class TavikUserTxConfigRespDto
{
    [JsonProperty("items")] public List<TavikUserTxConfigDto>? Items { get; set; }
}
