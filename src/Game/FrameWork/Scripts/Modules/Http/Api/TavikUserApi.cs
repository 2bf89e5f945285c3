/*
 * Declares a read of the player's balances and two POST reports without a body, none of them
 * marked Open.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>The player's balances, and the reports of online time and watched adverts.</summary>
[Endpoint]
public partial class TavikUserApi
{
    /// <summary>
    /// Passes no duration, so the caller does not tell the server how long the player was online.
    /// </summary>
    [Post("/plinthar/game/user/onlineTime")]
    public virtual partial IEnumerator TavikUserControllerAddOnlineTime(Action<TavikAddOnlineTimeResDto?>? responseReceiver);

    [Get("/plinthar/game/user")]
    public virtual partial IEnumerator TavikUserControllerGet(Action<TavikUserDto?>? responseReceiver);

    [Post("/plinthar/game/user/video")]
    public virtual partial IEnumerator TavikUserControllerWatchVideo(Action<TavikWatchVideoResDto?>? responseReceiver);
}
