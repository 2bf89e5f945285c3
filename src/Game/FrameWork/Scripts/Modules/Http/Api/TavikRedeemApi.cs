/*
 * Declares the single request that redeems a code, sent as a JSON body and answered through the
 * receiver.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Redeem codes.</summary>
[Endpoint]
public partial class TavikRedeemApi
{
    [Post("/plinthar/game/redeem")]
    public virtual partial IEnumerator TavikRedeemControllerRedeem(
        Action<TavikRedeemRedeemResDto?>? responseReceiver, TavikRedeemRedeemReqDto? body);
}
