using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Features;

/// <summary>Pays a game's cleared lines by the very rule with which the game showed their bonuses.</summary>
internal static class LineBonus
{
    public static ComposeConfigResDto Config(Call call) => new([.. call.Rules.LineBonus.Tiers.Select(tier =>
        new ComposeBonusDto(tier.FromLine, (double)tier.Diamonds, (double)tier.Money, rewardInterval: tier.Every))]);

    public static ComposeUserInfoDto User(Call call)
    {
        var (money, diamonds) = Price(call.Rules.LineBonus, linesBefore: 0, call.Player.LinesCleared);
        return new(composeAccDiamond: (double)diamonds, composeAccMoney: (double)money, composeTimes: call.Player.LinesCleared);
    }

    /// <summary>
    /// A report of more lines than the level's game could clear, in the time since its start or before it stopped at its goal,
    /// is paid for those that it could.
    /// </summary>
    public static ComposeGiftOpenResDto Credit(Call call)
    {
        var (player, rules) = (call.Player, call.Rules.LineBonus);
        var reported = Call.WholeNumber(call.Body<ComposeGiftOpenReqDto>().ComposeCount, 1, rules.MaxLinesPerGame);
        if (!player.MayReportLines)
            throw Refusal.NotNow("Server_LinesCounted");

        var lines = Math.Min(reported, rules.MostLinesOfGame(player.LevelGoal, call.Since(player.LevelStart)));

        var (money, diamonds) = Price(rules, player.LinesCleared, lines);
        call.Store.Pay(player, money, diamonds, Reason.LineBonus);
        player.MayReportLines = false;
        player.LinesCleared += lines;
        player.Today.Advance(TaskKind.ClearLines, lines);
        return new(
            addDiamond: (double)diamonds,
            addMoney: (double)money,
            diamond: (double)player.Diamonds.Balance,
            money: (double)player.Money.Balance);
    }

    private static (decimal Money, decimal Diamonds) Price(LineBonusRules rules, long linesBefore, long lines)
    {
        (decimal Money, decimal Diamonds) sum = (0, 0);
        for (var line = linesBefore + 1; line <= linesBefore + lines; line++)
        {
            var tier = rules.Tiers.LastOrDefault(tier => tier.FromLine <= line) ?? rules.Tiers[^1];
            var position = line - tier.FromLine + 1;
            if ((tier.Every == 0 ? position : position % tier.Every) == 0)
                sum = (sum.Money + tier.Money, sum.Diamonds + tier.Diamonds);
        }

        return sum;
    }
}
