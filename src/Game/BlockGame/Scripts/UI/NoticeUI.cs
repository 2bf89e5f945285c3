using System.Collections;

namespace Brimvale.UI;

/// <summary>The home page's banner, across which the news of somebody's cash-out slides now and then.</summary>
public sealed class NoticeUI : Component
{
    /// <summary>Keeps an interval of 0 from asking the server without pause.</summary>
    private const int LeastWaitSeconds = 1;

    /// <summary>The line takes as long as the mask's width does at this many units a second.</summary>
    private const float SlideSpeed = 125;

    private const float ExitGap = 50;
    private const float LingerSeconds = 2;

    public Node noticeMask = null!;

    /// <summary>It is docked at the side where its language begins a line, and slides in from the other side.</summary>
    public LocalizedText noticeTitle = null!;

    private NoticeConfigResDto? noticeConfig;

    /// <summary>Asked once a run: a banner in the background is not worth an error after every level.</summary>
    private Task<NoticeConfigResDto?>? configRequest;
    private Tween? tweener;
    private Routine? pullCoroutine;
    private bool hadInit;

    /// <summary>Starts the loop, once for each show of the home page.</summary>
    public void Init()
    {
        if (hadInit)
            return;

        hadInit = true;
        GetConfig().Forget();
    }

    public async Task GetConfig()
    {
        noticeConfig = await (configRequest ??= ApiController.Instance.GetNoticeConfig(GameData.Instance.userInfo.myCountry));

        // The home page may have been hidden, or hidden and shown again, while the answer was on its way.
        pullCoroutine?.Stop();
        if (IsRunning)
            pullCoroutine = StartRoutine(PullNotice());
    }

    public IEnumerator PullNotice()
    {
        while (noticeConfig is { MinInterval: { } least, MaxInterval: { } limit })
        {
            var seconds = Scene.Random.Range(int.CreateSaturating(least), int.CreateSaturating(limit));
            yield return Wait.Seconds(Math.Max(LeastWaitSeconds, seconds));
            GetNotice().Forget();
        }
    }

    public async Task GetNotice()
    {
        if (await ApiController.Instance.GetWithDrawNotice() is not { } notice)
            return;

        LogTool.Log("拉取一次公告");
        ShowTitle(notice);
    }

    public void ShowTitle(TavikTxNoticeResDto result)
    {
        if (string.IsNullOrEmpty(result.Nickname) || string.IsNullOrEmpty(result.Withdrawal))
            return;

        noticeTitle.SetParameter("PLAYER NAME", result.Nickname);
        noticeTitle.SetParameter("WITHDRAW", Utils.Instance.WithSymbol(result.Withdrawal));
        Node.SetScale(1);

        // The offsets run from the docked side, so that the same two take the line across in either direction.
        var (line, width) = (noticeTitle.Node, noticeMask.Size.X);
        line.AnchoredPosition = new Vector2(width, 0);
        var exit = new Vector2(-line.Size.X - ExitGap, 0);

        // The handle passes from the slide to the delay after it, so that neither can cut a later line short.
        tweener?.Kill();
        tweener = line.SlideTo(exit, width / SlideSpeed).Eased(Ease.Linear)
            .OnComplete(() => tweener = Tween.After(LingerSeconds, () => Node.SetScale(0)).InRealTime());
    }

    public void PlayShowAnimation() => Init();

    public void PlayHideAnimation()
    {
        Node.SetScale(0);
        pullCoroutine?.Stop();
        hadInit = false;
    }
}
