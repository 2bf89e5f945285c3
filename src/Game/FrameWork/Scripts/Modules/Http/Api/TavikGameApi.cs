/*
 * Declares the requests for levels, compose gifts, the royal pass and the client settings. The
 * Open operations read configurations by country, while those on the player's own state lack that
 * mark. A level is fetched with its start operation and reported with its end operation.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Levels, the line-clear bonus, the royal pass and the client settings.</summary>
[Endpoint]
public partial class TavikGameApi
{
    [Get("/plinthar/game/compose/config"), Open]
    public virtual partial IEnumerator ComposeControllerGetConfig(
        Action<ComposeConfigResDto?>? responseReceiver, string? country);

    [Get("/plinthar/game/compose/user")]
    public virtual partial IEnumerator ComposeControllerGetUserCompose(Action<ComposeUserInfoDto?>? responseReceiver);

    /// <summary>
    /// The request travels as a JSON body, and what the gift held comes back only in the answer.
    /// </summary>
    [Post("/plinthar/game/compose/open")]
    public virtual partial IEnumerator ComposeControllerOpenCompose(
        Action<ComposeGiftOpenResDto?>? responseReceiver, ComposeGiftOpenReqDto? body);

    [Get("/plinthar/game/client/config"), Open]
    public virtual partial IEnumerator TavikClientConfigControllerClient(
        Action<TavikClientConfigResDto?>? responseReceiver, string? country);

    // The server spells this path "royol".
    [Post("/plinthar/game/royol/claim")]
    public virtual partial IEnumerator TavikGameControllerClaimRoyal(
        Action<TavikGameClaimRoyalRespDto?>? responseReceiver, TavikGameClaimRoyalReqDto? body);

    /// <summary>
    /// Reports the level's end in a JSON body. If the exception factory finds an error, it is
    /// thrown and the receiver is not called.
    /// </summary>
    [Post("/plinthar/game/level/end")]
    public virtual partial IEnumerator TavikGameControllerEndLevel(
        Action<TavikGameEndLevelRespDto?>? responseReceiver, TavikGameEndLevelReqDto? body);

    [Get("/plinthar/game/royal/config"), Open]
    public virtual partial IEnumerator TavikGameControllerGetRoyalConfig(
        Action<TavikGameRoyalConfigRespDto?>? responseReceiver, string? country);

    [Get("/plinthar/game/level/user")]
    public virtual partial IEnumerator TavikGameControllerGetUserLevel(Action<TavikGameUserLevelRespDto?>? responseReceiver);

    /// <summary>
    /// This path says "royal" where the claim's says "royol", so the two must not be brought into
    /// line.
    /// </summary>
    [Get("/plinthar/game/royal/user")]
    public virtual partial IEnumerator TavikGameControllerGetUserRoyal(Action<TavikGameUserRoyalRespDto?>? responseReceiver);

    /// <summary>
    /// Answers with the level's configuration. Although it starts a level, it is a GET, so the
    /// level goes into the query and not into a body.
    /// </summary>
    [Get("/plinthar/game/level/start")]
    public virtual partial IEnumerator TavikGameControllerStartLevel(
        Action<TavikGameLevelConfigRespDto?>? responseReceiver, decimal? level);
}
