/*
 * Declares the paged reads of the two balance histories and the upload of an operation log.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>The histories of both balances, and the upload of an operation log.</summary>
[Endpoint]
public partial class TavikUserLogsApi
{
    /// <summary>
    /// A byte array is sent as it is, not as JSON. There is no receiver, so no answer data comes
    /// back, though an error can still be thrown.
    /// </summary>
    [Post("/plinthar/game/user/logs/op")]
    public virtual partial IEnumerator TavikUserLogsControllerAddOpLog(byte[]? body);

    [Get("/plinthar/game/user/logs/diamond")]
    public virtual partial IEnumerator TavikUserLogsControllerGetDiamondLogs(
        Action<TavikUserDiamondLogsRespDto?>? responseReceiver, decimal? page, decimal? pageSize);

    [Get("/plinthar/game/user/logs/money")]
    public virtual partial IEnumerator TavikUserLogsControllerGetMoneyLogs(
        Action<TavikUserMoneyLogsRespDto?>? responseReceiver, decimal? page, decimal? pageSize);
}
