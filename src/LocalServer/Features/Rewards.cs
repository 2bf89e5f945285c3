/*
 * Turns a reward into a change of the calling player: money and diamonds are booked through the
 * store under the given reason, while energy and fruit are added to the player directly.
 */
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Features;

/// <summary>Hands out the rewards of chests and of the royal pass.</summary>
internal static class Rewards
{
    /// <summary>
    /// The enum member's name is the wire value, Money being sent as "money", so renaming a member
    /// changes the protocol.
    /// </summary>
    public static string WireName(this RewardKind kind) => kind.ToString().ToLowerInvariant();

    public static void Grant(Call call, Reward reward, Reason reason)
    {
        switch (reward.Kind)
        {
            case RewardKind.Money:
                call.Store.Book(call.Player, Currency.Money, reward.Amount, reason);
                break;
            case RewardKind.Diamond:
                call.Store.Book(call.Player, Currency.Diamond, reward.Amount, reason);
                break;
            case RewardKind.Energy:
                call.Player.Energy += (int)reward.Amount;
                break;
            // The fruit goes into one fixed slot, at index FruitKinds, whatever the reward; the
            // cast drops any fraction.
            case RewardKind.Fruit:
                call.Player.Fruits[Player.FruitKinds] += (int)reward.Amount;
                break;
        }
    }
}
