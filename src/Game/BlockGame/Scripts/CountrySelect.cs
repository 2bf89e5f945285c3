namespace Brimvale.Services;

/// <summary>The regions that a developer can pose as. Each name is sent as it stands.</summary>
public enum CountrySelect
{
    PH,
    BR,
    ID,
    VN,
    MY,
    SA,
    AE,
    KW,
    EG,
    MM,
    BD,
}
