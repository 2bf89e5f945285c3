/*
 * Runs tweens, sequences and animators on a headless host and checks node values after frames of
 * chosen length. The host and one node are made for each test, and Pass hands each number of
 * seconds to the host as one Skip. Most tests pass a frame of zero first and count time from
 * there.
 */
namespace Brimvale.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly CanvasHost host = new();
    private readonly Node node;

    public TweenTests() => node = host.Show(new Node());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Ease.Linear, 50)]
    [InlineData(Ease.OutQuad, 75)]
    [InlineData(Ease.OutCubic, 87.5)]
    [InlineData(Ease.OutExpo, 96.875)]
    [InlineData(Ease.OutBack, 108.77)]
    public void A_tween_follows_its_curve_and_ends_on_its_value(Ease ease, float halfWay)
    {
        node.TurnTo(100, 1).Eased(ease);

        // At half time OutCubic gives 1 - 0.5³ = 0.875 of the way, hence 87.5. The three seconds
        // that follow overrun the end, and the value must still be exactly 100.
        Pass(0, 0.5);
        Assert.Equal(halfWay, node.Rotation, 0.01);
        Pass(3);
        Assert.Equal(100, node.Rotation);
    }

    [Fact]
    public void A_sequence_keeps_its_order_through_one_long_frame_and_dies_with_a_target()
    {
        var seen = new List<float>();
        // The longer fade holds back the first call until 0.3 seconds, when rotation 10 plus
        // opacity 0 gives 10. The last call is due at 0.3 + 1 + 0.1 = 1.4 seconds, well within the
        // one frame of ten.
        Sequence Play(Node target) => new Sequence().Then(target.TurnTo(10, 0.1f)).With(target.FadeTo(0, 0.3f))
            .Call(() => seen.Add(target.Rotation + target.Opacity)).Wait(1).Then(target.TurnTo(20, 0.1f)).Call(() => seen.Add(target.Rotation));
        var doomed = host.Show(new Node());
        Play(node);
        Play(doomed);

        Pass(0, 0.05);
        // Destroyed at 0.05 seconds, before its first call is due, so this node's sequence must
        // add nothing to the list.
        doomed.Destroy();
        Pass(10);

        Assert.Equal([10, 20], seen);
    }

    [Fact]
    public void Only_real_time_tweens_move_while_the_game_clock_stands_still()
    {
        var called = new List<string>();
        host.Scene.Clock.TimeScale = 0;
        Tween.After(1, () => called.Add("game"));
        Tween.After(1, () => called.Add("real")).InRealTime();

        Pass(0, 2);

        Assert.Equal(["real"], called);
    }

    [Fact]
    public void Loops_start_over_or_turn_back_and_a_killed_shake_can_be_completed()
    {
        new Sequence().Then(node.TurnTo(100, 1).Eased(Ease.Linear)).Looping();
        var fading = host.Show(new Node());
        fading.FadeTo(0, 1).Eased(Ease.Linear).BackAndForth();
        fading.Shake(5, new Vector2(20, 0), 12);

        // The frames add up to 1.25 seconds. The loop has started over and stands at 25, while the
        // fade has reached 0 and come back to 0.25.
        Pass(0, 0.5, 0.75);
        Assert.NotEqual(Vector2.Zero, fading.AnchoredPosition);
        fading.KillTweens(complete: true);
        Assert.Equal(0.25, fading.Opacity, 0.02);
        Assert.Equal(25, node.Rotation, 2.0);
        Assert.Equal(Vector2.Zero, fading.AnchoredPosition);
    }

    [Fact]
    public void An_animator_paused_by_its_own_event_freezes_there_however_long_the_frame()
    {
        Animator animator = null!;
        var ends = 0;
        // The callback uses the variable that this statement assigns; that works because it runs a
        // second into the sequence, after the assignment.
        animator = node.Add(Animator.OnShow(() => new Sequence()
            .Then(node.Turned(0).TurnTo(50, 1)).Call(() => animator.IsPaused = true).Then(node.TurnTo(100, 1)).Call(() => ends++)));

        // Either frame could finish both turns, so 50 shows that the pause also discards the rest
        // of the frame it falls in.
        Pass(30, 30);
        Assert.Equal((50, 0), (node.Rotation, ends));

        animator.IsPaused = false;
        Pass(0.5);
        Assert.InRange(node.Rotation, 51, 99);
        Pass(1, 1);
        Assert.Equal((100, 1), (node.Rotation, ends));
    }

    private void Pass(params double[] frames)
    {
        foreach (var seconds in frames)
            host.Skip(TimeSpan.FromSeconds(seconds));
    }
}
