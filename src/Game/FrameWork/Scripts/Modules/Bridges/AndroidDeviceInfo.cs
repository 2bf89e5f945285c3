using Newtonsoft.Json;

namespace Brimvale.Services;

/// <summary>The bridge to the device's facts. Its failures reach the caller.</summary>
public static class AndroidDeviceInfo
{
    public static DeviceInfo GetSystemInfo() => JsonConvert.DeserializeObject<DeviceInfo>(Phone.Current.Device.GetLocalInfo())
        ?? throw new InvalidDataException("The device reported no facts.");

    public static string GetAndroidId() => Phone.Current.Device.GetAndroidId();

    public static string GetLanguage() => Phone.Current.Device.GetLanguage();
}
