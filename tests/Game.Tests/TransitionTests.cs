/*
 * Plays the loading transition in a headless game and records its two callbacks in a shared list.
 * One test looks for visible changes while the page beneath is altered, the other starts a second
 * transition at different moments of the first. Start must come before any wait, since both tests
 * read their progress from that list or from LoadingLevelUI being shown.
 */
using SkiaSharp;

namespace Brimvale.Game.Tests;

public sealed class TransitionTests
{
    private readonly List<string> events = [];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(432, 960)]
    [InlineData(720, 960)]
    public void The_pages_are_swapped_unseen_and_after_a_pause_the_transition_ends(int width, int height)
    {
        using var game = TestGame.AtLogin(new GameOptions { ScreenSize = new SKSizeI(width, height) });
        UIController.ShowPage<UserMaskUI>();
        Start("level");

        game.WaitUntil(() => events.Count > 0);
        using var before = game.Picture();
        // Painting the login page white makes it differ sharply, so equal pictures 0.25 s (15
        // frames) apart mean that it is fully covered.
        game.Page<LoginUI>().Node.With(Design.Kit.Mask(SKColors.White));
        game.Wait(0.25);
        using var after = game.Picture();
        Assert.True(before.GetPixelSpan().SequenceEqual(after.GetPixelSpan()));
        Assert.False(game.Shows<UserMaskUI>());

        game.WaitUntil(() => !game.Shows<LoadingLevelUI>());
        Assert.Equal(["level half-way", "level complete"], events);
        Assert.Equal(["loadLevel"], game.Sounds.Skip(1));
    }

    /// <summary>
    /// At 0.1 s neither callback of "stop" has run, so "retry" replaces both; at 0.6 and 1.1 s only
    /// its completion is lost; at 2 s both have run.
    /// </summary>
    [Theory]
    [InlineData(0.1, new[] { "retry half-way", "retry complete" })]
    [InlineData(0.6, new[] { "stop half-way", "retry half-way", "retry complete" })]
    [InlineData(1.1, new[] { "stop half-way", "retry half-way", "retry complete" })]
    [InlineData(2, new[] { "stop half-way", "stop complete", "retry half-way", "retry complete" })]
    public void A_level_starts_whenever_it_is_asked_for(double seconds, string[] expected)
    {
        using var game = TestGame.AtLogin();
        Start("stop");
        game.Wait(seconds);

        Start("retry");
        game.WaitUntil(() => !game.Shows<LoadingLevelUI>());

        Assert.Equal(expected, events);
    }

    private void Start(string name) => UIController.ShowPage<LoadingLevelUI>()
        .SetCallBack(() => events.Add(name + " half-way"), () => events.Add(name + " complete"));
}
