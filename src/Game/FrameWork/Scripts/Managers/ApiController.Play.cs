/*
 * Wraps the server's game, energy, gift and leaderboard requests in Call, which sends each one,
 * shows any error and yields the record or null. The operations differ in what they hand to Call:
 * values for the request, a check and a copy step for answers that list fruits, and a Carries
 * where the answer bears on the level or names rewards. For fruits the order is fixed: AreReadable
 * vets the whole list, Call shows the level, and only then does StoreFruits write the counts.
 */
using System.Globalization;

namespace Brimvale.Http;

// Levels, the royal pass, energy, gifts and the leaderboard.
public sealed partial class ApiController
{
    /// <summary>Replaces the level and the counts of the fruits that the answer lists.</summary>
    public Task<TavikGameUserLevelRespDto?> TavikGameControllerGetUserInfo() => Call<TavikGameUserLevelRespDto>(
        gameApi.TavikGameControllerGetUserLevel,
        isComplete: user => AreReadable(user.Fruits),
        apply: user => StoreFruits(user.Fruits!, Player.SetGameFruit),
        carries: new(Level: user => LevelOf(user.Level)));

    /// <summary>
    /// Without a Carries or a copy step, a successful answer changes no game state here; the caller
    /// works from the record.
    /// </summary>
    public Task<TavikGameLevelConfigRespDto?> TavikGameControllerStartLevel(int level) =>
        Call<TavikGameLevelConfigRespDto>(receive => gameApi.TavikGameControllerStartLevel(receive, level));

    /// <summary>Replaces the level, and adds the credited fruits to those held.</summary>
    public Task<TavikGameEndLevelRespDto?> TavikGameControllerEndLevel(
        int comboMatchTimes, List<TavikGameFruitTypeDto>? fruits, int level, int multiplier) => Call<TavikGameEndLevelRespDto>(
        receive => gameApi.TavikGameControllerEndLevel(receive, new(comboMatchTimes, fruits, level, multiplier)),
        isComplete: result => AreReadable(result.Fruits),
        apply: result => StoreFruits(result.Fruits!, Player.AddGameFruit),
        carries: new(Level: result => LevelOf(result.Level)));

    public Task<TavikGameRoyalConfigRespDto?> TavikGameControllerGetRoyalConfig() =>
        Call<TavikGameRoyalConfigRespDto>(receive => gameApi.TavikGameControllerGetRoyalConfig(receive, Country));

    public Task<TavikGameUserRoyalRespDto?> TavikGameControllerGetUserRoyal() =>
        Call<TavikGameUserRoyalRespDto>(gameApi.TavikGameControllerGetUserRoyal);

    /// <summary>
    /// NamesRewards makes Call report the record to the balances before the caller receives it;
    /// adding the rewards is left to the page.
    /// </summary>
    public Task<TavikGameClaimRoyalRespDto?> TavikGameControllerClaimRoyal(int subTaskID) =>
        Call<TavikGameClaimRoyalRespDto>(
            receive => gameApi.TavikGameControllerClaimRoyal(receive, new(subTaskID)), carries: new(NamesRewards: true));

    public Task<GetEnergyRespDto?> EnergyControllerGetEnergy() =>
        Call<GetEnergyRespDto>(energyApi.TavikEnergyControllerGetEnergy);

    public Task<BuyEnergyRespDto?> EnergyControllerBuyEnergy() =>
        Call<BuyEnergyRespDto>(energyApi.TavikEnergyControllerBuyEnergy);

    /// <summary>
    /// Sends no country, unlike the royal configuration. DataManager.GetEnergyConfig keeps the
    /// answer, while a direct call asks the server again.
    /// </summary>
    public Task<BuyEnergyConfigRespDto?> EnergyControllerBuyEnergyConfig() =>
        Call<BuyEnergyConfigRespDto>(receive => energyApi.TavikEnergyControllerBuyEnergyConfig(receive, country: null));

    public Task<GetEnergyDayLimitRespDto?> EnergyControllerGetDayLimit() =>
        Call<GetEnergyDayLimitRespDto>(energyApi.TavikEnergyControllerGetDayLimit);

    public Task<ConsumeEnergyRespDto?> ConsumeEnergy() =>
        Call<ConsumeEnergyRespDto>(energyApi.TavikEnergyControllerConsumeEnergy);

    public Task<TavikGiftGetResDto?> TavikGiftControllerGet() => Call<TavikGiftGetResDto>(giftApi.TavikGiftControllerGet);

    public Task<TavikGiftConfigResDto?> TavikGiftControllerGetConfig() =>
        Call<TavikGiftConfigResDto>(giftApi.TavikGiftControllerGetUser);

    public Task<TavikGiftOpenResDto?> TavikGiftControllerOpen() => Call<TavikGiftOpenResDto>(giftApi.TavikGiftControllerOpen);

    public Task<TavikRankDto?> TavikRankControllerGetLeaderboard(bool isDaily) =>
        Call<TavikRankDto>(receive => rankApi.TavikRankControllerGetLeaderboard(receive, isDaily));

    public Task<TavikRankFirstDto?> TavikRankControllerGetLeaderboardFirst(bool isDaily) =>
        Call<TavikRankFirstDto>(receive => rankApi.TavikRankControllerGetLeaderboardFirst(receive, isDaily));

    /// <summary>
    /// The kind arrives as text: "3" gives 3, while a null entry, a missing type or a word gives
    /// null. The range is not checked.
    /// </summary>
    private static int? KindOf(TavikGameFruitTypeDto? fruit) =>
        int.TryParse(fruit?.Type, CultureInfo.InvariantCulture, out var kind) ? kind : null;

    /// <summary>
    /// One unreadable entry rejects the whole list, so counts are never half stored. A missing list
    /// is rejected too, but an empty one passes.
    /// </summary>
    private static bool AreReadable(List<TavikGameFruitTypeDto>? fruits) => fruits?.All(fruit => KindOf(fruit) is not null) ?? false;

    /// <summary>
    /// Drops the fraction and clamps to the range of int: 7.9 gives 7, and 3000000000 gives
    /// 2147483647. A missing level reads as 0.
    /// </summary>
    private static int LevelOf(decimal? level) => int.CreateSaturating(level ?? 0);

    /// <summary>
    /// Needs a list that AreReadable has accepted, since an entry without a kind would throw here.
    /// The caller's storeFruit decides whether a count replaces or adds.
    /// </summary>
    private static void StoreFruits(List<TavikGameFruitTypeDto> fruits, Action<int, int> storeFruit)
    {
        foreach (var fruit in fruits)
            storeFruit(KindOf(fruit)!.Value, int.CreateSaturating(fruit.Count ?? 0));
        // Runs once, after the last count is stored, and also for an empty list.
        Player.UpdateGameFruit();
    }
}
