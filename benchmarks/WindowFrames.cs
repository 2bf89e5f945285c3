using System.Diagnostics;
using Brimvale.Desktop.Window;

namespace Brimvale.Benchmarks;

/// <summary>
/// Times each frame of a game played without a window as the window's loop spends it: the scene's step, its drawing on
/// the window's screen and the sending of what changed to the display, by the window's own code. The test server works
/// out each answer as its request is sent, on the game's thread, where the game's built-in server answers on threads of
/// its own: the time that it spends on its answers is not the frame's. Frames that show nothing new are not counted:
/// the still frames are measured apart.
/// </summary>
internal sealed class WindowFrames : IDisposable
{
    private readonly TestGame game;
    private readonly GameWindow window;

    public WindowFrames(TestGame game, GameWindow window)
    {
        (this.game, this.window) = (game, window);
        game.FrameLoop = Frame;
    }

    /// <summary>Whether frames are being kept; the frames of play that only brings the game where it is needed are not.</summary>
    public bool IsRecording { get; set; }

    /// <summary>Every frame kept, in milliseconds.</summary>
    public List<double> All { get; } = [];

    /// <summary>The frames kept while the level came in or the game went back home: the full-screen transition.</summary>
    public List<double> Transitions { get; } = [];

    public void Dispose() => game.FrameLoop = null;

    private void Frame(Action step)
    {
        // As the window's loop does, before the frame's work; the closings that it reads are the only thing it hands over.
        window.ReadEvents(input: null);
        var (start, answering) = (Stopwatch.GetTimestamp(), game.Server.AnsweringTime);
        step();
        var changed = game.Scene.Draw(window.Canvas);
        window.Present(changed);
        var milliseconds = (Stopwatch.GetElapsedTime(start) - (game.Server.AnsweringTime - answering)).TotalMilliseconds;
        if (!IsRecording || changed.IsEmpty)
            return;
        All.Add(milliseconds);
        if (game.Shows<LoadingLevelUI>())
            Transitions.Add(milliseconds);
    }
}
