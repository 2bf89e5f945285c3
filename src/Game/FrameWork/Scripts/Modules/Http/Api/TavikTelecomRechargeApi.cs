/*
 * Declares the telephone top-ups: reads of the options, the player's state and the past records,
 * and the POST that places an order.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Telephone top-ups.</summary>
[Endpoint]
public partial class TavikTelecomRechargeApi
{
    /// <summary>
    /// The options are asked for one telephone number, which travels in the query.
    /// </summary>
    [Get("/plinthar/telecom/recharge/options")]
    public virtual partial IEnumerator TavikTelecomRechargeControllerGetConfig(
        Action<TavikTelecomRechargeConfigDto?>? responseReceiver, string? phoneNumber);

    [Get("/plinthar/telecom/recharge/user")]
    public virtual partial IEnumerator TavikTelecomRechargeControllerGetUser(
        Action<TavikTelecomRechargeUserDto?>? responseReceiver);

    [Get("/plinthar/telecom/recharge/records")]
    public virtual partial IEnumerator TavikTelecomRechargeControllerHistory(
        Action<TavikTelecomRechargeRecordsDto?>? responseReceiver);

    /// <summary>
    /// The order travels as a JSON body. An error from the exception factory is thrown before the
    /// receiver is reached.
    /// </summary>
    [Post("/plinthar/telecom/recharge")]
    public virtual partial IEnumerator TavikTelecomRechargeControllerRecharge(
        Action<TavikTelecomRechargeRespDto?>? responseReceiver, TavikTelecomRechargeReqDto? body);
}
