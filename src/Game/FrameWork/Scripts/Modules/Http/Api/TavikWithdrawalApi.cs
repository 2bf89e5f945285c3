/*
 * Declares the requests for cashing out. Money and diamonds each have their own configuration,
 * player data and POST under their own path, while the history, the notice and the payout target
 * stand beside them. The three configurations under the general, diamond and money paths are
 * marked Open and take a country.
 */
using System.Collections;
using Brimvale.Http.Model;

namespace Brimvale.Http.Api;

/// <summary>Cashing out money and diamonds, payout methods and the history.</summary>
[Endpoint]
public partial class TavikWithdrawalApi
{
    [Get("/plinthar/game/tx/config"), Open]
    public virtual partial IEnumerator TavikWithdrawalControllerConfig(
        Action<TavikTxConfigDto?>? responseReceiver, string? country);

    [Get("/plinthar/game/tx/history")]
    public virtual partial IEnumerator TavikWithdrawalControllerHistory(Action<TavikTxHistoryDto?>? responseReceiver);

    [Get("/plinthar/game/tx/notice")]
    public virtual partial IEnumerator TavikWithdrawalControllerNotice(Action<TavikTxNoticeResDto?>? responseReceiver);

    [Get("/plinthar/game/tx/diamond/config"), Open]
    public virtual partial IEnumerator TavikWithdrawalDiamondControllerConfig(
        Action<TavikWithdrawalDiamondConfigResDto?>? responseReceiver, string? country);

    /// <summary>
    /// The player's side of the diamond cash-out, so it lacks the Open mark of the configuration
    /// above.
    /// </summary>
    [Get("/plinthar/game/tx/diamond/user")]
    public virtual partial IEnumerator TavikWithdrawalDiamondControllerUserData(
        Action<TavikWithdrawalUserInfoResDto?>? responseReceiver);

    /// <summary>
    /// Cashes out diamonds with a JSON body. The answer comes only through the receiver, so passing
    /// null there discards it.
    /// </summary>
    [Post("/plinthar/game/tx/diamond")]
    public virtual partial IEnumerator TavikWithdrawalDiamondControllerWithdrawal(
        Action<TavikWithdrawDiamondResDto?>? responseReceiver, TavikWithdrawDiamondReqDto? body);

    [Get("/plinthar/game/tx/money/config"), Open]
    public virtual partial IEnumerator TavikWithdrawalMoneyControllerConfig(
        Action<TavikMoneyTxConfigResDto?>? responseReceiver, string? country);

    /// <summary>
    /// The money counterpart, with its own body and answer types, which cannot be exchanged for the
    /// diamond ones.
    /// </summary>
    [Post("/plinthar/game/tx/money")]
    public virtual partial IEnumerator TavikWithdrawalMoneyControllerMoneyCashOut(
        Action<TavikMoneyTxResDto?>? responseReceiver, TavikMoneyTxReqDto? body);

    [Get("/plinthar/game/tx/money/user")]
    public virtual partial IEnumerator TavikWithdrawalMoneyControllerUserData(Action<TavikMoneyTxDataResDto?>? responseReceiver);

    /// <summary>
    /// Stores a payout target. The same type serves as body and as answer, so a change to it
    /// affects both directions.
    /// </summary>
    [Post("/plinthar/game/tx/target")]
    public virtual partial IEnumerator TavikWithdrawalTargetControllerAddTargetOrg(
        Action<TavikUserTxConfigDto?>? responseReceiver, TavikUserTxConfigDto? body);

    /// <summary>
    /// Reads the target from the path that the POST above writes to, but wraps it in a different
    /// answer type.
    /// </summary>
    [Get("/plinthar/game/tx/target")]
    public virtual partial IEnumerator TavikWithdrawalTargetControllerGetTargetOrg(
        Action<TavikUserTxConfigRespDto?>? responseReceiver);

    /// <summary>
    /// Takes a country like the other configurations, yet is not marked Open.
    /// </summary>
    [Get("/plinthar/game/tx/target/config")]
    public virtual partial IEnumerator TavikWithdrawalTargetControllerGetTargetOrgConfig(
        Action<TavikTxTargetOrgRespDto?>? responseReceiver, string? country);
}
