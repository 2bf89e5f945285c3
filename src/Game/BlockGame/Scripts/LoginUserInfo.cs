namespace Brimvale.Services;

/// <summary>The signed-in user.</summary>
public sealed class LoginUserInfo
{
    public bool redAvaliable;

    /// <summary>A country code; it chooses the server's configuration and the currency symbol.</summary>
    public string? myCountry = "";

    public string myNickname = "";
    public string myAvater = "";
    public string myUid = "";
    public string myEMail = "";

    /// <summary>A guest must sign in before playing.</summary>
    public bool isGuest;

    public bool isBind;

    /// <summary>The pacing of adverts. The login answers carry one too, which is not used.</summary>
    public AdConfigDto adConfig = new() { F = 30, M = 90, N = 1, S = 120 };

    public bool RedAvaliable { get => redAvaliable; set => redAvaliable = value; }

    public string? UserCountry { get => myCountry; set => myCountry = value; }

    public string UserNickname { get => myNickname; set => myNickname = value; }

    public string UserAvater { get => myAvater; set => myAvater = value; }

    public string UserUid { get => myUid; set => myUid = value; }

    public string Email { get => myEMail; set => myEMail = value; }

    public bool IsGuest { get => isGuest; set => isGuest = value; }

    public bool IsBind { get => isBind; set => isBind = value; }

    public AdConfigDto AdConfig { get => adConfig; set => adConfig = value; }
}
