namespace Brimvale.Engine.Tests;

/// <summary>
/// A card that moves whole is drawn in motion from a picture of it at rest, which must show what the card holds now and
/// give way to the card drawn graphic by graphic once it rests.
/// </summary>
public sealed class LayerTests
{
    private const int PopFrames = 20;

    /// <summary>Frames at rest after the motion: half a second.</summary>
    private const int RestFrames = HeadlessHost.FramesPerSecond / 2;

    [Fact]
    public void A_card_that_pops_in_whole_while_an_item_in_it_pops_in_too_rests_as_a_fresh_scene_shows_it()
    {
        var (popped, drawnAtRest) = Card(popFrames: PopFrames);
        using var _ = popped;
        using var fresh = Card(popFrames: 0).Picture;

        Assert.True(drawnAtRest.IsEmpty, $"{drawnAtRest} is drawn again at rest.");

        var (count, worst) = RestTests.Differences(popped, fresh);
        Assert.True(count == 0, $"{count} pixels differ by up to {worst}.");
    }

    /// <summary>Caught near its size, and near half of it, where it is drawn from a copy of its picture halved.</summary>
    [Theory]
    [InlineData(0.6f, 1, 0.93f)]
    [InlineData(0.5f, 0.6f, 0.58f)]
    public void A_card_in_motion_shows_a_label_that_changed_in_passing_as_it_is_now(float from, float to, float caughtAt)
    {
        using var host = new CanvasHost();
        var card = CardOn(host, out var label, out _);
        for (var frame = 0; frame < PopFrames / 2; frame++)
        {
            card.Scale = new Vector2(from + (to - from) * frame / PopFrames);
            host.Step();
            host.Draw();
        }

        // Drawn alone while it changes, it joins the card's picture again once it holds still.
        label.Color = SKColors.Black;
        for (var frame = PopFrames / 2; frame < PopFrames * 3 / 4; frame++)
        {
            card.Scale = new Vector2(from + (to - from) * frame / PopFrames);
            host.Step();
            host.Draw();
        }

        card.Scale = new Vector2(caughtAt);
        host.Step();
        using var inMotion = host.Picture();
        using var surface = SKSurface.Create(new SKImageInfo(host.Scene.Host.ScreenSize.Width, host.Scene.Host.ScreenSize.Height));
        host.Scene.DrawWhole(surface.Canvas);
        using var image = surface.Snapshot();
        using var drawnWhole = SKBitmap.FromImage(image);

        // Sampled in passing, its edges differ a little; a label left white where it is black now differs by far more.
        // The label lies 70 units above the card's middle, scaled as the card is.
        var middle = new SKPoint(host.Scene.Host.ScreenSize.Width / 2f, host.Scene.Host.ScreenSize.Height / 2f - 70 * caughtAt);
        var where = SKRectI.Round(SKRect.Create(middle.X - 97 * caughtAt, middle.Y - 27 * caughtAt, 194 * caughtAt, 54 * caughtAt));
        var expected = Brightness(drawnWhole, where);
        Assert.InRange(Brightness(inMotion, where), expected - 8, expected + 8);

        // And it stands where it is drawn: a card drawn a few pixels aside differs by far more on all its edges.
        var far = inMotion.Pixels.Zip(drawnWhole.Pixels).Count(pair =>
            Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Blue - pair.Second.Blue)) > 96);
        Assert.InRange(far, 0, 1200);
    }

    /// <summary>Shows the card and, given frames, pops it in over them with an item in it popping in after it, then rests.</summary>
    /// <returns>The picture at rest, and what the frame after the rest drew anew: nothing, as nothing changed.</returns>
    private static (SKBitmap Picture, SKRectI DrawnAtRest) Card(int popFrames)
    {
        using var host = new CanvasHost();
        var card = CardOn(host, out var label, out var item);
        for (var frame = 0; frame < popFrames; frame++)
        {
            card.Scale = new Vector2(0.3f + 0.7f * frame / popFrames);
            item.Scale = new Vector2(Math.Clamp(frame - popFrames / 3, 1, popFrames) / (float)popFrames);
            if (frame == popFrames / 2)
                label.Text = "Great";
            host.Step();
            host.Draw();
        }

        (card.Scale, item.Scale) = (Vector2.One, Vector2.One);
        label.Text = "Great";
        for (var frame = 0; frame < (popFrames > 0 ? RestFrames : 1); frame++)
        {
            host.Step();
            if (popFrames > 0)
                host.Draw();
        }

        host.Step();
        var drawnAtRest = popFrames > 0 ? host.Draw() : SKRectI.Empty;
        return (host.Picture(), drawnAtRest);
    }

    private static Node CardOn(CanvasHost host, out Label label, out Node item)
    {
        label = new Label(CanvasHost.Text) { Text = "Combo!" };
        item = new Node().Sized(60.5f, 60.5f).At(Anchor.Centre, x: 70, y: -30).With(new Box { Color = SKColors.Gold, Radius = 14 });
        var card = new Node { MovesWhole = true }.Sized(300.4f, 260.2f).At(Anchor.Centre, x: 0.3f)
            .With(new Box { Color = SKColors.SteelBlue, BorderColor = SKColors.White, BorderWidth = 4, Radius = 30 })
            .With(
                new Node().Sized(200, 60).At(Anchor.Centre, y: 70).With(label),
                new Node().Sized(90, 60).At(Anchor.Centre, x: -70, y: -30).With(new Box { Color = SKColors.HotPink, Radius = 12 }),
                new Node().Sized(240, 20).At(Anchor.Centre, y: -100).With(new Box { Color = SKColors.Navy }),
                item);
        return host.Show(card);
    }

    private static double Brightness(SKBitmap picture, SKRectI where)
    {
        var (sum, count) = (0.0, 0);
        for (var y = where.Top; y < where.Bottom; y++)
        {
            for (var x = where.Left; x < where.Right; x++)
            {
                var pixel = picture.GetPixel(x, y);
                (sum, count) = (sum + (pixel.Red + pixel.Green + pixel.Blue) / 3.0, count + 1);
            }
        }

        return sum / count;
    }
}
