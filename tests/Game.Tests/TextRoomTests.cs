using SkiaSharp;

namespace Brimvale.Game.Tests;

/// <summary>
/// A text's letters, with the marks that some scripts set far above and below the line, stay in the room that its place
/// gives it and keep off their neighbours, as they do in English.
/// </summary>
public sealed class TextRoomTests
{
    /// <summary>Pictures at the reference size, so that a pixel is a unit of the layout.</summary>
    private static readonly SKSizeI ReferenceSize = new(1080, 1920);

    /// <summary>The summed change of the three channels below which a pixel is only the faint edge of a letter.</summary>
    private const int VisibleChange = 60;

    private static readonly Dictionary<string, Func<TestGame, IEnumerable<(Label Text, SKRect Room)>>> Places = new()
    {
        // An entry's reason, and the total's label, keep to the height of their own boxes, which the layout keeps the
        // date and the figure out of.
        ["money log entries"] = game => Entries(game, game.OpenMoneyLog()),
        ["diamond log entries"] = game => Entries(game, game.OpenDiamondLog()),
        ["money log total"] = game => Total(game, game.OpenMoneyLog()),
        ["diamond log total"] = game => Total(game, game.OpenDiamondLog()),

        // A payout method card's heading and note, stacked, each keep to their own boxes.
        ["diamond payout card"] = game => Stacked(game, game.OpenDiamondCashOut().addWithDrawInfoButton.Node),

        // The referral page's captions, and the line about an inviter below its own, each keep to their own boxes.
        ["referral lines"] = game =>
        {
            var page = game.OpenReferrals().Node;
            return new[] { "Helper_Income", "Helper_Count", "Helper_Inviter", "Helper_Inviter_None" }
                .Select(term => OwnHeight(game, Labelled(page, term)));
        },

        // The top-up's caption keeps within its button's width and above the club's button.
        ["top-up caption"] = game =>
        {
            var home = game.Page<MainUI>();
            var (button, club) = (OnScreen(game, home.Button_shop.Node), OnScreen(game, home.clubButton.Node));
            return [(Labelled(home.Node, "Home_TopUp"), new SKRect(button.Left, button.Bottom, button.Right, club.Top))];
        },
    };

    [Theory]
    [InlineData("my", "MM", "money log entries")]
    [InlineData("my", "MM", "diamond log entries")]
    [InlineData("my", "MM", "money log total")]
    [InlineData("my", "MM", "diamond log total")]
    [InlineData("my", "MM", "diamond payout card")]
    [InlineData("my", "MM", "referral lines")]
    [InlineData("ms", "MY", "top-up caption")]
    public void A_text_keeps_to_the_room_of_its_place(string language, string region, string place)
    {
        var options = new GameOptions { Language = language, Region = region, ScreenSize = ReferenceSize };
        using var game = TestGame.AtHome(level: 11, options: options, arrange: game => game.Account.AddHelper(level: 15)); // A medal shows the club.
        foreach (var route in new[] { "money", "diamond" })
        {
            game.Server.Answer("/plinthar/game/user/logs/" + route, """
                {"logs":[{"reasonId":4,"createdAt":"2030-01-01T20:30:00Z","amount":3},
                    {"reasonId":11,"createdAt":"2030-01-01T20:30:00Z","amount":-2}]}
                """);
        }

        var places = Places[place](game).ToList();
        game.Wait(0.5);

        Assert.All(places, found =>
        {
            var ink = Ink(game, found.Text);
            Assert.True(found.Room.Contains(ink), $"\"{found.Text.Text}\" is inked over {ink}, beyond its room {found.Room}.");
        });
    }

    private static IEnumerable<(Label, SKRect)> Entries(TestGame game, BalanceLogPage log) =>
        log.itemList.Shown.Select(row => OwnHeight(game, row.method.Node.Get<Label>()!));

    private static IEnumerable<(Label, SKRect)> Stacked(TestGame game, Node within) =>
        within.GetAll<Label>().Where(label => label.IsRunning && label.Text.Length > 0).Select(label => OwnHeight(game, label));

    private static IEnumerable<(Label, SKRect)> Total(TestGame game, BalanceLogPage log) => [OwnHeight(game, Labelled(log.Node, "Log_Total"))];

    /// <summary>Across the screen, since a letter may lean out of its box sideways without harm.</summary>
    private static (Label, SKRect) OwnHeight(TestGame game, Label text)
    {
        var box = OnScreen(game, text.Node);
        return (text, new SKRect(0, box.Top, ReferenceSize.Width, box.Bottom));
    }

    private static Label Labelled(Node page, string term) =>
        page.GetAll<LocalizedText>().First(text => text.Term == term).Node.Get<Label>()!;

    /// <summary>A node's rectangle in the picture, whose rows run downwards.</summary>
    private static SKRect OnScreen(TestGame game, Node node)
    {
        var (min, max) = (node.LocalToScreen(node.Rect.Min), node.LocalToScreen(node.Rect.Max));
        return new SKRect(min.X, game.Scene.ScreenSize.Y - max.Y, max.X, game.Scene.ScreenSize.Y - min.Y);
    }

    /// <summary>The pixels that change when the text is drawn, near its box.</summary>
    private static SKRect Ink(TestGame game, Label text)
    {
        using var drawn = game.Picture();
        text.Enabled = false;
        using var undrawn = game.Picture();
        text.Enabled = true;

        var near = SKRectI.Round(SKRect.Inflate(OnScreen(game, text.Node), text.Style.Size, text.Style.Size));
        near.Intersect(SKRectI.Create(ReferenceSize));
        var inked = SKRect.Empty;
        for (var y = near.Top; y < near.Bottom; y++)
        {
            for (var x = near.Left; x < near.Right; x++)
            {
                if (Change(drawn.GetPixel(x, y), undrawn.GetPixel(x, y)) > VisibleChange)
                    inked = inked.IsEmpty ? SKRect.Create(x, y, 1, 1) : SKRect.Union(inked, SKRect.Create(x, y, 1, 1));
            }
        }

        return inked;
    }

    private static int Change(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue);
}
