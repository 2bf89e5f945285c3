/*
 * Declares the requests of the daily tasks. The player's data and the POST operations for chests,
 * claims and videos are not marked Open, while the configuration, the refresh time and the cache
 * cleaning are.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Daily tasks and their chests.</summary>
[Endpoint]
public partial class TavikTaskApi
{
    [Post("/plinthar/game/task/chest")]
    public virtual partial IEnumerator TavikTaskControllerChest(
        Action<TavikTaskChestResDto?>? responseReceiver, TavikTaskChestReqDto? body);

    [Post("/plinthar/game/task/claim")]
    public virtual partial IEnumerator TavikTaskControllerClaim(
        Action<TavikTaskClaimResDto?>? responseReceiver, TavikTaskClaimReqDto? body);

    /// <summary>
    /// Its name promises an effect despite the GET, so it is no plain read. The answer has no
    /// model, and the receiver gets a bare object or null.
    /// </summary>
    [Get("/plinthar/game/task/clean-cache"), Open]
    public virtual partial IEnumerator TavikTaskControllerCleanCache(Action<object?>? responseReceiver);

    [Get("/plinthar/game/task/config"), Open]
    public virtual partial IEnumerator TavikTaskControllerList(Action<TavikTaskConfigResDto?>? responseReceiver, string? country);

    [Get("/plinthar/game/task/refreshTime"), Open]
    public virtual partial IEnumerator TavikTaskControllerRefreshTime(Action<TavikTaskRefreshTimeResDto?>? responseReceiver);

    [Get("/plinthar/game/task/user")]
    public virtual partial IEnumerator TavikTaskControllerUser(Action<TavikTaskUserDataDto?>? responseReceiver);

    /// <summary>
    /// Takes no body, so the report does not say which video was watched.
    /// </summary>
    [Post("/plinthar/game/task/video")]
    public virtual partial IEnumerator TavikTaskControllerWatchVideo(Action<TavikTaskVideoResDto?>? responseReceiver);
}
