using Brimvale.Desktop.Window;

namespace Brimvale.Benchmarks;

/// <summary>
/// Every frame that a player meets, in a real window at one size, timed as the window spends it. First 30 levels are
/// played as a player plays them, each frame drawn and shown, and then the memory that the process holds is read. Then
/// come the rounds that are timed: the level coming in, a piece dragged across a crowded board and dropped where it fills
/// two rows at once, through their squares' vanishing, a second piece that fills one more row, which is a combo and
/// brings its banner up, the way back home, and the settings opened and closed; and every other round a level played to
/// its result page and back home. The floor is drawn in the same process, between the rounds, and shown in a window of
/// its own the same way.
/// </summary>
internal static class PlayFrames
{
    private const int LevelsBeforeMemory = 30;
    private const int Rounds = 8;
    private const int FloorFramesEachRound = 40;
    private const int DragFrames = 60;
    private const int ClearFrames = 90;

    /// <summary>Long enough for a page to slide in or out.</summary>
    private const double PageSeconds = 1;

    /// <summary>Enough for the first clear to end and the board to listen again, even on a slow machine.</summary>
    private const int MostFramesBetweenDrops = 600;

    /// <summary>
    /// From the top. No line is full; the square of round 2 × 2 fills the two lowest rows, and then the single square fills
    /// the fifth row.
    /// </summary>
    private const string CrowdedBoard = "#.##.###/##.###.#/.###.##./###.###./#####.##/##.##.##/###..###/###..###";

    private const int Square = 5;
    private const int Single = 0;
    private const int UprightPair = 1;
    private const int ComboRow = 4;
    private static readonly Move FirstDrop = new(Slot: 0, Corner: new BoardPoint(3, 6));
    private static readonly Move SecondDrop = new(Slot: 1, Corner: new BoardPoint(5, ComboRow));

    /// <param name="Frames">Every timed frame that showed something new.</param>
    /// <param name="Transitions">Those of them in which the level came in or the game went back home.</param>
    /// <param name="FirstRoundSlowest">The slowest frame of the first timed round, where each thing is drawn for the first time.</param>
    /// <param name="ResidentMegabytes">What the process held after the 30 levels.</param>
    public readonly record struct Result(
        Timings Frames,
        Timings Transitions,
        int FrameCount,
        int TransitionCount,
        double FirstRoundSlowest,
        double FloorMilliseconds,
        double ResidentMegabytes);

    /// <summary>Needs a display; the windows are as large as the screen, unscaled, when it has room for them.</summary>
    public static Result Measure(SKSizeI size)
    {
        using var window = new GameWindow(size);
        WindowPlaces.PutNewestAt(0);
        using (var icon = GameWindow.DrawIcon(Path.Combine(Repository.Content, "art")))
            window.Show(icon);
        using var game = TestGame.AtHome(level: 11, options: new GameOptions { ScreenSize = size });
        using var frames = new WindowFrames(game, window);

        // Each answer arrives in the frame after its request, as the window's poll once a frame sees the built-in server's:
        // the test server would answer before the call returns, and a chain of requests run in the frame of the first.
        game.Server.Delay("*", seconds: 0);
        for (var level = 0; level < LevelsBeforeMemory; level++)
            PlayToResult(game);
        game.Settle();
        var resident = Launch.ResidentMegabytes(Environment.ProcessId);

        using var floor = new Floor(size);
        var firstRoundSlowest = 0.0;
        frames.IsRecording = true;
        for (var round = 0; round < Rounds; round++)
        {
            floor.Measure(FloorFramesEachRound);
            var before = frames.All.Count;
            PlayRound(game);
            if (round % 2 == 1)
                PlayToResult(game);
            if (round == 0)
                firstRoundSlowest = frames.All[before..].Max();
        }

        return new Result(new Timings(frames.All), new Timings(frames.Transitions), frames.All.Count, frames.Transitions.Count,
            firstRoundSlowest, floor.MedianMilliseconds, resident);
    }

    /// <summary>A level played as a player plays it, its reward taken on the result page, and the way back home.</summary>
    private static void PlayToResult(TestGame game)
    {
        RefillEnergy(game);
        game.StartLevel();
        game.WinLevel();
        game.Tap(game.Page<PassLevelUI>().mulGetBtn);
        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
    }

    private static void PlayRound(TestGame game)
    {
        RefillEnergy(game);
        game.UseLayout(CrowdedBoard, [Square, Single, UprightPair]);
        game.StartLevel();

        Drag(game, FirstDrop);
        for (var waited = 0; !game.CanMove; waited++)
        {
            if (waited == MostFramesBetweenDrops)
                throw new InvalidOperationException("The board did not listen again after the first clear.");
            game.Step();
        }

        Drag(game, SecondDrop);
        var comboShown = false;
        for (var step = 0; step < ClearFrames; step++)
        {
            game.Step();
            comboShown |= game.Shows<ComboUI>();
        }

        if (!game.BoardRows[^1].All(cell => cell == '.') || !game.BoardRows[ComboRow].All(cell => cell == '.'))
            throw new InvalidOperationException("The drops did not clear the rows that they fill.");
        if (!comboShown)
            throw new InvalidOperationException("The second clear did not show the combo banner.");
        game.WaitUntil(() => game.CanTap(game.Page<GameUI>().quitGameUIBtn));
        game.QuitLevel();
        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));

        game.Tap(game.Page<TopUserInfoUI>().settingBtn);
        game.Wait(PageSeconds);
        game.Tap(game.Page<SettingUI>().closeBtn);
        game.Wait(PageSeconds);
    }

    private static void RefillEnergy(TestGame game)
    {
        game.Account.Edit(player => player.Energy = GameOptions.QuietRules.Energy.Max);
        game.Settle();
    }

    private static void Drag(TestGame game, Move move)
    {
        var (from, to) = (game.SlotPosition(move.Slot), game.DropPosition(move));
        game.Press(from);
        for (var step = 1; step <= DragFrames; step++)
            game.MoveTo(Vector2.Lerp(from, to, (float)step / DragFrames));
        game.Release();
    }
}
