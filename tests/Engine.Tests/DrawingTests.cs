/*
 * Checks what the engine puts on the screen: partial redrawing, copies kept of earlier drawings,
 * row and grid layout, reading direction, and the fitting of text. Each test builds hosts of its
 * own, shows nodes on the canvas, steps, and reads sizes or the bitmap from Picture. Many build
 * the same screen by two routes, one with a history and one without, and expect equal pixels, or
 * nearly equal ones as counted by Differing and DifferingBeyondAPixel. The text tests measure lit
 * pixels with Ink and read the laid-out order of characters with Seen. Fixed coordinates rest on a
 * screen of 540 by 960 pixels with one unit to a pixel.
 */
namespace Brimvale.Engine.Tests;

public sealed class DrawingTests
{
    /// <summary>Sets an amount in a left-to-right sentence, as the languages read that are written from the left.</summary>
    private const string EnglishWord = "Fee ";

    /// <summary>
    /// Plays one scripted scene twice, drawing after every frame or only at the end, and compares
    /// the bytes. The script moves, scales, reorders, destroys and shortens things, so a partial
    /// drawing must also clear the places that they have left.
    /// </summary>
    [Fact]
    public void Redrawing_only_what_changed_gives_the_picture_that_a_full_drawing_gives()
    {
        static byte[] Play(bool drawsEveryFrame)
        {
            using var host = new CanvasHost();
            Node Tile(string art, float x) =>
                host.Show(new Node().With(new Picture { Sprite = host.Scene.Art[art] }).Sized(90).At(Anchor.Centre, x));
            host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["background"], IsBackdrop = true }).Fill());
            var (under, over, gone, mover) = (Tile("tile", 0), Tile("gem", 20), Tile("coin", -150), Tile("pear", 150));
            var label = host.Show(new Node().At(Anchor.Top, y: -100)).Add(new Label(CanvasHost.Text) { Text = "A long first text" });
            var burst = over.Add(new ParticleBurst { Sprite = host.Scene.Art["sparkle"] });

            new Sequence().Call(burst.Play).Then(mover.SlideTo(new Vector2(-100, 300), 0.2f)).With(mover.ScaleTo(1.5f, 0.2f)).Wait(0.8f)
                .Call(under.BringToFront).Wait(0.1f).Call(gone.Destroy).Wait(0.1f).Call(() => label.Text = "Short");
            for (var frame = 0; frame < 90; frame++)
            {
                host.Step();
                if (drawsEveryFrame)
                    host.Draw();
            }

            using var picture = host.Picture();
            host.Step();
            // Picture has already drawn everything, so after one more Step there is nothing to
            // repaint. A sequence or burst still running after the 90 frames would fail here,
            // before the two plays are compared.
            Assert.True(host.Draw().IsEmpty);
            // Bytes is a copy of the pixels, so it outlives the bitmap and the host, which are
            // disposed on return.
            return picture.Bytes;
        }

        Assert.True(Play(drawsEveryFrame: true).SequenceEqual(Play(drawsEveryFrame: false)));
    }

    /// <summary>
    /// The first size is that of the screen. The second is one pixel wider, so the raster made
    /// ahead does not fit what is drawn, and the result must still be the same.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(541, 960)]
    public void A_backdrop_rasterised_ahead_at_any_size_draws_as_one_rasterised_when_drawn(int width, int height)
    {
        static byte[] Draw(SKSizeI? ahead)
        {
            using var host = new CanvasHost();
            var sky = host.Scene.Art["background"];
            if (ahead is { } size)
                sky.RasterAhead(size, opaque: true);
            host.Show(new Node().With(new Picture { Sprite = sky, IsBackdrop = true }).Fill());
            using var picture = host.Picture();
            return picture.Bytes;
        }

        Assert.True(Draw(ahead: null).SequenceEqual(Draw(new SKSizeI(width, height))));
    }

    [Fact]
    public void A_turned_banner_that_springs_in_looks_as_if_placed_at_each_of_its_sizes()
    {
        const float restingPoint = 0.6f;
        float[] springing = [0.3f, 0.55f, 0.9f, 1.08f, 1];
        // Springs the banner through the given scales and returns the last frame, which the caller
        // disposes. With shownBefore, the banner first springs in with that colour and the text
        // "Great!", is hidden, and only then gets the final colour and text, so whatever the first
        // showing left behind must not be seen.
        static SKBitmap Banner(float[] scales, SKColor? shownBefore = null)
        {
            using var host = new CanvasHost();
            var box = new Box { Color = shownBefore ?? SKColors.HotPink, Radius = 30, BorderColor = SKColors.White, BorderWidth = 5 };
            var text = new Label(CanvasHost.Text) { Text = shownBefore is null ? "Combo!" : "Great!" };
            var banner = new Node().Sized(300, 90).Turned(4).With(box).With(new Node().With(text).Fill());
            host.Show(banner);
            if (shownBefore is not null)
            {
                Spring(host, banner, [0.3f, 0.55f, 0.9f, 1.08f, 1]);
                banner.SetActive(false);
                // A frame is drawn without the banner, so that it really leaves the screen before
                // it is shown again.
                host.Step();
                host.Draw();
                (box.Color, text.Text) = (SKColors.HotPink, "Combo!");
                banner.SetActive(true);
            }

            Spring(host, banner, scales);
            return host.Picture();
        }

        // Each scale gets a frame of its own. Without the Draw in the loop only the last scale
        // would ever be drawn, and the sizes on the way there would leave no trace.
        static void Spring(CanvasHost host, Node banner, float[] scales)
        {
            foreach (var scale in scales)
            {
                banner.SetScale(scale);
                host.Step();
                host.Draw();
            }
        }

        // Placed at rest at once, and grown to rest from a third of its size, the second time in a new colour and text.
        using (var placed = Banner([1]))
        using (var sprung = Banner(springing))
        using (var sprungAgain = Banner(springing, shownBefore: SKColors.SteelBlue))
        {
            // A channel may be off by 1 of 255, and not a single pixel by more.
            Assert.Equal(0, Differing(placed, sprung, byMoreThan: 1));
            Assert.Equal(0, Differing(placed, sprungAgain, byMoreThan: 1));
        }

        // Caught in passing near a resting point, it differs from a banner at rest there only on the soft edges.
        using var still = Banner([restingPoint]);
        // At 0.601 the banner is 180.3 wide, against 180 at 0.6, so the two differ by a fraction
        // of a pixel. The 200 pixels allowed below are about 2% of its 180 × 54 = 9720.
        using var passing = Banner([0.3f, restingPoint + 1e-3f]);
        Assert.InRange(Differing(still, passing, byMoreThan: 48), 0, 200);

        // Shown again, its first and smallest frame, drawn from the copy that the first showing left, differs from one
        // drawn at that size only on the soft edges.
        using var small = Banner([0.3f]);
        using var smallAgain = Banner([0.3f], shownBefore: SKColors.HotPink);
        Assert.InRange(Differing(small, smallAgain, byMoreThan: 48), 0, 200);

        // Grown past its size, as it overshoots, and drawn from the nearest pixels of its copy, it differs from one placed
        // there at rest, drawn anew at that size, only on the soft edges and by no more than a pixel's shift.
        using var overshooting = Banner([0.3f, 1.1004f]);
        // The scales 1.1004 and 1.1 give widths of 330.12 and 330. The 800 pixels allowed are
        // about 2.4% of 330 × 99 = 32670, and a pixel counts only if none of its neighbours
        // explains it.
        using var placedThere = Banner([1.1f]);
        Assert.InRange(DifferingBeyondAPixel(overshooting, placedThere, byMoreThan: 32), 0, 800);
    }

    /// <summary>
    /// A figure that ticks in a row, between two others that its size places: one the same size is drawn alone in the
    /// row's layout as it was, one of another size moves its neighbours; either way the screen is as if shown so at once.
    /// </summary>
    [Theory]
    [InlineData("12:04", true)]
    [InlineData("1:05", false)]
    [InlineData("112:05", false)]
    [InlineData("12:05 left", false)]
    public void A_figure_that_ticks_in_a_row_looks_as_if_shown_so_at_once(string next, bool keepsTheLayout)
    {
        // Builds the same row around any figure. The host is handed over still open, because the
        // caller goes on stepping and drawing it, and so the caller disposes it.
        static (CanvasHost Host, Label Figure, Node Row) Row(string text)
        {
            var host = new CanvasHost();
            host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["background"], IsBackdrop = true }).Fill());
            var figure = new Label(CanvasHost.Text) { Text = text };
            var row = host.Show(new Node().With(new RowLayout { Gap = 12 }).With(
                new Node().With(new Label(CanvasHost.Text) { Text = "Next" }),
                new Node().With(figure),
                new Node().With(new Picture { Sprite = host.Scene.Art["heart"] }).Sized(40)));
            return (host, figure, row);
        }

        byte[] ticked;
        var (ticking, figure, row) = Row("12:05");
        using (ticking)
        {
            // Puts "12:05" on the screen first, so that the change of text has a drawn layout to
            // keep or to disturb.
            ticking.Draw();
            figure.Text = next;
            // Read between the change and the Step, while the row still shows whether it has to be
            // arranged again. "12:04" is as wide as "12:05" and leaves the row alone; the other
            // texts have another width and move the heart and the word beside them.
            Assert.Equal(!keepsTheLayout, row.ChildrenNeedArranging);
            ticking.Step();
            using var picture = ticking.Picture();
            ticked = picture.Bytes;
        }

        var (direct, _, _) = Row(next);
        using (direct)
        {
            using var shown = direct.Picture();
            Assert.True(shown.Bytes.SequenceEqual(ticked));
        }
    }

    /// <summary>
    /// These names also steer the test: Change picks its case by them, and one of them decides
    /// whether the nodes are hidden. The box has no case of its own but falls to the default, so a
    /// name added or reworded here alone would quietly test the box again.
    /// </summary>
    public static TheoryData<string> Comebacks =>
    [
        "a figure shown again in another colour",
        "a figure given another outline on screen",
        "a figure shown again by another label",
        "a box shown again at another size",
    ];

    [Theory]
    [MemberData(nameof(Comebacks))]
    public void What_comes_back_on_screen_looks_as_it_is_now_and_not_as_it_was(string comeback)
    {
        // The same screen, drawn after the figure and the box have come and gone, or drawn at once as they are at the end.
        static SKBitmap Shown(string comeback, bool hasHistory)
        {
            using var host = new CanvasHost();
            host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["background"], IsBackdrop = true }).Fill());
            var outlined = CanvasHost.Text with { Outline = SKColors.Black };
            var figure = host.Show(new Node().Sized(300, 80).At(Anchor.Top, y: -100)).Add(new Label(outlined) { Text = "+0.25" });
            var spare = host.Show(new Node().Sized(300, 80).At(Anchor.Top, y: -250)).Add(new Label(outlined));
            var box = host.Show(new Node().Sized(200, 90)).Add(new Box { Color = SKColors.HotPink, Radius = 30 });
            // Hidden from the start, so the second label appears only in the case that swaps it
            // in. It has the same style as the figure, and there gets the same text, in another
            // place.
            spare.Node.SetActive(false);

            void Change()
            {
                switch (comeback)
                {
                    case "a figure shown again in another colour":
                        figure.Color = SKColors.Gold;
                        break;
                    case "a figure given another outline on screen":
                        figure.Style = CanvasHost.Text with { Outline = SKColors.Green };
                        break;
                    case "a figure shown again by another label":
                        figure.Node.SetActive(false);
                        spare.Text = "+0.25";
                        spare.Node.SetActive(true);
                        break;
                    default:
                        box.Node.Wide(260);
                        break;
                }
            }

            if (hasHistory)
            {
                host.Draw();
                // The new outline is meant to reach a label that stays on the screen, so only the
                // other cases hide the nodes and draw a frame without them.
                var hides = comeback != "a figure given another outline on screen";
                if (hides)
                {
                    figure.Node.SetActive(false);
                    box.Node.SetActive(false);
                    host.Step();
                    host.Draw();
                    figure.Node.SetActive(true);
                    box.Node.SetActive(true);
                }
            }

            // Comes after the nodes are active again but before the next Step, so no frame shows
            // them again in their old state.
            Change();
            host.Step();
            return host.Picture();
        }

        using var now = Shown(comeback, hasHistory: false);
        using var afterHistory = Shown(comeback, hasHistory: true);
        Assert.Equal(now.Pixels, afterHistory.Pixels);
    }

    [Fact]
    public void A_square_that_spins_away_looks_as_if_placed_at_each_of_its_turns_and_sizes()
    {
        // Two squares of a kind, thinned and tinted as on the board, spin and shrink alike, one a frame behind the other;
        // or are placed at once where the spin ends, and drawn there as at rest.
        static SKBitmap Squares((float Turn, float Scale)[] path)
        {
            using var host = new CanvasHost();
            Node Square(float x) => host.Show(new Node().With(new Picture { Sprite = host.Scene.Art["tile"], Color = SKColors.Orange })
                .Sized(90).At(Anchor.Centre, x).Faded(0.8f));
            var (first, second) = (Square(-100), Square(100));
            // The first square runs one entry ahead, and both end on the last one. With three
            // entries the first takes 0, 1, 2, 2 and the second 0, 0, 1, 2. A path of one entry
            // gives two frames at the same place.
            for (var frame = 0; frame <= path.Length; frame++)
            {
                Place(first, path[Math.Min(frame, path.Length - 1)]);
                Place(second, path[Math.Max(0, frame - 1)]);
                host.Step();
                host.Draw();
            }

            return host.Picture();
        }

        static void Place(Node square, (float Turn, float Scale) at) => (square.Rotation, square.Scale) = (at.Turn, new Vector2(at.Scale));

        using var spun = Squares([(0, 1), (-20, 0.96f), (-75, 0.8004f)]);
        using var placed = Squares([(-75, 0.8f)]);
        // Guards against comparing two empty pictures. Nothing but the squares is lit, and each
        // has a side of 90 × 0.8 = 72. The lower limit is 60% of both areas, and the upper one
        // takes the diagonal, about 102, as the side.
        Assert.InRange(placed.Pixels.Count(pixel => pixel.Red > 0), 2 * 72 * 72 * 0.6f, 2 * 102 * 102);
        // A scale of 0.8004 instead of 0.8 changes the side by less than 0.04 of a pixel, so what
        // remains to be explained is the way in which the turned squares were drawn.
        Assert.InRange(DifferingBeyondAPixel(spun, placed, byMoreThan: 32), 0, 30);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(24)]
    [InlineData(36)]
    public void A_spark_shrinks_and_fades_in_its_colour_where_it_flies(int frames)
    {
        const float side = 60;
        using var host = new CanvasHost();
        // One spark without speed or gravity stays in the middle of the screen, so its size, place
        // and colour can be measured on an otherwise unlit picture.
        var burst = host.Show(new Node().Sized(1)).Add(new ParticleBurst
        {
            Sprite = host.Scene.Art["sparkle"],
            Color = SKColors.Red,
            Count = 1,
            ParticleSize = side,
            Speed = 0,
            Gravity = 0,
        });
        burst.Play();
        host.Step(frames);

        // The strength expected for both size and brightness falls with the cube of the age. At
        // half the lifetime it is 1 - 0.125 = 0.875, which makes the spark 52.5 wide and its red
        // about 223.
        var strength = 1 - MathF.Pow(frames / (float)HeadlessHost.FramesPerSecond / burst.Lifetime, 3);
        using var picture = host.Picture();
        var lit = picture.Pixels.Index().Where(pixel => pixel.Item.Red > 0).ToList();
        // Pixels run row by row, so the remainder by the width is the column and the quotient is
        // the row.
        var (columns, rows) = (lit.Select(pixel => pixel.Index % picture.Width), lit.Select(pixel => pixel.Index / picture.Width));
        var centre = host.Scene.ScreenSize / 2;
        // The first and last lit columns both count, hence the added 1. A faint outermost edge may
        // go unlit, so the range reaches further down than up.
        Assert.InRange(columns.Max() - columns.Min() + 1, side * strength - 2, side * strength + 1);
        Assert.InRange(rows.Max() - rows.Min() + 1, side * strength - 2, side * strength + 1);
        Assert.InRange((columns.Max() + columns.Min()) / 2f, centre.X - 1.5f, centre.X + 1.5f);
        Assert.InRange((rows.Max() + rows.Min()) / 2f, centre.Y - 1.5f, centre.Y + 1.5f);
        Assert.InRange(lit.Max(pixel => pixel.Item.Red), 255 * strength - 6, 255 * strength + 6);
        Assert.All(lit, pixel => Assert.Equal(0, pixel.Item.Green + pixel.Item.Blue));
    }

    [Fact]
    public void A_row_shares_its_room_and_a_long_text_gives_way_before_a_short_one()
    {
        using var host = new CanvasHost();
        var (brief, wordy) = (new Label(CanvasHost.Text) { Text = "5" }, new Label(CanvasHost.Text) { Text = "Rather many words" });
        var (icon, spacer) = (new Node().Sized(50), new Node().Grow());
        host.Show(new Node().With(new RowLayout { Gap = 10, Padding = 5 })
            .With(icon, new Node().With(wordy), spacer, new Node().With(brief)).Sized(400, 60));

        // The row begins at (540 - 400) / 2 = 70; the padding of 5 and half the icon's 50 bring
        // its centre to 100.
        Assert.Equal(100, icon.ScreenCentre.X, 0.01);
        Assert.InRange(brief.Node.Size.X, 20, 26);
        // Of 400, the padding takes 10, three gaps 30 and the icon 50, which leaves 310 for the
        // two texts and nothing for the spacer. The short text keeps its natural width, so the
        // long one bears the whole shortage.
        Assert.Equal(310, brief.Node.Size.X + wordy.Node.Size.X);
        Assert.Empty(host.Flaws());

        wordy.SetActive(false);
        // The hidden text takes one gap of 10 with it, so 310 becomes 320, and the spacer now gets
        // what the short text does not need. No Step is taken, so the sizes must be up to date
        // when they are read.
        Assert.Equal(320, brief.Node.Size.X + spacer.Size.X);
    }

    [Fact]
    public void A_row_reads_from_the_right_in_a_right_to_left_language_unless_its_order_is_fixed()
    {
        using var host = new CanvasHost();
        host.Scene.Localization.Languages = [Locale.English, new("ar", "Arabic", IsRightToLeft: true)];
        Node Row(bool followsReading) => new Node().With(new RowLayout { Gap = 10, FollowsReading = followsReading })
            .With(new Node().Sized(50), new Node().Sized(80)).Sized(400, 60);
        var (reading, fixedOrder) = (Row(followsReading: true), Row(followsReading: false));
        host.Show(new Node().With(reading, fixedOrder).Sized(400, 120));
        float[] Centres(Node row) => [.. row.Children.Select(square => square.ScreenCentre.X)];
        var leftToRight = Centres(reading);

        host.Scene.Localization.SetLanguage("ar");
        host.Step();
        // The squares and their gap take 50 + 10 + 80 = 140 in the middle of the row. Their
        // centres lie 45 left and 30 right of it, and after the turn 45 right and 30 left, so they
        // move by +90 and -60.
        Assert.Equal([leftToRight[0] + 90, leftToRight[1] - 60], Centres(reading));
        Assert.Equal(leftToRight, Centres(fixedOrder));

        host.Scene.Localization.SetLanguage("en");
        host.Step();
        Assert.Equal(leftToRight, Centres(reading));
    }

    [Fact]
    public void A_corner_a_grid_and_padding_turn_about_the_middle_in_a_right_to_left_language_unless_the_order_is_fixed()
    {
        using var host = new CanvasHost();
        host.Scene.Localization.Languages = [Locale.English, new("ar", "Arabic", IsRightToLeft: true)];
        // Four cells in three columns make two rows, 2 × 40 + 10 = 90 tall. The second row holds a
        // single cell, which shows from which side the grid is filled.
        Node Grid(bool followsReading) => new Node().With(new GridLayout(3, 40) { Gap = 10, FollowsReading = followsReading })
            .With(Enumerable.Range(0, 4).Select(_ => new Node())).Sized(200, 90);
        var (grid, fixedGrid) = (Grid(followsReading: true), Grid(followsReading: false));
        var padded = new Node().With(new RowLayout { Padding = new Insets(Left: 30), Alignment = Anchor.Left })
            .With(new Node().Sized(50)).Sized(200, 60);
        var badge = new Node().Sized(40, 20).Docked(Anchor.TopRight, -10, -5).Turned(30).InReading();
        var frame = host.Show(new Node().With(new ColumnLayout()).With(grid, fixedGrid, padded, badge).Sized(400, 300));
        Vector2 Corner(bool isLeft) => badge.LocalToScreen(new Vector2(isLeft ? badge.Rect.Min.X : badge.Rect.Max.X, badge.Rect.Max.Y));
        // Layout and turning leave small float errors, so points are rounded to two places before
        // they are compared for equality.
        static Vector2 Rounded(Vector2 point) => new(MathF.Round(point.X, 2), MathF.Round(point.Y, 2));
        Vector2[] Centres(Node group) => [.. group.Children.Select(child => Rounded(child.ScreenCentre))];
        Vector2[] Mirroring() => [.. Centres(grid), .. Centres(padded)];
        // Taken as arrays while the language is still English, so they keep the old places when
        // the layout turns.
        var (english, kept, outerCorner) = (Mirroring(), Centres(fixedGrid), Corner(isLeft: false));

        host.Scene.Localization.SetLanguage("ar");
        host.Step();
        // Twice the middle, so that axis - x is the mirror image of x. With the middle at 270, a
        // point at 100 goes to 440.
        var axis = 2 * frame.ScreenCentre.X;
        Vector2 Mirrored(Vector2 point) => Rounded(point with { X = axis - point.X });

        Assert.Equal(english.Select(Mirrored), Mirroring());
        Assert.Equal(kept, Centres(fixedGrid));
        // The corner that is outermost at the right in English must land, mirrored, where the left
        // one is in Arabic.
        Assert.Equal(Mirrored(outerCorner), Rounded(Corner(isLeft: true)));

        // A place given in the parent's units is not mirrored.
        var centre = badge.ScreenCentre;
        badge.LocalPosition += new Vector2(15, 0);
        Assert.Equal(centre.X + 15, badge.ScreenCentre.X, tolerance: 0.01);
    }

    [Theory]
    [InlineData("Você ganhou R$12,50 e ₱3 hoje; Türkçe và Tiếng Việt ₫ ₺", false)]
    [InlineData("لقد ربحت 12.50 ر.س في المستوى 3 اليوم، استمر في اللعب!", false)]
    [InlineData("คุณได้รับเงิน 12.50 ในด่านที่ 3 วันนี้เล่นต่อไปเพื่อรับเพชรเพิ่ม", false)]
    [InlineData("আপনি আজ ৳12.50 জিতেছেন, ক্ষুদ্র পুরস্কার সংগ্রহ করুন", false)]
    [InlineData("သင်သည် ယနေ့ Ks12.50 ရရှိခဲ့သည်၊ ဆက်ကစားပါ", false)]
    [InlineData("one\ntwo\nthree\nfour\nfive\nsix\nseven\neight\nnine", true)]
    public void A_text_in_any_script_wraps_shrinks_or_is_cut_but_stays_in_its_box(string text, bool isCut)
    {
        using var host = new CanvasHost();
        var label = host.Show(new Node().Sized(300, 140)).Add(new Label(CanvasHost.Text with { Wraps = true }) { Text = text });

        var ink = Ink(host);

        Assert.False(label.LacksGlyphs);
        Assert.Equal(isCut, label.Overflows);
        // The 300 by 140 box in the middle of the 540 by 960 screen begins at (120, 410). Strokes
        // may reach 3 pixels past its sides and 10 past its top and bottom.
        Assert.True(SKRectI.Inflate(SKRectI.Create(120, 410, 300, 140), 3, 10).Contains(ink), ink.ToString());
        Assert.True(ink.Height > 60);
    }

    [Theory]
    [InlineData("Balance adjustment", false)]
    [InlineData("လက်ကျန် ချိန်ညှိမှု", true)]
    public void A_text_that_holds_its_marks_grows_its_box_for_them_alone(string text, bool marksReachBeyondTheLine)
    {
        using var host = new CanvasHost();
        var label = host.Show(new Node().Wide(500)).Add(new Label(CanvasHost.Text) { Text = text });
        var lineHeight = label.Node.Size.Y;

        label.Style = label.Style with { HoldsMarks = true };
        host.Step();
        var (ink, box) = (Ink(host), label.Node.Size);
        // The node stays centred as it grows, so its top is worked out from its new height. The
        // bottom of the ink is the last lit row itself, hence the strict comparison with the lower
        // edge.
        var top = (host.Scene.ScreenSize.Y - box.Y) / 2;

        Assert.Equal(marksReachBeyondTheLine, box.Y > lineHeight);
        Assert.True(ink.Top >= top && ink.Bottom < top + box.Y, $"{ink} is not within the box from {top} to {top + box.Y}.");
    }

    [Fact]
    public void A_word_too_long_for_any_line_is_broken_and_fills_the_box_that_it_asked_for()
    {
        using var host = new CanvasHost();
        var label = host.Show(new Node().Wide(300)).Add(new Label(CanvasHost.Text with { Wraps = true }) { Text = new string('w', 100) });

        var ink = Ink(host);

        Assert.False(label.Overflows);
        // The node sets only its width, so its height is what the label asked for. Too few lines
        // reserved would push the ink beyond it, and too many would leave it unfilled.
        Assert.InRange(ink.Height, label.Node.Size.Y * 0.9, label.Node.Size.Y + 20);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_figure_too_long_for_its_box_shrinks_on_one_line(bool wraps)
    {
        using var host = new CanvasHost();
        var label = host.Show(new Node().Sized(300, 70)).Add(
            new Label(CanvasHost.Text with { Wraps = wraps, MayBeCut = true }) { Text = "$1000000000000000019884624838656.00" });

        var ink = Ink(host);

        Assert.False(label.Overflows);
        // Ink this low in a box 70 tall is a single line, and its width shows that the text shrank
        // no further than it had to. It is not cut, although MayBeCut would allow that.
        Assert.True(ink.Height < 20 && ink.Width > 250, ink.ToString());
    }

    /// <summary>The sentence stays readable: the figure breaks across lines like a word too long for any line.</summary>
    [Theory]
    [InlineData(40, 40, false)]
    [InlineData(400, 22, true)]
    public void A_sentence_with_a_figure_too_long_for_its_box_keeps_a_readable_size_and_breaks_the_figure(
        int digits, float size, bool isCut)
    {
        using var host = new CanvasHost();
        var label = host.Show(new Node().Sized(300, 400)).Add(
            new Label(CanvasHost.Text with { Wraps = true }) { Text = $"Your order {new string('7', digits)} is on its way" });

        var ink = Ink(host);

        // Forty digits fit at the full size of 40 once they are broken across lines. Four hundred
        // bring the size down to 22 and are then cut instead of being made smaller still.
        Assert.Equal((size, isCut), (label.Fitted.FontSize, label.Overflows));
        Assert.True(label.Fitted.LineCount >= 4, $"{label.Fitted.LineCount} lines");
        Assert.True(SKRectI.Inflate(SKRectI.Create(120, 280, 300, 400), 3, 10).Contains(ink), ink.ToString());
    }

    [Fact]
    public void Right_to_left_text_begins_at_the_right_and_keeps_its_order_after_a_Latin_name()
    {
        using var host = new CanvasHost();
        host.Scene.Localization.Languages = [Locale.English, new("ar", "Arabic", IsRightToLeft: true)];
        host.Scene.Localization.SetLanguage("ar");
        var label = host.Show(new Node().Sized(500, 60)).Add(new Label(CanvasHost.Text with { Align = TextAlign.Start }));
        // Samples the last 25 columns of the label, which spans 20 to 520, over its 60 rows.
        // Dividing the bright columns of a row by 12 leaves only 0, 1 or 2, so slight differences
        // in the edges of the letters rarely count.
        byte[] RightEnd(string text)
        {
            label.Text = text;
            using var picture = host.Picture();
            return [.. Enumerable.Range(450, 60).Select(y => (byte)(Enumerable.Range(495, 25).Count(x => picture.GetPixel(x, y).Red > 128) / 12))];
        }

        var name = RightEnd("TTT");

        // Without any bright row, the comparison below would hold for two empty strips.
        Assert.Contains(name, row => row > 0);
        Assert.Equal(name, RightEnd("TTT سحب المال"));
    }

    /// <summary>The amounts read as they do after an English word, where nothing moves them.</summary>
    [Theory]
    [InlineData("{0}", "+0.35\u00A0ر.س")]
    [InlineData("الحد الأدنى: {0}", "$1")]
    [InlineData("الرسوم: {0}", "0%")]
    [InlineData("سحب مارا {0} اليوم", "-2.5\u00A0ر.س")]
    [InlineData("سعر الصرف {0}", "1000 : 1\u00A0ر.س")]
    public void An_isolated_amount_reads_as_in_English_and_stands_in_its_sentence_where_a_figure_would(string sentence, string amount)
    {
        using var host = new CanvasHost();
        var label = host.Show(new Node().Sized(1000, 60)).Add(new Label(CanvasHost.Text) { Text = EnglishWord + amount });
        // The order in which the amount's characters stand after an English word, with the word
        // itself cut off. It is taken before the language changes.
        var inEnglish = Seen(label)[EnglishWord.Length..];
        InArabic(host);

        label.Text = string.Format(sentence, Isolated(amount));
        var inArabic = Seen(label);
        // A lone digit marks where a figure stands in the sentence. Putting the English order of
        // the amount in its place gives the expected line, which works because no sentence holds
        // another 7.
        label.Text = string.Format(sentence, "7");

        Assert.Equal(Seen(label).Replace("7", inEnglish), inArabic);
    }

    [Theory]
    [InlineData("+0.35\u00A0ر.س")]
    [InlineData("-2")]
    [InlineData("$1.50")]
    public void Isolate_marks_draw_nothing_and_take_no_room(string amount)
    {
        using var host = new CanvasHost();
        var label = host.Show(new Node().Sized(500, 60)).Add(new Label(CanvasHost.Text));
        (byte[] Pixels, Vector2 Size) Drawn(string text)
        {
            label.Text = text;
            using var picture = host.Picture();
            // The marks must not count as characters that the font lacks.
            Assert.False(label.LacksGlyphs);
            return (picture.Bytes, label.Natural.Size);
        }

        var plain = Drawn(EnglishWord + amount);
        var isolated = Drawn(EnglishWord + Isolated(amount));

        Assert.Equal(plain.Size, isolated.Size);
        Assert.True(plain.Pixels.SequenceEqual(isolated.Pixels));
    }

    [Fact]
    public void A_list_fades_out_at_an_edge_only_while_more_of_it_lies_beyond()
    {
        using var host = new CanvasHost();
        // Each half of a row is a box of another kind, one plain and one with round corners and a
        // second colour, so that both must fade alike.
        static Node Row() => new Node().With(
            new Node().With(new Box { Color = SKColors.Red }).Fill(new Insets(Right: 150)),
            new Node().With(new Box { Color = SKColors.Red, BottomColor = SKColors.Red, Radius = 10 }).Fill(new Insets(Left: 150))).Tall(100);
        var rows = new Node().With(new ColumnLayout()).With(Enumerable.Range(0, 10).Select(_ => Row()));
        var list = new ScrollView(rows) { EdgeFade = 60 };
        var view = host.Show(new Node().Sized(300).With(list));
        // Screen coordinates grow upwards and bitmap rows downwards. The view's upper edge lies at
        // 480 + 150 = 630, which is row 960 - 630 = 330.
        var top = (int)(host.Scene.ScreenSize.Y - view.LocalToScreen(view.Rect.Max).Y);
        var middle = (int)view.ScreenCentre.X;
        int[] Redness(int depth)
        {
            using var picture = host.Picture();
            // The samples lie in the middle of the left and right halves, each 150 wide, away from
            // the round corners.
            return [picture.GetPixel(middle - 75, top + depth).Red, picture.GetPixel(middle + 75, top + depth).Red];
        }

        Assert.Equal([255, 255], Redness(2));

        list.VerticalPosition = 0.5f;
        host.Step();
        // With the list scrolled halfway, more of it lies above. A fade over 60 pixels gives about
        // 255 × 2 / 60 = 8 at a depth of 2 and 127 at 30, and it is over at 70.
        Assert.All(Redness(2), red => Assert.InRange(red, 0, 20));
        Assert.All(Redness(30), red => Assert.InRange(red, 100, 155));
        Assert.Equal([255, 255], Redness(70));
    }

    /// <summary>
    /// Counts the pixels whose largest difference in any one channel passes the limit. Zip stops at
    /// the shorter picture, so both must have the same size.
    /// </summary>
    private static int Differing(SKBitmap a, SKBitmap b, int byMoreThan) => a.Pixels.Zip(b.Pixels).Count(pair =>
        Math.Max(Math.Max(Math.Abs(pair.First.Red - pair.Second.Red), Math.Abs(pair.First.Green - pair.Second.Green)),
            Math.Max(Math.Abs(pair.First.Blue - pair.Second.Blue), Math.Abs(pair.First.Alpha - pair.Second.Alpha))) > byMoreThan);

    /// <summary>Pixels of one picture that differ from all nine nearest of the other: what a shift of up to a pixel does not explain.</summary>
    private static int DifferingBeyondAPixel(SKBitmap a, SKBitmap b, int byMoreThan)
    {
        bool Near(SKColor x, SKColor y) => Math.Max(Math.Max(Math.Abs(x.Red - y.Red), Math.Abs(x.Green - y.Green)),
            Math.Max(Math.Abs(x.Blue - y.Blue), Math.Abs(x.Alpha - y.Alpha))) <= byMoreThan;
        var count = 0;
        // The outermost pixels are left out, so that the neighbours looked up in the other picture
        // stay within it.
        for (var y = 1; y < a.Height - 1; y++)
        {
            for (var x = 1; x < a.Width - 1; x++)
            {
                var pixel = a.GetPixel(x, y);
                var explained = false;
                for (var dy = -1; dy <= 1 && !explained; dy++)
                {
                    for (var dx = -1; dx <= 1 && !explained; dx++)
                        explained = Near(pixel, b.GetPixel(x + dx, y + dy));
                }

                count += explained ? 0 : 1;
            }
        }

        return count;
    }

    private static void InArabic(CanvasHost host)
    {
        host.Scene.Localization.Languages = [Locale.English, new("ar", "Arabic", IsRightToLeft: true)];
        host.Scene.Localization.SetLanguage("ar");
    }

    /// <summary>
    /// Wraps the text in the Unicode marks for a left-to-right isolate and its end, so that the
    /// sentence around it does not reorder it.
    /// </summary>
    private static string Isolated(string text) => $"\u2066{text}\u2069";

    /// <summary>The characters from the left as they were laid out, without the marks, which stand nowhere.</summary>
    private static string Seen(Label label) => string.Concat(label.Natural.SeenLines.Single().Where(letter => letter is < '\u2066' or > '\u2069'));

    /// <summary>
    /// The smallest rectangle around the pixels with any red, so the text must stand alone on an
    /// unlit canvas; with nothing lit, Min throws. Dividing an index by the width gives row and
    /// column: at a width of 540, index 1085 is row 2, column 5. Right and Bottom are the last lit
    /// column and row themselves, so Width and Height are one less than the pixels covered.
    /// </summary>
    private static SKRectI Ink(HeadlessHost host)
    {
        using var picture = host.Picture();
        var lit = picture.Pixels.Index().Where(pixel => pixel.Item.Red > 0).Select(pixel => Math.DivRem(pixel.Index, picture.Width)).ToList();
        return new SKRectI(lit.Min(at => at.Remainder), lit.Min(at => at.Quotient), lit.Max(at => at.Remainder), lit.Max(at => at.Quotient));
    }
}
