using System.Globalization;

namespace Brimvale.UI;

/// <summary>How the royal pass reads the server's records, any part of which may be absent.</summary>
internal static class RoyalRecords
{
    private const int FruitKinds = EffectType.Fruit5 - EffectType.Fruit1 + 1;

    /// <summary>A number without its fraction; 0 when it is absent.</summary>
    public static int Whole(decimal? number) => int.CreateSaturating(number ?? 0);

    public static List<TavikGameRoyalConfigItemDto> LevelsOf(TavikGameRoyalConfigRespDto? config) =>
        [.. config?.Levels?.OfType<TavikGameRoyalConfigItemDto>() ?? []];

    public static bool IsAdvert(TavikGameSubTaskDto? subTask) => "ad".Equals(subTask?.Type, StringComparison.OrdinalIgnoreCase);

    /// <summary>None for a text that names no fruit of the game.</summary>
    public static int? FruitKind(string? type) =>
        int.TryParse(type, CultureInfo.InvariantCulture, out var kind) && kind is >= 1 and <= FruitKinds ? kind : null;

    public static EffectType KindOf(TavikGameRoyalBonusDto? bonus) => bonus?.Type?.ToLowerInvariant() switch
    {
        "diamond" => EffectType.Diamond,
        "money" => EffectType.Money,
        "energy" => EffectType.Energy,
        _ => EffectType.None,
    };

    public static Dictionary<int, int> CountsByKind(List<TavikGameFruitTypeDto>? fruits)
    {
        var counts = new Dictionary<int, int>();
        foreach (var fruit in fruits ?? [])
        {
            if (FruitKind(fruit?.Type) is { } kind)
                counts[kind] = Whole(fruit?.Count);
            else
                LogTool.Log($"The unknown fruit \"{fruit?.Type}\" is left out.", LogTool.LogLevel.Warning);
        }

        return counts;
    }
}
