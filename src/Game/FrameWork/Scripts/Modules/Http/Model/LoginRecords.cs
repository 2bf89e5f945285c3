namespace Brimvale.Http.Model;

/// <summary>How often interstitial adverts may be shown.</summary>
[WireRecord]
public sealed partial class AdConfigDto
{
    [JsonProperty("f"), DefaultsTo(30)] public int? F { get; set; }
    [JsonProperty("m"), DefaultsTo(90)] public int? M { get; set; }
    [JsonProperty("n"), DefaultsTo(1)] public int? N { get; set; }
    [JsonProperty("s"), DefaultsTo(120)] public int? S { get; set; }
}

/// <summary>The device's description, sent with every login.</summary>
[WireRecord]
public sealed partial class DeviceInfoDto
{
    [JsonProperty("VPN"), Optional] public bool? VPN { get; set; }
    [JsonProperty("WifiProxy"), Optional] public bool? WifiProxy { get; set; }
    [JsonProperty("adid"), Optional] public string? Adid { get; set; }
    [JsonProperty("android_id"), Optional] public string? AndroidId { get; set; }
    [JsonProperty("client")] public string? _Client { get; set; }
    [JsonProperty("model"), Optional] public string? Model { get; set; }
    [JsonProperty("odid"), Optional] public string? Odid { get; set; }
    [JsonProperty("rooted"), Optional] public bool? Rooted { get; set; }
    [JsonProperty("simulator"), Optional] public bool? Simulator { get; set; }
    [JsonProperty("system_language"), Optional] public string? SystemLanguage { get; set; }
    [JsonProperty("system_region"), Optional] public string? SystemRegion { get; set; }
    [JsonProperty("timezone"), Optional] public string? Timezone { get; set; }
    [JsonProperty("version"), Optional] public string? Version { get; set; }
    [JsonProperty("wechat_install"), Optional] public bool? WechatInstall { get; set; }
}

/// <summary>Trades a Google sign-in's authorisation code for a token.</summary>
[WireRecord]
public sealed partial class GoogleLoginReqDto
{
    [JsonProperty("app"), DefaultsTo("")] public string? App { get; set; }
    [JsonProperty("code"), DefaultsTo("test-user"), Secret] public string? Code { get; set; }
    [JsonProperty("deviceInfo")] public DeviceInfoDto? DeviceInfo { get; set; }
    [JsonProperty("version"), DefaultsTo("1.0.0")] public string? Version { get; set; }
}

/// <summary>The user and bearer token after a Google sign-in.</summary>
[WireRecord]
public sealed partial class GoogleLoginResDto
{
    [JsonProperty("adConfig")] public AdConfigDto? AdConfig { get; set; }
    [JsonProperty("available")] public bool? Available { get; set; }
    [JsonProperty("avatar"), Optional] public string? Avatar { get; set; }
    [JsonProperty("country"), DefaultsTo("")] public string? Country { get; set; }
    [JsonProperty("email"), Optional] public string? Email { get; set; }
    [JsonProperty("isBind")] public bool? IsBind { get; set; }
    [JsonProperty("name"), Optional] public string? Name { get; set; }
    [JsonProperty("token"), DefaultsTo("token"), Secret] public string? Token { get; set; }
    [JsonProperty("uid")] public string? Uid { get; set; }
    [JsonProperty("version")] public string? Version { get; set; }
}

/// <summary>Confirms a logout.</summary>
[WireRecord]
public sealed partial class LogoutResDto
{
    [JsonProperty("status"), DefaultsTo("ok")] public string? Status { get; set; }
}

/// <summary>Trades a Meta sign-in's authorisation code for a token.</summary>
[WireRecord]
public sealed partial class MetaLoginReqDto
{
    [JsonProperty("app"), DefaultsTo("")] public string? App { get; set; }
    [JsonProperty("code"), DefaultsTo("test-user"), Secret] public string? Code { get; set; }
    [JsonProperty("deviceInfo")] public DeviceInfoDto? DeviceInfo { get; set; }
    [JsonProperty("version"), DefaultsTo("1.0.0")] public string? Version { get; set; }
}

/// <summary>The user and bearer token after a Meta sign-in.</summary>
[WireRecord]
public sealed partial class MetaLoginResDto
{
    [JsonProperty("adConfig")] public AdConfigDto? AdConfig { get; set; }
    [JsonProperty("available")] public bool? Available { get; set; }
    [JsonProperty("avatar"), Optional] public string? Avatar { get; set; }
    [JsonProperty("country"), DefaultsTo("")] public string? Country { get; set; }
    [JsonProperty("isBind")] public bool? IsBind { get; set; }
    [JsonProperty("name"), Optional] public string? Name { get; set; }
    [JsonProperty("token"), DefaultsTo(""), Secret] public string? Token { get; set; }
    [JsonProperty("uid")] public string? Uid { get; set; }
}

/// <summary>Logs the device in at every start and registers the public key of its request signatures.</summary>
[WireRecord]
public sealed partial class PreLoginReqDto
{
    /// <summary>The longest device id that the game server takes: a longer one is refused at every login.</summary>
    public const int MaxAndroidIdLength = 128;

    [JsonProperty("android_id"), DefaultsTo("")] public string? AndroidId { get; set; }
    [JsonProperty("code"), Optional, FilledWith("")] public string? Code { get; set; }
    [JsonProperty("deviceInfo")] public DeviceInfoDto? DeviceInfo { get; set; }
    [JsonProperty("publicKey"), DefaultsTo("")] public string? PublicKey { get; set; }
    [JsonProperty("version"), DefaultsTo("1.0.0")] public string? Version { get; set; }
}

/// <summary>The device's user and bearer token. Code 0 is success; the timestamp is in Unix milliseconds.</summary>
[WireRecord]
public sealed partial class PreLoginResDto
{
    [JsonProperty("adConfig"), Optional] public AdConfigDto? AdConfig { get; set; }
    [JsonProperty("available"), Optional, FilledWith(false)] public bool? Available { get; set; }
    [JsonProperty("avatar"), Optional, FilledWith("")] public string? Avatar { get; set; }
    [JsonProperty("code")] public int? Code { get; set; }
    [JsonProperty("country"), DefaultsTo("")] public string? Country { get; set; }
    [JsonProperty("email"), Optional, FilledWith("")] public string? Email { get; set; }
    [JsonProperty("isBind"), Optional, FilledWith(false)] public bool? IsBind { get; set; }
    [JsonProperty("isGuest"), Optional, FilledWith(false)] public bool? IsGuest { get; set; }
    [JsonProperty("isNew"), Optional, FilledWith(false)] public bool? IsNew { get; set; }
    [JsonProperty("message"), DefaultsTo("")] public string? Message { get; set; }
    [JsonProperty("name"), Optional, FilledWith("")] public string? Name { get; set; }
    [JsonProperty("timestamp"), Optional] public long? Timestamp { get; set; }
    [JsonProperty("token"), DefaultsTo("token"), Secret] public string? Token { get; set; }
    [JsonProperty("uid"), Optional, FilledWith("")] public string? Uid { get; set; }
}
