/*
 * Declares two reads of contact channels, both marked Open, whose answers reach the caller only
 * through the receiver.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>The contact channels of the club and of customer service.</summary>
[Endpoint]
public partial class GameConfigApi
{
    [Get("/plinthar/game/config/contacts"), Open]
    public virtual partial IEnumerator GameConfigControllerGetAllContactConfig(Action<GameContactsRespDto?>? responseReceiver);

    /// <summary>
    /// Reads one channel, named in the query, whereas the plural path above takes no argument.
    /// </summary>
    [Get("/plinthar/game/config/contact"), Open]
    public virtual partial IEnumerator GameConfigControllerGetContactConfig(
        Action<GameContactRespDto?>? responseReceiver, string? channel);
}
