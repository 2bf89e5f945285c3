namespace Brimvale.Engine;

/// <summary>Moves the scene's tweens once a frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> tweens = [];
    private int old;

    public void Add(Tween tween) => tweens.Add(tween);

    public void Kill(SceneObject target, bool complete)
    {
        foreach (var tween in tweens.FindAll(tween => tween.Target == target && !tween.IsAdopted))
            tween.Kill(complete);
    }

    // A tween made in this frame takes its start values now and moves from the next frame on: the time since the
    // previous frame passed before it existed.
    public void Step(Clock clock)
    {
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!tween.IsAdopted)
                Advance(tween, i >= old ? 0 : tween.UsesRealTime ? clock.RealDelta : clock.Delta);
        }

        tweens.RemoveAll(static tween => !tween.IsPlaying || tween.IsAdopted);
        old = tweens.Count;
    }

    private static void Advance(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception fault)
        {
            tween.Kill();
            Log.Fault(fault);
        }
    }
}
