namespace Brimvale.Services;

/// <summary>The device's facts, each named as its JSON key.</summary>
public sealed class DeviceInfo
{
    public string? AndroidId;
    public string? Adid;
    public string? _Client;
    public string? Model;
    public string? oaid;
    public string? SystemLanguage;
    public string? SystemRegion;
    public string? Timezone;
    public string? Version;
    public bool VPN;
    public bool WifiProxy;
    public bool WechatInstall;
    public bool Rooted;
    public bool Simulator;

    /// <summary>Not sent to the server; <see cref="oaid"/> is.</summary>
    public string? Oaid;
}
