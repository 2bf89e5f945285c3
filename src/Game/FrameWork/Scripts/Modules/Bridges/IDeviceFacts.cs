namespace Brimvale.Services;

public interface IDeviceFacts
{
    /// <summary>A JSON object with the members of <see cref="DeviceInfo"/>.</summary>
    string GetLocalInfo();

    string GetAndroidId();

    /// <summary>A language code or name.</summary>
    string GetLanguage();
}
