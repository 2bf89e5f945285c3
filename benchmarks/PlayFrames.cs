using System.Diagnostics;

namespace Brimvale.Benchmarks;

/// <summary>
/// The frames of the busiest moment of play: a piece dragged across a crowded board, then dropped where it fills two
/// rows at once, through the whole sweep. Each frame is the scene's update and its drawing, as in the window.
/// </summary>
internal static class PlayFrames
{
    private const int Rounds = 8;
    private const int DragFrames = 60;
    private const int ClearFrames = 90;

    /// <summary>From the top. No line is full, and the square of round 2 × 2 fills the two lowest rows.</summary>
    private const string CrowdedBoard = "#.##.###/##.###.#/.###.##./###.###./#####.##/##.##.##/###..###/###..###";

    private const int Square = 5;
    private static readonly Move Drop = new(Slot: 0, Corner: new BoardPoint(3, 6));

    public static Timings Measure(SKSizeI size)
    {
        using var game = TestGame.AtHome(level: 11, options: new GameOptions { ScreenSize = size });
        game.UseLayout(CrowdedBoard, [Square, 0, 1]);
        var frames = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            game.Account.Edit(player => player.Energy = GameOptions.QuietRules.Energy.Max);
            game.Settle();
            game.StartLevel();
            game.Wait(1);
            game.Draw();

            var (from, to) = (game.SlotPosition(Drop.Slot), game.DropPosition(Drop));
            frames.Add(Frame(game, new PointerEvent(PointerAction.Down, from)));
            for (var step = 1; step <= DragFrames; step++)
                frames.Add(Frame(game, new PointerEvent(PointerAction.Move, Vector2.Lerp(from, to, (float)step / DragFrames))));
            frames.Add(Frame(game, new PointerEvent(PointerAction.Up, to)));
            for (var step = 0; step < ClearFrames; step++)
                frames.Add(Frame(game, happened: null));

            if (!game.BoardRows[^1].All(cell => cell == '.'))
                throw new InvalidOperationException("The drop did not clear the two lowest rows.");
            game.WaitUntil(() => game.CanTap(game.Page<GameUI>().quitGameUIBtn));
            game.QuitLevel();
            game.WaitUntil(() => game.CanTap(game.Page<MainUI>().playButton));
        }

        return new Timings(frames);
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
