/*
 * Checks a scene's node tree, component notices, routines, awaited tasks and fault logging by
 * driving a headless `CanvasHost` by hand. xUnit builds a new instance for each test, so each
 * starts with its own host and an empty `heard` list, and `Dispose` releases the host afterwards.
 * `Witness` components and local routines append words to a list, and the tests compare its order
 * or count after stepping, waiting or tapping.
 */
using System.Collections;

namespace Brimvale.Engine.Tests;

public sealed class SceneTests : IDisposable
{
    private readonly CanvasHost host = new();
    private readonly List<string> heard = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_component_hears_of_its_life_in_order_and_counts_as_none_once_destroyed()
    {
        var witness = new Witness(heard);
        var parent = new Node().With(new Node().With(witness));
        Assert.Empty(heard);

        host.Show(parent);
        parent.SetActive(false);
        host.Step();
        parent.SetActive(true);
        host.Step();
        parent.Destroy();

        // "first" and "frame" come before the first "off" although no `Step` was called by then,
        // so `Show` runs a frame itself. The step while inactive adds nothing, and reactivating
        // gives "on" but no second "first".
        Assert.Equal(["created", "on", "first", "frame", "off", "on", "frame", "off", "destroyed"], heard);
        Assert.False(witness.IsLive());
        host.Step();
        Assert.Empty(host.Canvas.Children);
    }

    [Fact]
    public void A_node_can_change_parent_and_stay_where_it_is_on_the_screen()
    {
        var node = new Node().Sized(10).At(Anchor.TopRight);
        host.Show(new Node().Sized(100).Scaled(2).With(node));
        var other = host.Show(new Node().Sized(50).At(Anchor.BottomLeft, 30, 40).Scaled(0.5f));

        node.SetParent(other, keepWorldPlacement: true);

        // At scale 2 the side of 10 covers 20 pixels, which must survive the move under a parent
        // of scale 0.5. The half-width is thus 10: 379 lies 9 from the centre, inside, and 381
        // lies 11 away, outside.
        Assert.True(Vector2.Distance(new Vector2(370, 580), node.ScreenCentre) < 0.01f);
        Assert.True(node.Contains(new Vector2(379, 589)));
        Assert.False(node.Contains(new Vector2(381, 589)));
    }

    [Fact]
    public void A_routine_runs_nested_steps_on_the_game_clock_and_stops_with_its_node()
    {
        // The witness gets a list of its own, so that `heard` counts only ticks.
        var owner = host.Show(new Node()).Add(new Witness([]));
        IEnumerator Tick()
        {
            while (true)
            {
                heard.Add("tick");
                yield return Wait.Seconds(1);
            }
        }

        var routine = owner.StartRoutine(Tick());
        host.Wait(1.1);
        // Ticks fall at 0 and 1 second, two within 1.1; with the clock stopped, five more seconds
        // add none.
        host.Scene.Clock.TimeScale = 0;
        host.Wait(5);
        Assert.Equal(2, heard.Count);

        // The clock must run again here, or the missing ticks would not show that deactivating
        // ended the routine for good.
        host.Scene.Clock.TimeScale = 1;
        owner.SetActive(false);
        owner.SetActive(true);
        host.Wait(5);
        Assert.Equal(2, heard.Count);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void An_operation_resumes_on_the_main_thread_and_catches_the_error_of_the_routine_it_awaits()
    {
        static IEnumerator Failing()
        {
            yield return null;
            throw new IOException("lost");
        }

        var elsewhere = new TaskCompletionSource();
        async Task<(int, string)> Operation()
        {
            await elsewhere.Task;
            var thread = Environment.CurrentManagedThreadId;
            try
            {
                // The array's enumerator yields `Failing()` as a nested routine, so the error has
                // to pass through the outer one to reach this catch.
                await new[] { Failing() }.GetEnumerator();
                return default;
            }
            catch (IOException error)
            {
                return (thread, error.Message);
            }
        }

        var operation = Operation();
        var worker = new Thread(elsewhere.SetResult);
        worker.Start();
        // Joining ensures the result was set on the worker before the host starts to wait.
        worker.Join();

        Assert.Equal((Environment.CurrentManagedThreadId, "lost"), host.Await(operation));
    }

    [Fact]
    public void An_error_in_a_handler_routine_tween_or_task_is_logged_and_the_game_goes_on()
    {
        static void Fail(string where) => throw new InvalidOperationException(where);
        host.ToleratesFaults = true;
        var button = host.Show(new Node().Sized(100).With(new Witness(heard))).Add(new Button());
        button.Clicked += () => Fail("handler");

        button.StartRoutine(Wait.Until(() => throw new InvalidOperationException("routine")));
        Task.FromException(new InvalidOperationException("task")).Forget();
        Tween.After(0, () => Fail("tween"));
        host.Step();
        host.Tap(button);

        Assert.Equal(["routine", "task", "tween", "handler"], host.Logs.Select(entry => entry.Fault?.Message));
        // `Show` and `Step` account for one frame each, and `Tap` for the other two; none is lost
        // to the faults.
        Assert.Equal(4, heard.Count(notice => notice == "frame"));
    }

    private sealed class Witness(List<string> heard) : Component
    {
        protected override void OnCreated() => heard.Add("created");

        protected override void OnActivated() => heard.Add("on");

        protected override void OnFirstFrame() => heard.Add("first");

        protected override void OnFrame() => heard.Add("frame");

        protected override void OnDeactivated() => heard.Add("off");

        protected override void OnDestroyed() => heard.Add("destroyed");
    }
}
