namespace Brimvale.Benchmarks;

/// <summary>
/// The home page at rest, with full energy and no notice to show: nothing on screen changes, so no frame should draw
/// and no frame should allocate.
/// </summary>
internal static class StillFrames
{
    private const double SecondsToComeToRest = 5;
    private const int MeasuredFrames = 600;
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / HeadlessHost.FramesPerSecond);

    public static (int FramesDrawn, double BytesPerFrame) Measure(SKSizeI size)
    {
        using var game = TestGame.AtHome(level: 11, options: new GameOptions { ScreenSize = size });
        game.Wait(SecondsToComeToRest);
        game.Draw();

        var (drawn, allocated) = (0, 0L);
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            // The clock is the test host's: only the scene's update and drawing are the game's.
            game.Time.Advance(FrameTime);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Scene.Step();
            if (!game.Draw().IsEmpty)
                drawn++;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return (drawn, (double)allocated / MeasuredFrames);
    }
}
