using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Brimvale.Desktop.Hosting;
using Brimvale.Game;
using Brimvale.Http.Model;
using Brimvale.Services;
using Newtonsoft.Json;

namespace Brimvale.Desktop.StandIns;

/// <summary>This computer as a device: a random id that stays with the data folder, and the system's language, region and zone.</summary>
internal sealed class DeviceFacts(DataFolder folder) : IDeviceFacts
{
    private const string IdFile = "device-id";
    private const int IdLength = 16;

    private readonly string id = ReadId(folder);

    /// <summary>Empty when the system names a language alone, or none.</summary>
    private static string Region =>
        CultureInfo.CurrentCulture.Name.Split('-').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    public string GetAndroidId() => id;

    /// <summary>
    /// An id that is empty, longer than the server takes, damaged or unreadable would be refused at every login, so it is
    /// set aside and a new one made. This computer is then a new device, as it would be with a new data folder.
    /// </summary>
    private static string ReadId(DataFolder folder)
    {
        try
        {
            if (folder.ReadOrCreate(IdFile, NewId) is { Length: > 0 and <= PreLoginReqDto.MaxAndroidIdLength } id
                && !id.Any(char.IsControl))
            {
                return id;
            }

            Log.Warning($"The {IdFile} file is empty, too long or damaged, so it was set aside and a new one made.");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The {IdFile} file cannot be read, so it was set aside and a new one made: {failure.Message}");
        }

        folder.SetAside(IdFile);
        return folder.ReadOrCreate(IdFile, NewId);
    }

    private static string NewId() => RandomNumberGenerator.GetHexString(IdLength, lowercase: true);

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
