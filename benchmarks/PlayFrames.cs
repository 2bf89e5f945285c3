using System.Diagnostics;

namespace Brimvale.Benchmarks;

/// <summary>
/// The frames of the busiest moments of play, round after round: a piece dragged across a crowded board and dropped where
/// it fills two rows at once, through their squares' vanishing, then a second piece that fills one more row, which is a
/// combo and brings its banner up. Each frame is the scene's update and its drawing, as in the window. The floor is drawn
/// between the rounds.
/// </summary>
internal static class PlayFrames
{
    private const int Rounds = 8;
    private const int FloorFramesEachRound = 40;
    private const int DragFrames = 60;
    private const int ClearFrames = 90;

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

    /// <param name="Frames">Every frame of every round.</param>
    /// <param name="FirstRoundSlowest">The slowest frame of the first round, where each thing is drawn for the first time.</param>
    public readonly record struct Result(Timings Frames, double FirstRoundSlowest, double FloorMilliseconds);

    public static Result Measure(SKSizeI size)
    {
        using var floor = new Floor(size);
        using var game = TestGame.AtHome(level: 11, options: new GameOptions { ScreenSize = size });
        game.UseLayout(CrowdedBoard, [Square, Single, UprightPair]);
        var frames = new List<double>();
        var firstRoundSlowest = 0.0;
        for (var round = 0; round < Rounds; round++)
        {
            floor.Measure(FloorFramesEachRound);
            var played = PlayRound(game);
            frames.AddRange(played);
            if (round == 0)
                firstRoundSlowest = played.Max();
        }

        return new Result(new Timings(frames), firstRoundSlowest, floor.MedianMilliseconds);
    }

    private static List<double> PlayRound(TestGame game)
    {
        game.Account.Edit(player => player.Energy = GameOptions.QuietRules.Energy.Max);
        game.Settle();
        game.StartLevel();
        game.Wait(1);
        game.Draw();

        var frames = new List<double>();
        Drag(game, FirstDrop, frames);
        for (var waited = 0; !game.CanMove; waited++)
        {
            if (waited == MostFramesBetweenDrops)
                throw new InvalidOperationException("The board did not listen again after the first clear.");
            frames.Add(Frame(game, happened: null));
        }

        Drag(game, SecondDrop, frames);
        var comboShown = false;
        for (var step = 0; step < ClearFrames; step++)
        {
            frames.Add(Frame(game, happened: null));
            comboShown |= game.Shows<ComboUI>();
        }

        if (!game.BoardRows[^1].All(cell => cell == '.') || !game.BoardRows[ComboRow].All(cell => cell == '.'))
            throw new InvalidOperationException("The drops did not clear the rows that they fill.");
        if (!comboShown)
            throw new InvalidOperationException("The second clear did not show the combo banner.");
        game.WaitUntil(() => game.CanTap(game.Page<GameUI>().quitGameUIBtn));
        game.QuitLevel();
        game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
        return frames;
    }

    private static void Drag(TestGame game, Move move, List<double> frames)
    {
        var (from, to) = (game.SlotPosition(move.Slot), game.DropPosition(move));
        frames.Add(Frame(game, new PointerEvent(PointerAction.Down, from)));
        for (var step = 1; step <= DragFrames; step++)
            frames.Add(Frame(game, new PointerEvent(PointerAction.Move, Vector2.Lerp(from, to, (float)step / DragFrames))));
        frames.Add(Frame(game, new PointerEvent(PointerAction.Up, to)));
    }

    private static double Frame(TestGame game, InputEvent? happened)
    {
        if (happened is not null)
            game.Scene.Input.Post(happened);
        var start = Stopwatch.GetTimestamp();
        game.Step();
        game.Draw();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
