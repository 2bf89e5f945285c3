/*
 * Declares two leaderboard reads that differ in path, answer type and the Open mark.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Leaderboards.</summary>
[Endpoint]
public partial class TavikRankApi
{
    [Get("/plinthar/game/rank")]
    public virtual partial IEnumerator TavikRankControllerGetLeaderboard(Action<TavikRankDto?>? responseReceiver, bool? daily);

    /// <summary>
    /// Takes the same daily choice as the full board, but answers with a different type.
    /// </summary>
    [Get("/plinthar/game/rank/first"), Open]
    public virtual partial IEnumerator TavikRankControllerGetLeaderboardFirst(
        Action<TavikRankFirstDto?>? responseReceiver, bool? daily);
}
