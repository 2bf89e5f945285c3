namespace Brimvale.Engine.Tests;

/// <summary>
/// Whatever pixels are kept between frames, a screen that has come to rest shows exactly what a scene built afresh in
/// the same state shows on its first frame.
/// </summary>
public sealed class RestTests
{
    private const int Changes = 40;

    /// <summary>Frames at rest after the changes: half a second.</summary>
    private const int RestFrames = HeadlessHost.FramesPerSecond / 2;

    /// <summary>One step of a channel: the rounding of blending in another order.</summary>
    private const int Tolerance = 1;

    private static readonly SKColor[] Colours = [SKColors.HotPink, SKColors.SteelBlue, SKColors.Gold, SKColors.SeaGreen, SKColors.White];
    private static readonly string[] Texts = ["Combo!", "12:05", "Great", "A longer text", "$0.25"];

    /// <summary>What each run changes, frame after frame: at random from a seed, or one change that is known to be hard.</summary>
    public static TheoryData<string> Runs =>
    [
        "seed 1", "seed 2", "seed 3", "seed 4", "seed 5", "seed 6",
        "a rounded box resized by parts of a pixel",
        "a turned box faded and scaled to rest at an odd size",
        "all of them slid in together from the side, as a page",
        "a picture shrunk and grown back, as a tile of a sweep",
    ];

    [Theory]
    [MemberData(nameof(Runs))]
    public void Things_changed_frame_after_frame_then_left_at_rest_look_as_a_fresh_scene_showing_them(string run)
    {
        var things = Thing.Five();
        using var changed = Play(things, Script(run));
        using var fresh = Play(things, script: null);

        var (count, worst) = Differences(changed, fresh);
        Assert.True(count == 0, $"{count} pixels differ by up to {worst}.");
    }

    /// <summary>
    /// A pink box under an opaque panel, and a blue box and a label over it. While the panel stays, changes under it
    /// need not be drawn; what went from over it must still be taken away.
    /// </summary>
    [Theory]
    [InlineData("the label over the panel goes")]
    [InlineData("the blue box turns gold and goes under the panel")]
    [InlineData("the panel goes")]
    public void What_changes_around_an_opaque_panel_shows_as_a_fresh_scene_shows_it(string change)
    {
        using var changed = Panelled(change, frame: 3);
        using var fresh = Panelled(change, frame: 0);

        var (count, worst) = Differences(changed, fresh);
        Assert.True(count == 0, $"{count} pixels differ by up to {worst}.");
    }

    /// <summary>
    /// Scenes played for a while and left at rest: a dozen small boxes that move apart over an opaque panel in every
    /// frame, as the tiles of a sweep do; and boxes that have settled under a label that changes in every frame, with a
    /// veil over the boxes that settles too, as a page's mask does, and joins the settled layers that the label is drawn
    /// over; and settled boxes of which two change their colour now and then, apart, as squares of the board light up;
    /// and a wall of small boxes over settled ones that shrink and grow back one after another, many at once, as the
    /// tiles of a sweep do.
    /// </summary>
    [Theory]
    [InlineData("boxes moved apart over an opaque panel")]
    [InlineData("a veil settled over settled boxes under a changing label")]
    [InlineData("two of the settled boxes recoloured twice")]
    [InlineData("a wall of small boxes shrunk and grown back in turn")]
    [InlineData("a wall of plain boxes shrunk and grown back in turn over a plain box")]
    public void A_scene_played_for_a_while_then_left_at_rest_looks_as_a_fresh_scene_showing_it(string scene)
    {
        Func<int, SKBitmap> play = scene[..3] switch
        {
            "box" => Scattered,
            "a v" => Veiled,
            "a w" => frames => Walled(frames, plain: scene.Contains("plain")),
            _ => Recoloured,
        };
        using var played = play(Changes);
        using var fresh = play(0);

        var (count, worst) = Differences(played, fresh);
        Assert.True(count == 0, $"{count} pixels differ by up to {worst}.");
    }

    /// <summary>Shows the panel and the boxes, moves the boxes for so many frames drawn, to where they rest, and lets them rest.</summary>
    private static SKBitmap Scattered(int frames)
    {
        using var host = new CanvasHost();
        host.Show(new Node().Sized(500, 760).At(Anchor.Centre).With(new Box { Color = SKColors.SteelBlue }));
        var boxes = Enumerable.Range(0, 12)
            .Select(k => host.Show(new Node().Sized(30, 30).At(Anchor.Centre).With(new Box { Color = Colours[k % Colours.Length], Radius = 8 })))
            .ToArray();
        for (var frame = 0; frame <= frames; frame++)
        {
            for (var k = 0; k < boxes.Length; k++)
                boxes[k].AnchoredPosition = Spot(k, frames - frame);
            host.Step();
            if (frames > 0)
                host.Draw();
        }

        for (var i = 0; i < (frames > 0 ? RestFrames : 0); i++)
        {
            host.Step();
            host.Draw();
        }

        return host.Picture();

        // Where a box lies so many frames before it rests: rows apart, each wandering by a few pixels a frame.
        static Vector2 Spot(int box, int framesLeft) =>
            new(-200 + 36 * box + 9.3f * MathF.Sin(framesLeft + box), -330 + 55 * box + 13 * MathF.Cos(0.7f * framesLeft + box));
    }

    /// <summary>Shows the boxes and the label, draws so many frames, putting the veil up half way, and lets them rest.</summary>
    private static SKBitmap Veiled(int frames)
    {
        using var host = new CanvasHost();
        host.Show(new Node().Sized(420.5f, 300).At(Anchor.Centre).With(new Box { Color = SKColors.SteelBlue, Radius = 40 }));
        host.Show(new Node().Sized(200, 140).At(Anchor.Centre, x: -60.3f).With(new Box { Color = SKColors.Gold, Radius = 24, BorderColor = SKColors.White, BorderWidth = 3 }));
        host.Show(new Node().Sized(150, 150).At(Anchor.Centre, x: 80, y: 20.6f).With(new Box { Color = SKColors.SeaGreen, Radius = 75 }));
        var veil = host.Show(new Node().Sized(500, 400).At(Anchor.Centre).With(new Box { Color = SKColors.Black.WithAlpha(120), Radius = 12 }));
        var label = new Label(CanvasHost.Text) { Text = "0" };
        host.Show(new Node().Sized(200, 60).At(Anchor.Centre, y: 10).With(label));
        veil.SetActive(frames == 0);
        for (var frame = 0; frame < frames; frame++)
        {
            label.Text = $"{frame % 10}";
            veil.SetActive(frame >= frames / 2);
            host.Step();
            host.Draw();
        }

        label.Text = "Great";
        veil.SetActive(true);
        return RestedPicture(host, played: frames > 0);
    }

    /// <summary>
    /// Shows a backdrop, a panel and a row of boxes over them, and a label that changes in every frame so that the screen
    /// does not go still; draws so many frames, recolouring two boxes far apart half way, recolours them again, and lets
    /// them rest.
    /// </summary>
    private static SKBitmap Recoloured(int frames)
    {
        using var host = new CanvasHost();
        host.Show(new Node().Sized(600, 400).At(Anchor.Centre).With(new Box { Color = SKColors.Navy }));
        host.Show(new Node().Sized(520, 200).At(Anchor.Centre).With(new Box { Color = SKColors.SteelBlue, Radius = 30 }));
        var boxes = Enumerable.Range(0, 8)
            .Select(k => new Box { Color = Colours[k % Colours.Length], Radius = 10 })
            .Select((box, k) => host.Show(new Node().Sized(56, 56).At(Anchor.Centre, x: -224 + 64 * k).With(box)).Components.OfType<Box>().Single())
            .ToArray();
        var label = new Label(CanvasHost.Text) { Text = "0" };
        host.Show(new Node().Sized(200, 60).At(Anchor.Centre, y: 300).With(label));
        for (var i = 0; i < frames; i++)
        {
            label.Text = $"{i % 10}";
            if (i == frames / 2)
                (boxes[1].Color, boxes[6].Color) = (SKColors.White, SKColors.HotPink);
            host.Step();
            host.Draw();
        }

        (boxes[1].Color, boxes[6].Color, label.Text) = (SKColors.Gold, SKColors.SeaGreen, "Great");
        return RestedPicture(host, played: frames > 0);
    }

    /// <summary>
    /// Shows a backdrop with a few boxes, and over them a wall of small boxes, with a label that changes in every frame;
    /// once all have settled, draws so many frames more, in which the boxes of the wall shrink and grow back in turn, from
    /// the first to the last, below those that still rest, as the tiles of a sweep do; and lets them rest.
    /// </summary>
    /// <param name="plain">
    /// Square boxes, opaque, which hide the settled layers beneath them where they fill whole pixels, and rest across
    /// parts of pixels; one of the settled boxes is square too.
    /// </param>
    private static SKBitmap Walled(int frames, bool plain)
    {
        const int Columns = 6, Rows = 8, Side = 70, ShrinkingFrames = 12;
        using var host = new CanvasHost();
        host.Show(new Node().Sized(480, 640).At(Anchor.Centre).With(new Box { Color = SKColors.Navy, Radius = 20 }));
        for (var k = 0; k < 3; k++)
            host.Show(new Node().Sized(120, 90).At(Anchor.Centre, x: -150 + 150 * k, y: 100 - 90 * k).With(new Box { Color = Colours[k], Radius = plain && k == 1 ? 0 : 16 }));
        var wall = Enumerable.Range(0, Columns * Rows)
            .Select(k => host.Show(new Node().Sized(Side - 6, Side - 6).At(Anchor.Centre, x: Side * (k % Columns - 2.5f) + (plain ? 0.4f : 0), y: Side * (k / Columns - 3.5f))
                .With(new Box { Color = Colours[k % Colours.Length], Radius = plain ? 0 : 12 })))
            .ToArray();
        var label = new Label(CanvasHost.Text) { Text = "0" };
        host.Show(new Node().Sized(200, 60).At(Anchor.Centre, y: 400).With(label));
        for (var frame = -RestFrames / 2; frames > 0 && frame <= frames; frame++)
        {
            for (var k = 0; k < wall.Length; k++)
            {
                var start = k * (frames - ShrinkingFrames) / (float)wall.Length;
                var share = Math.Clamp((frame - start) / ShrinkingFrames, 0, 1);
                wall[k].Scale = new Vector2(share < 1 ? 1 - 0.7f * MathF.Sin(MathF.PI * share) : 1);
            }

            label.Text = $"{(frame + RestFrames) % 10}";
            host.Step();
            host.Draw();
        }

        label.Text = "Great";
        return RestedPicture(host, played: frames > 0);
    }

    /// <summary>
    /// The picture after half a second at rest, each frame drawn, for a scene that was played; for a fresh one, the
    /// picture of its first frame.
    /// </summary>
    private static SKBitmap RestedPicture(CanvasHost host, bool played)
    {
        for (var i = 0; i < (played ? RestFrames : 1); i++)
        {
            host.Step();
            if (played)
                host.Draw();
        }

        return host.Picture();
    }

    /// <summary>Shows the panel and the boxes, changes them after so many frames drawn, and lets them rest.</summary>
    private static SKBitmap Panelled(string change, int frame)
    {
        using var host = new CanvasHost();
        var under = host.Show(new Node().Sized(200, 120).At(Anchor.Centre, x: -20).With(new Box { Color = SKColors.HotPink, Radius = 30 }));
        var panel = host.Show(new Node().Sized(300.4f, 240.6f).At(Anchor.Centre, y: 0.3f).With(new Box { Color = SKColors.SteelBlue }));
        var over = host.Show(new Node().Sized(90, 60).At(Anchor.Centre, x: 60, y: 40).With(new Box { Color = SKColors.Navy, Radius = 12 }));
        var label = host.Show(new Node().Sized(200, 60).At(Anchor.Centre, y: -60).With(new Label(CanvasHost.Text) { Text = "Combo!" }));
        for (var i = 0; i < frame; i++)
        {
            host.Step();
            host.Draw();
        }

        ((Box)under.Components[0]).Color = SKColors.SeaGreen;
        switch (change)
        {
            case "the label over the panel goes":
                label.SetActive(false);
                break;
            case "the blue box turns gold and goes under the panel":
                ((Box)over.Components[0]).Color = SKColors.Gold;
                over.SetParent(under, keepWorldPlacement: true);
                break;
            default:
                panel.SetActive(false);
                break;
        }

        for (var i = 0; i < (frame > 0 ? RestFrames : 1); i++)
        {
            host.Step();
            if (frame > 0)
                host.Draw();
        }

        return host.Picture();
    }

    private static Action<Thing[], int> Script(string run)
    {
        if (run.StartsWith("seed ", StringComparison.Ordinal))
        {
            var random = new Random(int.Parse(run["seed ".Length..]));
            return (things, _) => things[random.Next(things.Length)].Change(random);
        }

        return run switch
        {
            "a rounded box resized by parts of a pixel" => static (things, frame) =>
                things[0].Size = new Vector2(160.3f + 0.23f * (frame % 7), 90.6f - 0.17f * (frame % 5)),
            "a turned box faded and scaled to rest at an odd size" => static (things, frame) =>
                (things[4].Scale, things[4].Opacity, things[4].Rotation) = (0.4f + frame * 0.0213f, 0.5f + frame * 0.0125f, 7.3f),
            "all of them slid in together from the side, as a page" => static (things, frame) => Slide(things, SlideStep(frame)),
            "a picture shrunk and grown back, as a tile of a sweep" => static (things, frame) =>
                things[2].Scale = 0.3f + 0.0337f * Math.Abs(frame - Changes / 2),
            _ => throw new ArgumentException(run),
        };
    }

    private static void Slide(Thing[] things, float step)
    {
        foreach (var thing in things)
            thing.Position += new Vector2(step, 0);
    }

    /// <summary>How far a slide moves everything in one frame: out to the side at once, then back, slowing down, to its place.</summary>
    private static float SlideStep(int frame)
    {
        const float away = 300.7f;
        return frame == 0 ? away : -away * (Changes - frame) / (Changes * (Changes - 1) / 2f);
    }

    /// <summary>
    /// Shows the things and, given a script, changes them one frame after another and lets them rest; without one, shows
    /// them as they are in a new scene. Either way, returns the picture on the screen.
    /// </summary>
    private static SKBitmap Play(Thing[] things, Action<Thing[], int>? script)
    {
        using var host = new CanvasHost();
        var shown = things.Select(thing => thing.Show(host)).ToArray();
        if (script is not null)
        {
            for (var frame = 0; frame < Changes; frame++)
            {
                script(things, frame);
                for (var i = 0; i < things.Length; i++)
                    things[i].Apply(shown[i]);
                host.Step();
                host.Draw();
            }

            for (var frame = 0; frame < RestFrames; frame++)
            {
                host.Step();
                host.Draw();
            }
        }
        else
        {
            for (var i = 0; i < things.Length; i++)
                things[i].Apply(shown[i]);
            host.Step();
        }

        return host.Picture();
    }

    /// <summary>How many pixels differ by more than a step of a channel, and by how much at most.</summary>
    internal static (int Count, int Worst) Differences(SKBitmap a, SKBitmap b)
    {
        var (count, worst) = (0, 0);
        foreach (var (x, y) in a.Pixels.Zip(b.Pixels))
        {
            var most = Math.Max(Math.Max(Math.Abs(x.Red - y.Red), Math.Abs(x.Green - y.Green)), Math.Max(Math.Abs(x.Blue - y.Blue), Math.Abs(x.Alpha - y.Alpha)));
            if (most > Tolerance)
                (count, worst) = (count + 1, Math.Max(worst, most));
        }

        return (count, worst);
    }

    /// <summary>The state of one thing on the screen, which both scenes are given.</summary>
    private sealed class Thing(string kind)
    {
        public Vector2 Position { get; set; }

        public Vector2 Size { get; set; } = new(160, 90);

        public float Scale { get; set; } = 1;

        public float Rotation { get; set; }

        public float Opacity { get; set; } = 1;

        public SKColor Colour { get; set; } = SKColors.HotPink;

        public float Radius { get; set; } = 24;

        public string Text { get; set; } = "Combo!";

        /// <summary>A rounded box with a border, a shaded box with gloss and lip, a picture, a label, and a turned box with a label.</summary>
        public static Thing[] Five() =>
        [
            new("bordered") { Position = new(-130, 250.4f) },
            new("glossy") { Position = new(120.3f, 240) },
            new("picture") { Position = new(-120, 0), Size = new(110, 110) },
            new("label") { Position = new(110, 10.5f) },
            new("banner") { Position = new(0.25f, -230), Rotation = 4, Size = new(260, 80) },
        ];

        public Node Show(CanvasHost host)
        {
            var node = new Node();
            Graphic graphic = kind switch
            {
                "bordered" => new Box { BorderColor = SKColors.White, BorderWidth = 4 },
                "glossy" => new Box { BottomColor = SKColors.DarkRed, HasGloss = true, LipDepth = 8, LipColor = SKColors.Maroon },
                "picture" => new Picture { Sprite = host.Scene.Art["gem"] },
                "label" => new Label(CanvasHost.Text),
                _ => new Box(),
            };
            node.With(graphic);
            if (kind == "banner")
                node.With(new Node().Fill().With(new Label(CanvasHost.Text)));
            return host.Show(node.At(Anchor.Centre));
        }

        public void Apply(Node node)
        {
            (node.AnchoredPosition, node.Width, node.Height) = (Position, Size.X, Size.Y);
            (node.Scale, node.Rotation, node.Opacity) = (new Vector2(Scale), Rotation, Opacity);
            var graphic = (Graphic)node.Components.First(component => component is Graphic);
            graphic.Color = kind == "label" ? SKColors.White : Colour;
            if (graphic is Box box)
                box.Radius = Radius;
            foreach (var label in node.Components.Concat(node.Children.SelectMany(child => child.Components)).OfType<Label>())
                label.Text = Text;
        }

        /// <summary>Changes one thing about it, as an animation or a page would.</summary>
        public void Change(Random random)
        {
            float Between(float low, float high) => low + (float)random.NextDouble() * (high - low);
            switch (random.Next(8))
            {
                case 0:
                    Size += new Vector2(Between(-0.9f, 0.9f), Between(-0.9f, 0.9f));
                    break;
                case 1:
                    Position += new Vector2(Between(-20, 20), Between(-20, 20));
                    break;
                case 2:
                    Opacity = Between(0.3f, 1);
                    break;
                case 3:
                    Rotation = Between(-30, 30);
                    break;
                case 4:
                    Scale = Between(0.5f, 1.6f);
                    break;
                case 5:
                    Colour = Colours[random.Next(Colours.Length)];
                    break;
                case 6:
                    Radius = Between(0, 40);
                    break;
                default:
                    Text = Texts[random.Next(Texts.Length)];
                    break;
            }
        }
    }
}
