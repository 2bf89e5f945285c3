using SkiaSharp;

namespace Brimvale.Game.Tests;

/// <summary>
/// The window is given only the pixels that changed; each of its frames must look as a scene drawn afresh, keeping
/// nothing, would look, but where a graphic in motion is drawn from a copy, and all of it once it rests.
/// </summary>
public sealed class WholeFrameTests
{
    /// <summary>From the top. The square of the first deal fills the two lowest rows, then the bar of four fills column 5.</summary>
    private const string CrowdedBoard = "#.##.###/##.###.#/.###.##./###.###./#####.##/##.##.##/###..###/###..###";

    private const int Square = 5;
    private const int BarOfFour = 6;

    /// <summary>One step of a channel: the rounding of blending in another order.</summary>
    private const int Tolerance = 1;

    private const int DragFrames = 20;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void A_level_drawn_change_by_change_looks_as_if_each_frame_were_drawn_whole(int width, int height)
    {
        var rules = GameOptions.QuietRules;
        var options = new GameOptions
        {
            ScreenSize = new SKSizeI(width, height),
            Rules = rules with { Levels = [rules.Levels[0] with { Lines = 3, FruitKinds = 0 }] },
        };
        using var game = TestGame.AtHome(level: 11, options: options);
        using var frames = new FrameComparer(game);

        // A heart short of the most keeps the countdown ticking at the top through the whole level.
        game.Account.Edit(player => player.Energy = rules.Energy.Max - 1);
        game.UseLayout(CrowdedBoard, [Square, BarOfFour, 1]);
        game.Settle();
        frames.Check("the level coming in", () => game.Tap(game.Page<MainUI>().playButton), until: () => game.CanMove);
        frames.Check("the pieces coming in", seconds: 1);
        frames.Check("a drag and a clear", () => Drop(game, frames, new Move(0, new BoardPoint(3, 6))), until: () => game.CanMove);
        frames.Check("a combo", () => Drop(game, frames, new Move(1, new BoardPoint(5, 4))), until: () => game.Shows<PassLevelUI>());
        frames.Check("the result page coming in", () => { }, until: () => game.CanTap(game.Page<PassLevelUI>().normalGetBtn));
        frames.Check("the result page at rest", seconds: 1);

        Assert.Equal(1, GameplayController.Instance.combCount);
        Assert.True(frames.DrawnInPassing == 0, $"{frames.DrawnInPassing} graphics are drawn from copies at rest.");
        Assert.True(frames.Mismatches.Count == 0, string.Join("\n", frames.Mismatches));
    }

    private static void Drop(TestGame game, FrameComparer frames, Move move)
    {
        var (from, to) = (game.SlotPosition(move.Slot), game.DropPosition(move));
        game.Scene.Input.Post(new PointerEvent(PointerAction.Down, from));
        for (var step = 1; step <= DragFrames; step++)
        {
            frames.Step();
            game.Scene.Input.Post(new PointerEvent(PointerAction.Move, Vector2.Lerp(from, to, (float)step / DragFrames)));
        }

        frames.Step();
        game.Scene.Input.Post(new PointerEvent(PointerAction.Up, to));
        frames.Step();
    }

    /// <summary>
    /// Draws each frame the game's way, then whole on a canvas of its own as a fresh scene would, and notes where the two
    /// differ outside the graphics drawn in passing from copies.
    /// </summary>
    private sealed class FrameComparer(TestGame game) : IDisposable
    {
        private readonly SKSurface whole = SKSurface.Create(new SKImageInfo(game.Scene.Host.ScreenSize.Width, game.Scene.Host.ScreenSize.Height));
        private readonly List<SKRectI> inPassing = [];
        private string moment = "";
        private int frame;

        public List<string> Mismatches { get; } = [];

        /// <summary>How many graphics the last frame drew from copies.</summary>
        public int DrawnInPassing => inPassing.Count;

        /// <summary>Starts something, and compares every frame until it is done.</summary>
        public void Check(string what, Action start, Func<bool> until)
        {
            (moment, frame) = (what, 0);
            start();
            for (var limit = 0; !until(); limit++)
            {
                Assert.True(limit < 20 * HeadlessHost.FramesPerSecond, $"{what} never ended.");
                Step();
            }

            Step();
        }

        public void Check(string what, double seconds)
        {
            var end = (int)(seconds * HeadlessHost.FramesPerSecond);
            Check(what, () => { }, until: () => frame >= end);
        }

        public void Step()
        {
            game.Step();
            using var inParts = game.Picture();
            game.Scene.DrawWhole(whole.Canvas);
            using var image = whole.Snapshot();
            using var drawnWhole = SKBitmap.FromImage(image);
            inPassing.Clear();
            game.Scene.FindApproximated(inPassing);
            var (count, worst, where) = Differences(inParts, drawnWhole, inPassing);
            if (count > 0)
                Mismatches.Add($"{moment}, frame {frame}: {count} pixels by up to {worst}, first at {where}");
            frame++;
        }

        public void Dispose() => whole.Dispose();

        private static (int Count, int Worst, SKPointI First) Differences(SKBitmap a, SKBitmap b, List<SKRectI> skipped)
        {
            ReadOnlySpan<byte> left = a.GetPixelSpan(), right = b.GetPixelSpan();
            var (count, worst, first) = (0, 0, default(SKPointI));
            for (var i = 0; i < left.Length; i += 4)
            {
                var most = 0;
                for (var channel = i; channel < i + 4; channel++)
                    most = Math.Max(most, Math.Abs(left[channel] - right[channel]));
                var at = new SKPointI(i / 4 % a.Width, i / 4 / a.Width);
                if (most <= Tolerance || skipped.Exists(area => area.Contains(at.X, at.Y)))
                    continue;

                if (count++ == 0)
                    first = at;
                worst = Math.Max(worst, most);
            }

            return (count, worst, first);
        }
    }
}
