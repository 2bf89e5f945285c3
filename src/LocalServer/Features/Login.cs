/*
 * Answers the two requests that hand out a token. PreLogin finds the player of a device id or
 * creates one, and ties the player to a public key; SignIn clears the guest flag of a player found
 * by device id and creates nobody. Both restart the count of online time and take uid, email and
 * avatar from the same helpers, though a guest's email is sent empty.
 */
using System.Globalization;
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;

namespace Brimvale.LocalServer.Features;

/// <summary>The device login of every launch, and the sign-in that turns a guest into a player.</summary>
internal static class Login
{
    private const string SignInCodePrefix = "local-";

    public static PreLoginResDto PreLogin(Call call)
    {
        var body = call.Body<PreLoginReqDto>();
        // Version only has to be present, as its value is not read here. The key's form is checked
        // unless the call allows unsigned requests.
        if (body is not { AndroidId: { } deviceId, PublicKey: { } key, DeviceInfo: { } device, Version: not null }
            || deviceId.Length is 0 or > PreLoginReqDto.MaxAndroidIdLength
            || !(call.AllowUnsigned || Gatekeeper.IsDeviceKey(key)))
        {
            throw Refusal.Malformed();
        }

        var known = call.Store.FindByDevice(deviceId);
        // The region sets the country only when the player is created; a known player keeps the
        // stored one.
        var player = known ?? call.Store.CreatePlayer(deviceId, CountryOf(device) ?? call.Rules.Accounts.DefaultCountry);
        // The first key seen is bound to the player. A later login must bring the same one, or it
        // is refused before a token is issued.
        player.PublicKey ??= key;
        if (player.PublicKey != key)
            throw Refusal.Unauthorized("Server_OtherKey");

        // The game counts online time from its login, so the server does too.
        player.LastSeen = call.Now;
        player.OnlineCountedUntil = call.Time;
        return new PreLoginResDto(
            available: true,
            avatar: AvatarOf(call, player),
            code: 0,
            country: player.Country,
            email: player.IsGuest ? "" : EmailOf(call, player),
            isBind: !player.IsGuest,
            isGuest: player.IsGuest,
            isNew: known is null,
            message: "ok",
            name: player.Name,
            timestamp: call.Now.ToUnixTimeMilliseconds(),
            token: call.Store.IssueToken(player),
            uid: UidOf(player));
    }

    /// <summary>
    /// Works once per player: success ends the guest state that the lookup demands, so a repeat is
    /// refused.
    /// </summary>
    public static GoogleLoginResDto SignIn(Call call)
    {
        if (call.Body<GoogleLoginReqDto>() is not { Code: { } code, DeviceInfo.AndroidId: { } deviceId, Version: { } version })
            throw Refusal.Malformed();

        // The request carries neither token nor key, so it must never open an account that has something in it.
        if (!(call.AllowUnsigned || IsSignInCode(code)) || call.Store.FindByDevice(deviceId) is not { IsGuest: true } player)
            throw Refusal.Unauthorized("Server_SignInRefused");

        player.IsGuest = false;
        player.OnlineCountedUntil = call.Time;
        // Must come before IssueToken below, or the token sent in this reply would be revoked with
        // the old ones.
        call.Store.RevokeTokens(player);
        return new GoogleLoginResDto(
            adConfig: new AdConfigDto(),
            available: true,
            avatar: AvatarOf(call, player),
            country: player.Country,
            email: EmailOf(call, player),
            isBind: true,
            name: player.Name,
            token: call.Store.IssueToken(player),
            uid: UidOf(player),
            version: version);
    }

    /// <summary>
    /// "local-3f" and "local-3F" pass; "local-" has no digits and "local-xyz" has other letters, so
    /// both fail.
    /// </summary>
    private static bool IsSignInCode(string code) =>
        code.StartsWith(SignInCodePrefix, StringComparison.Ordinal)
        && code[SignInCodePrefix.Length..] is { Length: > 0 } digits
        && digits.All(char.IsAsciiHexDigit);

    /// <summary>
    /// "us" gives "US", while "USA" or "U1" gives null and leaves the choice to the caller.
    /// </summary>
    private static string? CountryOf(DeviceInfoDto device) =>
        device.SystemRegion is { Length: 2 } region && region.All(char.IsAsciiLetter) ? region.ToUpperInvariant() : null;

    private static string UidOf(Player player) => player.Id.ToString(CultureInfo.InvariantCulture);

    private static string EmailOf(Call call, Player player) => $"player{player.Id}@{call.Rules.Accounts.EmailDomain}";

    private static string AvatarOf(Call call, Player player) => call.Origin + Avatars.PathOf(player.Avatar);
}
