/*
 * Deals the next level and turns its reported result into fruit stock. The order of calls is
 * Energy.Consume, Start, End. Start uses up the payment and stores the deal, start time and goal
 * on the player; End checks the report against them, credits the fruits and raises the level. A
 * retry has to be paid for again.
 */
using System.Globalization;
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;

namespace Brimvale.LocalServer.Features;

/// <summary>Deals a level and accepts its end. On the wire a level is named by the number of levels passed before it.</summary>
internal static class Levels
{
    public static TavikGameUserLevelRespDto User(Call call) => new(ToWire(call.Player.Fruits), call.Player.Level);

    public static TavikGameLevelConfigRespDto Start(Call call)
    {
        var player = call.Player;
        if (call.QueryNumber("level", 0, int.MaxValue) != player.Level)
            throw Refusal.NotNow("Server_NotNextLevel");
        if (!player.HasPaidForLevel)
            throw Refusal.NotNow("Server_LevelNotPaid");

        // The kinds take turns from level to level, so the stock fills evenly and a retry deals the same.
        var band = BandOf(call, player.Level);
        // At level 3 with three kinds, the turns 3, 4 and 5 give kinds 4, 5 and 1. More kinds than
        // Player.FruitKinds would repeat a key and throw.
        var fruits = Enumerable.Range(player.Level, band.FruitKinds)
            .ToDictionary(turn => (turn % Player.FruitKinds) + 1, _ => band.FruitsPerKind);
        // The last match wins, so the steps must be listed by rising royal level.
        var magnification = call.Rules.Royal.Magnifications
            .LastOrDefault(step => step.RoyalLevel <= player.RoyalLevel)?.Factor ?? 1;

        // Replaces any earlier deal, so only the level started last can be ended, with the
        // magnification it was dealt.
        player.Deal = new Deal(player.Level, fruits, band.AdMultiplier, magnification);
        player.MayReportLines = true;
        player.HasPaidForLevel = false;
        player.LevelStart = call.Time;
        player.LevelGoal = band.Lines;
        return new(band.AdMultiplier, magnification, ToWire(fruits), player.Level, passNum: band.Lines, player.RoyalLevel);
    }

    public static TavikGameEndLevelRespDto End(Call call)
    {
        var player = call.Player;
        var body = call.Body<TavikGameEndLevelReqDto>();
        var level = Call.WholeNumber(body.Level);
        var multiplier = Call.WholeNumber(body.Multiplier);
        var collected = FromWire(body.Fruits);
        Call.WholeNumber(body.ComboMatchTimes);

        if (player.Deal is not { } deal || deal.Level != level)
            throw Refusal.NotNow("Server_LevelNotPlayed");
        // Collecting less than was dealt is accepted, but not more, nor a kind that was not dealt.
        if ((multiplier != 0 && multiplier != deal.AdMultiplier)
            || collected.Any(fruit => !deal.Fruits.TryGetValue(fruit.Key, out var dealt) || fruit.Value > dealt))
        {
            throw Refusal.Invalid("Server_ResultInvalid");
        }

        if (call.Rules.LineBonus.MostLinesIn(call.Since(player.LevelStart)) < BandOf(call, level).Lines)
            throw Refusal.NotNow("Server_LevelTooSoon");

        // A multiplier of 0 counts as 1: 3 fruits at magnification 2 give 6, or 12 with a
        // multiplier of 2.
        var factor = Math.Max(multiplier, 1) * deal.Magnification;
        var credited = collected.ToDictionary(fruit => fruit.Key, fruit => fruit.Value * factor);
        foreach (var (kind, count) in credited)
            player.Fruits[kind] += count;

        // Without a deal, a second report of the same level is refused above.
        player.Deal = null;
        player.Level++;
        player.Today.Advance(TaskKind.PassLevels);
        return new(ToWire(credited), player.Level, multiplier);
    }

    /// <param name="level">The number of levels passed before it.</param>
    private static LevelBand BandOf(Call call, int level) => call.Rules.Levels.Last(band => band.FromLevel <= level + 1);

    public static List<TavikGameFruitTypeDto> ToWire(Dictionary<int, int> fruits) =>
        [.. fruits.Select(fruit => new TavikGameFruitTypeDto(count: fruit.Value, type: $"{fruit.Key}"))];

    private static Dictionary<int, int> FromWire(List<TavikGameFruitTypeDto>? fruits)
    {
        Dictionary<int, int> counts = [];
        foreach (var fruit in fruits ?? throw Refusal.Malformed())
        {
            // A missing entry or type fails to parse, which stops the test before Count is read.
            // Signs and spaces fail too, and "07" after "7" is a duplicate.
            if (!int.TryParse(fruit?.Type, NumberStyles.None, CultureInfo.InvariantCulture, out var kind)
                || !counts.TryAdd(kind, Call.WholeNumber(fruit.Count)))
            {
                throw Refusal.Malformed();
            }
        }

        return counts;
    }
}
