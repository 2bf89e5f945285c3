namespace Brimvale.Benchmarks;

/// <summary>The managed memory still in use after 25 levels, and after 100: whatever a level leaves behind adds up.</summary>
internal static class Growth
{
    private const int FirstCount = 25;
    private const int SecondCount = 100;

    public static (long After25, long After100, double Percent) Measure()
    {
        using var game = TestGame.AtHome();
        PlayLevels(game, FirstCount);
        var after25 = LiveBytes();
        PlayLevels(game, SecondCount - FirstCount);
        var after100 = LiveBytes();
        return (after25, after100, 100.0 * (after100 - after25) / after25);
    }

    private static void PlayLevels(TestGame game, int count)
    {
        for (var played = 0; played < count; played++)
        {
            game.Account.Edit(player => player.Energy = GameOptions.QuietRules.Energy.Max);
            game.Settle();
            game.StartLevel();
            game.WinLevel();
            game.Tap(game.Page<PassLevelUI>().mulGetBtn);
            game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
        }

        game.Settle();

        // What the test host keeps of the game's logs, sounds and requests is its own memory, not the game's.
        Forget(game.Logs);
        Forget(game.Sounds);
        Forget(game.Server.Requests);
    }

    private static void Forget<T>(List<T> records)
    {
        records.Clear();
        records.TrimExcess();
    }

    private static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
