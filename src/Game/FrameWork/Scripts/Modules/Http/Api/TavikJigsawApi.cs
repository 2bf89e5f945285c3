/*
 * Declares the requests of the jigsaw: an Open read of the configuration, a read of the player's
 * state, and the POST operations that open, request and exchange.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Jigsaw pieces, puzzles and their rewards.</summary>
[Endpoint]
public partial class TavikJigsawApi
{
    [Get("/plinthar/game/jigsaw/config"), Open]
    public virtual partial IEnumerator JigsawControllerConfig(Action<JigsawConfigDto?>? responseReceiver, string? country);

    /// <summary>
    /// Sends no body, so the caller does not say which reward it expects.
    /// </summary>
    [Post("/plinthar/game/jigsaw/exchange")]
    public virtual partial IEnumerator JigsawControllerExchangePuzzleReward(
        Action<JigsawExchangePuzzleRewardResDto?>? responseReceiver);

    /// <summary>
    /// Opens a piece without any input, unlike the opening of a puzzle below, which needs a body.
    /// </summary>
    [Post("/plinthar/game/jigsaw/open")]
    public virtual partial IEnumerator JigsawControllerOpen(Action<JigsawOpenPieceResDto?>? responseReceiver);

    [Post("/plinthar/game/jigsaw/openPuzzle")]
    public virtual partial IEnumerator JigsawControllerOpenPuzzle(
        Action<JigsawOpenPuzzleResDto?>? responseReceiver, JigsawOpenPuzzleReqDto? body);

    [Post("/plinthar/game/jigsaw/request")]
    public virtual partial IEnumerator JigsawControllerRequest(
        Action<JigsawRequestPieceResDto?>? responseReceiver, JigsawRequestPieceReqDto? body);

    /// <summary>
    /// Not marked Open, as the answer depends on which player asks.
    /// </summary>
    [Get("/plinthar/game/jigsaw/user")]
    public virtual partial IEnumerator JigsawControllerUser(Action<JigsawUserResDto?>? responseReceiver);
}
