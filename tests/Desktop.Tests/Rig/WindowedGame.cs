using Brimvale.LocalServer;

namespace Brimvale.Desktop.Tests.Rig;

/// <summary>
/// The real program in a real window, played beside a twin without one. The twin says where things are and what they
/// look like; each gesture waits until the window shows the same, and is then made in both.
/// </summary>
internal sealed class WindowedGame : IDisposable
{
    /// <summary>The mean difference of a colour channel, out of 255, up to which two pictures show the same thing.</summary>
    private const double Tolerance = 7;

    private const double SecondsToComeToRest = 1;

    /// <summary>Longer than a frame of the window's, even on a busy machine.</summary>
    private static readonly TimeSpan FrameGap = TimeSpan.FromMilliseconds(150);

    private readonly VirtualDisplay display;
    private readonly TestGame twin;
    private readonly string dataDirectory;
    private readonly string window;

    /// <summary>Where on the display the game's screen should be.</summary>
    private SKRect shown;

    public WindowedGame(
        VirtualDisplay display, TestGame twin, string dataDirectory, string[] options, params IEnumerable<(string, string)> environment)
    {
        (this.display, this.twin, this.dataDirectory) = (display, twin, dataDirectory);
        var size = twin.Scene.Host.ScreenSize;
        Process = ChildProcess.Plinthar(
            ["--data-dir", dataDirectory, "--size", $"{size.Width}x{size.Height}", "--seed", $"{twin.Scene.Host.Seed}", .. options],
            [display.Variable, .. environment]);
        window = display.Do("search", "--sync", "--onlyvisible", "--name", "^Plinthar$");
        Resize(size);
    }

    public ChildProcess Process { get; }

    public string Log => File.ReadAllText(Path.Combine(dataDirectory, "game.log"));

    /// <summary>Reads the player's account from the database of the program's own server.</summary>
    public T Account<T>(Func<AccountHandle, T> read)
    {
        using var server = GameServer.Start(new ServerOptions { DataDirectory = dataDirectory, Listen = false });
        return read(server.Account(File.ReadAllText(Path.Combine(dataDirectory, "device-id"))));
    }

    public void Resize(SKSizeI size)
    {
        display.Do("windowmove", window, 0, 0, "windowsize", window, size.Width, size.Height, "windowfocus", window);

        // A window manager places the window within its frame, when it has dealt with the request.
        var origin = WindowManager.Origin(display, window);
        Patience.Until(() =>
        {
            Thread.Sleep(FrameGap);
            var before = origin;
            origin = WindowManager.Origin(display, window);
            return origin == before;
        }, () => "The window did not come to rest.");
        shown = SKRect.Create(origin.X, origin.Y, size.Width, size.Height).AspectFit(twin.Scene.Host.ScreenSize);
    }

    /// <summary>Waits until the window shows what the twin shows in a node's rectangle.</summary>
    public void See(Node node)
    {
        twin.Wait(SecondsToComeToRest);
        using var expected = twin.Picture();
        Await(() => Difference(node, expected)[0] <= Tolerance, $"show {node}");
    }

    /// <summary>Clicks a widget once it answers to the mouse, which it does only when no mask lies over it.</summary>
    public void Click(Component widget)
    {
        twin.WaitUntil(() => twin.CanTap(widget));
        twin.Wait(SecondsToComeToRest);
        twin.MoveTo(-Vector2.One);
        Follow(widget.Node, () => twin.MoveTo(widget.Node.ScreenCentre), meanwhile: () =>
        {
            MoveTo(widget.Node.ScreenCentre + 2 * Vector2.One);
            MoveTo(widget.Node.ScreenCentre);
        });

        display.Do("click", 1);
        twin.Tap(widget);
        twin.Settle();
    }

    /// <summary>Clicks a field and waits until it shows that it takes the keyboard.</summary>
    public void Focus(InputField field)
    {
        twin.Wait(SecondsToComeToRest);
        Follow(field.Node, () => Click(field));
    }

    /// <summary>Drags in the window alone, again and again until that has its effect: the board does not show when it listens.</summary>
    /// <remarks>
    /// Each move is given a frame of its own. The board reads the pointer once a frame and ignores a move that ends too
    /// near the last one it took, so on a slow frame a drop taken as a single move to the same place would never arrive.
    /// </remarks>
    public void Drag(Vector2 from, Vector2 to, Func<bool> until) => Await(
        () =>
        {
            MoveTo(from);
            display.Do("mousedown", 1);
            foreach (var point in (Vector2[])[(from + to) / 2, to])
            {
                MoveTo(point);
                Thread.Sleep(FrameGap);
            }

            display.Do("mouseup", 1);
            return until();
        },
        $"take a drag from {from} to {to}");

    /// <summary>Width, height, then each pixel as ARGB.</summary>
    public uint[] Icon => display.ReadIcon(window);

    /// <summary>Closes the window as its close button does.</summary>
    public void Close() => WindowManager.AskToClose(display, window);

    /// <summary>Ends the game, which must go in good order and must have had nothing to complain of.</summary>
    public void Quit()
    {
        Assert.Equal(0, Process.Terminate());
        Assert.Empty(Process.Errors);
    }

    public void Dispose() => Process.Dispose();

    private SKPoint OnDisplay(Vector2 position)
    {
        var share = position / twin.Scene.ScreenSize;
        return new SKPoint(shown.Left + share.X * shown.Width, shown.Bottom - share.Y * shown.Height);
    }

    private void MoveTo(Vector2 position) => display.Do("mousemove", (int)OnDisplay(position).X, (int)OnDisplay(position).Y);

    /// <summary>Waits until the window has made a change of the twin's, however slight.</summary>
    private void Follow(Node node, Action change, Action? meanwhile = null)
    {
        using var before = twin.Picture();
        change();
        using var after = twin.Picture();
        Await(HasFollowed, $"answer at {node}");

        bool HasFollowed()
        {
            meanwhile?.Invoke();
            var differences = Difference(node, after, before);
            return differences[0] <= Math.Min(Tolerance, differences[1]);
        }
    }

    /// <summary>How far the display now is from each of some pictures of the twin, within a node's rectangle.</summary>
    private double[] Difference(Node node, params SKBitmap[] pictures)
    {
        var (from, to) = (OnDisplay(node.LocalToScreen(node.Rect.Min)), OnDisplay(node.LocalToScreen(node.Rect.Max)));
        var area = SKRectI.Round(SKRect.Intersect(new SKRect(from.X, to.Y, to.X, from.Y), shown));
        using var screen = display.Picture();
        var actual = Cut(screen, screen.Info.Rect, area);
        return [.. pictures.Select(picture => Cut(picture, shown, area).Zip(actual, (a, b) => Math.Abs(a - b)).Average())];
    }

    private static byte[] Cut(SKBitmap picture, SKRect placedAt, SKRectI area)
    {
        using var part = new SKBitmap(area.Width, area.Height);
        using var canvas = new SKCanvas(part);
        using var image = SKImage.FromBitmap(picture);
        canvas.Translate(-area.Left, -area.Top);
        canvas.DrawImage(image, placedAt, new SKSamplingOptions(SKFilterMode.Linear));
        return part.Bytes;
    }

    private void Await(Func<bool> condition, string what) => Patience.Until(condition, () =>
    {
        var path = Path.Combine(Repository.Root, "artifacts", "failures", $"window-{Guid.NewGuid():N}");
        twin.SavePicture(path + "-expected.png");
        using var actual = display.Picture();
        File.WriteAllBytes(path + ".png", actual.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        return $"The window did not {what}; see {path}.png. It printed: {string.Join('\n', Process.Errors)}";
    });
}
