namespace Brimvale.UI;

/// <summary>The transition between the home page and a level. It covers the screen while its caller swaps the two.</summary>
public sealed class LoadingLevelUI : UIPage
{
    /// <summary>The animator's one state. It calls <see cref="PauseAni"/> half-way and <see cref="OnComplete"/> at its end.</summary>
    public const string Clip = "transition";

    /// <summary>The pause at the half-way point, in milliseconds.</summary>
    public int maxTime = 300;

    public Animator animator = null!;

    private Action? halfCallback;
    private Action? completeCallback;
    private bool isPastHalfWay;

    /// <param name="halfBack">Runs once, when the screen is covered.</param>
    /// <param name="completeCallback">Runs at every end of the transition, until it is replaced.</param>
    public void SetCallBack(Action? halfBack, Action? completeCallback)
    {
        (halfCallback, this.completeCallback) = (halfBack, completeCallback);

        // Showing a page that is still up runs nothing, so a caller who comes this late needs the screen covered again.
        if (isPastHalfWay && IsPageDisplayed && halfBack is not null)
            Cover();
    }

    public void PauseAni()
    {
        (animator.IsPaused, isPastHalfWay) = (true, true);
        UIController.HidePage<UserMaskUI>();
        (var callback, halfCallback) = (halfCallback, null);
        try
        {
            callback?.Invoke();
        }
        finally
        {
            StartTimeout().Forget();
        }
    }

    public void PlayAni() => animator.IsPaused = false;

    public async Task StartTimeout()
    {
        await Wait.RealSeconds(maxTime / 1000.0);
        PlayAni();
    }

    public void OnComplete()
    {
        UIController.HidePage<LoadingLevelUI>();
        completeCallback?.Invoke();
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation() => Cover();

    public override void PlayHideAnimation() { }

    private void Cover()
    {
        isPastHalfWay = false;
        AudioController.Play(sounds => sounds.loadLevel);
        PlayAni();
        animator.Play(Clip);
    }
}
