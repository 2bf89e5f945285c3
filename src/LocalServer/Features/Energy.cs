/*
 * Reports, sells and spends energy. Consume sets HasPaidForLevel, which Levels.Start requires and
 * clears, so it has to come before each level start. Buy and Consume leave RecoveryStart alone;
 * Player.CatchUp starts or ends the recovery when it next runs.
 */
using Brimvale.LocalServer.Hosting;

namespace Brimvale.LocalServer.Features;

/// <summary>Spending and buying energy. Recovery happens as the player is loaded.</summary>
internal static class Energy
{
    public static BuyEnergyConfigRespDto Config(Call call) => new(
        buyAmount: call.Rules.Energy.PerPurchase,
        buyLimit: call.Rules.Energy.PurchasesPerDay,
        maxEnergy: call.Rules.Energy.Max,
        recoveryInterval: call.Rules.Energy.RecoverySeconds);

    /// <summary>At full energy the wait is a whole interval: the game counts down from it as soon as a point is spent.</summary>
    public static GetEnergyRespDto Current(Call call)
    {
        // The cast drops part seconds, so the wait is rounded up: with an interval of 300 seconds
        // and 120.7 waited, the answer is 180.
        var waited = call.Player.RecoveryStart is { } began ? call.Since(began) : TimeSpan.Zero;
        return new(call.Player.Energy, nextRecoveryTime: call.Rules.Energy.RecoverySeconds - (int)waited.TotalSeconds);
    }

    public static GetEnergyDayLimitRespDto DayLimit(Call call) =>
        new(buyLimit: call.Rules.Energy.PurchasesPerDay, buyTimes: call.Player.Today.EnergyPurchases);

    public static BuyEnergyRespDto Buy(Call call)
    {
        var (player, rules) = (call.Player, call.Rules.Energy);
        if (player.Today.EnergyPurchases >= rules.PurchasesPerDay)
            throw Refusal.NotNow("Energy_NoPurchasesLeft");
        if (player.Energy >= rules.Max)
            throw Refusal.NotNow("Server_EnergyFull");

        player.Today.EnergyPurchases++;
        // A purchase may go past the maximum: 29 of 30 plus 10 gives 39. CatchUp keeps the surplus
        // and recovers nothing until energy is below the maximum.
        player.Energy += rules.PerPurchase;
        return new(added: rules.PerPurchase, current: player.Energy);
    }

    public static ConsumeEnergyRespDto Consume(Call call)
    {
        var cost = call.Rules.Energy.PerLevel;
        if (call.Player.Energy < cost)
            throw Refusal.NotNow("Server_NoEnergy");

        call.Player.Energy -= cost;
        call.Player.HasPaidForLevel = true;
        return new(consumed: cost, remaining: call.Player.Energy);
    }
}
