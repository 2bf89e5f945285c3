/*
 * Declares the requests of the invitation scheme: reads of its configuration, code, share link and
 * helpers, the sending of an invitation, and the claim of the offering. Only the configuration is
 * marked Open.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Invitations, the helpers that they bring, and their rewards.</summary>
[Endpoint]
public partial class TavikHelperApi
{
    /// <summary>
    /// Claims the offering. The same path with GET only reads it, so the verb alone tells the two
    /// apart.
    /// </summary>
    [Post("/plinthar/game/helper/offering")]
    public virtual partial IEnumerator TavikHelperControllerClaimMoney(Action<TavikHelperClaimOfferingResDto?>? responseReceiver);

    [Get("/plinthar/game/helper/config"), Open]
    public virtual partial IEnumerator TavikHelperControllerConfig(
        Action<TavikHelperConfigResDto?>? responseReceiver, string? country);

    /// <summary>
    /// Shares the claim's path but has an answer type of its own, so the receivers cannot be
    /// swapped.
    /// </summary>
    [Get("/plinthar/game/helper/offering")]
    public virtual partial IEnumerator TavikHelperControllerGetClaimMoney(
        Action<TavikHelperGetClaimOfferingResDto?>? responseReceiver);

    /// <summary>
    /// The caller has to pass active, while page and pageSize may be left out; a null page does not
    /// enter the query.
    /// </summary>
    [Get("/plinthar/game/helper/helperlist")]
    public virtual partial IEnumerator TavikHelperControllerHelperList(
        Action<TavikHelperListResDto?>? responseReceiver, int? active, int? page = null, int? pageSize = null);

    /// <summary>
    /// The one operation here that sends a body.
    /// </summary>
    [Post("/plinthar/game/helper/invite")]
    public virtual partial IEnumerator TavikHelperControllerInvite(
        Action<TavikHelperInviteResDto?>? responseReceiver, TavikHelperInviteReqDto? body);

    /// <summary>
    /// Asks for the player's own inviter, the opposite direction from the helper list.
    /// </summary>
    [Get("/plinthar/game/helper/self_inviter")]
    public virtual partial IEnumerator TavikHelperControllerInviteBy(Action<TavikHelperInviteByResDto?>? responseReceiver);

    [Get("/plinthar/game/helper/code")]
    public virtual partial IEnumerator TavikHelperControllerInviteCode(Action<TavikHelperCodeResDto?>? responseReceiver);

    [Get("/plinthar/game/helper/info")]
    public virtual partial IEnumerator TavikHelperControllerInviteInfo(Action<TavikHelperInfoResDto?>? responseReceiver);

    [Get("/plinthar/game/helper/shareuri")]
    public virtual partial IEnumerator TavikHelperControllerShareUri(Action<TavikHelperShareUriResDto?>? responseReceiver);
}
