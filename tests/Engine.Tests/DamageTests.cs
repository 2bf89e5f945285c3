/*
 * Checks that Scene.Draw, given the canvas of its last call, repaints only what changed and still
 * leaves the picture that a full drawing gives. The tests draw on surfaces of their own, change or
 * step the scene, and draw again. They then look for a marker that should have survived, or
 * compare the pixels with those of a surface filled by DrawWhole. The rectangle that Draw returns
 * tells how far the drawing reached.
 */
namespace Brimvale.Engine.Tests;

public sealed class DamageTests
{
    /// <summary>Left on the screen by no graphic. It survives a frame only where the frame draws nothing.</summary>
    private static readonly SKColor Marker = new(0xFF00FF00);

    public static TheoryData<string> FarApartChanges => ["a label at the top and a picture at the bottom", "sparks flying apart"];

    [Theory]
    [MemberData(nameof(FarApartChanges))]
    public void Changes_far_apart_leave_the_pixels_between_them_alone(string changes)
    {
        using var host = new CanvasHost();
        host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["background"], IsBackdrop = true }).Fill());
        var label = host.Show(new Node().At(Anchor.Top, y: -60)).Add(new Label(CanvasHost.Text) { Text = "0:59" });
        var picture = host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["tile"] }).Sized(90).At(Anchor.Bottom, y: 100));
        var burst = host.Show(new Node().Sized(40)).Add(new ParticleBurst { Sprite = host.Scene.Art["sparkle"], Count = 4, Speed = 900, Gravity = 0 });
        using var screen = SKSurface.Create(new SKImageInfo(host.Scene.Host.ScreenSize.Width, host.Scene.Host.ScreenSize.Height));
        host.Scene.Draw(screen.Canvas);

        // The sparks begin together in the middle, so they fly for 0.2 s and are drawn once before
        // the marker is set. Otherwise clearing their old places would touch the middle itself.
        if (changes == "sparks flying apart")
        {
            burst.Play();
            host.Wait(0.2);
            host.Scene.Draw(screen.Canvas);
        }
        else
        {
            label.Text = "0:58";
            picture.AnchoredPosition += new Vector2(7, 0);
        }

        // The dot is put straight on the surface between two calls of Draw, so the scene knows
        // nothing of it, and any repainting of the middle wipes it out.
        var between = new SKPointI(host.Scene.Host.ScreenSize.Width / 2, host.Scene.Host.ScreenSize.Height / 2);
        using (var dot = new SKPaint { Color = Marker })
            screen.Canvas.DrawPoint(between.X, between.Y, dot);
        host.Step();
        var drawn = host.Scene.Draw(screen.Canvas);

        using var image = screen.Snapshot();
        using var pixels = SKBitmap.FromImage(image);
        // The returned rectangle spans both changes, so it holds the middle although nothing was
        // drawn there. Without this check the marker would also survive changes that lie on one
        // side only.
        Assert.True(drawn.Contains(between.X, between.Y), "The changes do not lie on both sides of the middle.");
        Assert.Equal(Marker, pixels.GetPixel(between.X, between.Y));
    }

    [Fact]
    public void A_canvas_other_than_the_last_is_drawn_whole_though_nothing_changed()
    {
        using var host = new CanvasHost();
        host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["background"], IsBackdrop = true }).Fill());
        host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["tile"] }).Sized(200));
        var info = new SKImageInfo(host.Scene.Host.ScreenSize.Width, host.Scene.Host.ScreenSize.Height);
        using var first = SKSurface.Create(info);
        host.Scene.Draw(first.Canvas);
        // Nothing changes in this Step, so only the new, still blank surface gives the next Draw a
        // reason to paint.
        host.Step();

        // As a window's pixels are when it has been given new memory.
        using var second = SKSurface.Create(info);
        var drawn = host.Scene.Draw(second.Canvas);

        using var whole = SKSurface.Create(info);
        host.Scene.DrawWhole(whole.Canvas);
        using var onSecond = SKBitmap.FromImage(second.Snapshot());
        using var drawnWhole = SKBitmap.FromImage(whole.Snapshot());
        Assert.Equal(SKRectI.Create(info.Size), drawn);
        Assert.Equal(drawnWhole.Pixels, onSecond.Pixels);
    }

    [Fact]
    public void Layers_kept_aside_are_drawn_right_after_the_screen_has_stood_still()
    {
        using var host = new CanvasHost();
        host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["background"], IsBackdrop = true }).Fill());
        for (var i = 0; i < 4; i++)
            host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["tile"] }).Sized(200).At(Anchor.Centre, x: 30 * i));
        var moving = host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["tile"] }).Sized(120));
        var size = host.Scene.Host.ScreenSize;
        using var screen = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        // Draws each frame on the same canvas, so what a partial drawing gets wrong can last to
        // the end. The moving tile goes 20 × 5 = 100 to the right, rests, and comes back 10 × 5 =
        // 50, over the other tiles all the while.
        void Frames(int count, Action? change = null)
        {
            for (var i = 0; i < count; i++)
            {
                change?.Invoke();
                host.Step();
                host.Scene.Draw(screen.Canvas);
            }
        }

        // The tiles settle under the moving one, the screen then stands still for long, and the moving one goes on.
        Frames(20, () => moving.AnchoredPosition += new Vector2(5, 0));
        Frames(200);
        Frames(10, () => moving.AnchoredPosition -= new Vector2(5, 0));

        using var whole = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        host.Scene.DrawWhole(whole.Canvas);
        using var inParts = SKBitmap.FromImage(screen.Snapshot());
        using var drawnWhole = SKBitmap.FromImage(whole.Snapshot());
        Assert.Equal(drawnWhole.Pixels, inParts.Pixels);
    }
}
