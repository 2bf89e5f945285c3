/*
 * Declares the requests around the player's energy: the POST operations buy or consume it, and the
 * GET operations read it, its price settings or its day limit.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Reading, buying and consuming energy.</summary>
[Endpoint]
public partial class TavikEnergyApi
{
    /// <summary>
    /// Sends no body, so the caller cannot state an amount or a price.
    /// </summary>
    [Post("/plinthar/game/energy/buy")]
    public virtual partial IEnumerator TavikEnergyControllerBuyEnergy(Action<BuyEnergyRespDto?>? responseReceiver);

    /// <summary>
    /// The country may be left out here, as it defaults to null, and a null value does not enter
    /// the query.
    /// </summary>
    [Get("/plinthar/game/energy/config"), Open]
    public virtual partial IEnumerator TavikEnergyControllerBuyEnergyConfig(
        Action<BuyEnergyConfigRespDto?>? responseReceiver, string? country = null);

    /// <summary>
    /// Takes no amount either; the outcome is known only from the answer.
    /// </summary>
    [Post("/plinthar/game/energy/consume")]
    public virtual partial IEnumerator TavikEnergyControllerConsumeEnergy(Action<ConsumeEnergyRespDto?>? responseReceiver);

    [Get("/plinthar/game/energy/daylimit")]
    public virtual partial IEnumerator TavikEnergyControllerGetDayLimit(Action<GetEnergyDayLimitRespDto?>? responseReceiver);

    [Get("/plinthar/game/energy")]
    public virtual partial IEnumerator TavikEnergyControllerGetEnergy(Action<GetEnergyRespDto?>? responseReceiver);
}
