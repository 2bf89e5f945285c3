/*
 * Declares the three requests of the daily gift: two reads, and the POST that opens it.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>The daily gift.</summary>
[Endpoint]
public partial class TavikGiftApi
{
    [Get("/plinthar/game/gift")]
    public virtual partial IEnumerator TavikGiftControllerGet(Action<TavikGiftGetResDto?>? responseReceiver);

    [Get("/plinthar/game/gift/user")]
    public virtual partial IEnumerator TavikGiftControllerGetUser(Action<TavikGiftConfigResDto?>? responseReceiver);

    /// <summary>
    /// Takes no body, so the caller does not say which gift to open.
    /// </summary>
    [Post("/plinthar/game/gift/open")]
    public virtual partial IEnumerator TavikGiftControllerOpen(Action<TavikGiftOpenResDto?>? responseReceiver);
}
