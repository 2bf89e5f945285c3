using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Brimvale.Desktop.Hosting;
using Brimvale.Game;
using Brimvale.Services;
using Newtonsoft.Json;

namespace Brimvale.Desktop.StandIns;

/// <summary>This computer as a device: a random id that stays with the data folder, and the system's language, region and zone.</summary>
internal sealed class DeviceFacts(DataFolder folder) : IDeviceFacts
{
    private const int IdLength = 16;

    private readonly string id = folder.ReadOrCreate("device-id", () => RandomNumberGenerator.GetHexString(IdLength, lowercase: true));

    /// <summary>Empty when the system names a language alone, or none.</summary>
    private static string Region =>
        CultureInfo.CurrentCulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    public string GetAndroidId() => id;

    public string GetLanguage() => CultureInfo.CurrentUICulture.Name is { Length: > 0 } name ? name : Locale.English.Code;

    public string GetLocalInfo() => JsonConvert.SerializeObject(new DeviceInfo
    {
        AndroidId = id,
        _Client = "desktop",
        Model = RuntimeInformation.RuntimeIdentifier,
        SystemLanguage = GetLanguage(),
        SystemRegion = Region,
        Timezone = TimeZoneInfo.Local.Id,
        Version = DesignSettings.Current.Version,
    });
}
