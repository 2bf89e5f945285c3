namespace Brimvale.UI;

/// <summary>The busy indicator. It takes all input while a page waits for the server.</summary>
public sealed class LoadingUI : UIPage
{
    private const float SweepSeconds = 1;

    /// <summary>In milliseconds.</summary>
    public int maxTime = 60000;

    public Bar scrollbar = null!;

    private Tween? tweener;

    /// <summary>Shows the page until the work is done, however that ends.</summary>
    public static async Task While(Func<Task> work)
    {
        UIController.ShowPage<LoadingUI>();
        try
        {
            await work();
        }
        finally
        {
            UIController.HidePage<LoadingUI>();
        }
    }

    /// <inheritdoc cref="While(Func{Task})"/>
    public static async Task<T> While<T>(Func<Task<T>> work)
    {
        T result = default!;
        await While(async () => { result = await work(); });
        return result;
    }

    /// <summary>Takes the page down after <see cref="maxTime"/>. No caller needs it, since every request ends by itself.</summary>
    public async Task StartTimeout()
    {
        await Wait.RealSeconds(maxTime / 1000.0);
        UIController.HidePage<LoadingUI>();
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        scrollbar.Value = 0;
        tweener = scrollbar.ValueTo(1, SweepSeconds).Looping();
    }

    public override void PlayHideAnimation() => tweener?.Kill();
}
