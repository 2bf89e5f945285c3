using System.Globalization;

namespace Brimvale.UI;

/// <summary>The result of a level: the fruit it brought and the claim, plain or multiplied, that reports it to the server.</summary>
public sealed class PassLevelUI : UIPage
{
    private const float ScaleInSeconds = 0.5f;

    /// <summary>From the middle of the transition, so that the rewards fly over the home page.</summary>
    private const float RewardDelaySeconds = 1;

    private const int IconsPerFruit = 3;

    public Button normalGetBtn = null!;
    public Button mulGetBtn = null!;
    public Node fruitRoot = null!;
    public Template<FruitRewardItem> fruitPrefab = null!;
    public Node rewardRoot = null!;
    public LocalizedText rewardMulText = null!;
    public Node adIcon = null!;
    public Node otherRoot = null!;
    public Node panel = null!;

    private bool isAD;
    private bool isMul;
    private bool isClaiming;

    /// <summary>The program is ending: the claim still reaches the server, but nothing is shown or asked after it.</summary>
    private bool isLeaving;

    /// <summary>The claim from its press to the stop's line credit; it may still be under way.</summary>
    private Task claim = Task.CompletedTask;

    /// <summary>Whether the server took the claim; without that there is no reward to show.</summary>
    private bool isGranted;

    private Tween? _tweener;

    private static TargetManager Targets => TargetManager.Instance;

    private RowPool<FruitRewardItem> fruitList => field ??= new(fruitPrefab, fruitRoot);

    public void UpdateFruitNum(bool isMul)
    {
        fruitList.Show(Rewards(isMul), (row, reward) =>
        {
            row.fruitSprite.Sprite = GameplayController.Instance.GetFruitSprite(reward.Kind);
            row.fruitText.Text = Utils.Instance.Amount("+" + reward.Amount);
        });
        fruitRoot.KillTweens();
        ScaleIn(fruitRoot);
    }

    public void OnNormalGetFunction() => ADSManager.Instance.AfterInterstitial(() => GetReward(isMul: false));

    public void OnMulGetFunction()
    {
        if (!isAD)
        {
            GetReward(isMul: true);
            return;
        }

        ADSManager.Instance.ShowADS(ADSType.Reward, isRewarded =>
        {
            if (isRewarded)
                GetReward(isMul: true);
        });
    }

    /// <summary>A level is claimed once, whatever happens to the loading page while its answer is on the way.</summary>
    public void GetReward(bool isMul)
    {
        if (isClaiming)
            return;

        (isClaiming, this.isMul) = (true, isMul);
        (claim = Claim()).Forget();
    }

    /// <summary>
    /// When the program ends on this page: the level is claimed as the plain claim does it, without its advert, and the
    /// result ends once the server has heard of the level and its lines. A claim already under way is awaited instead.
    /// </summary>
    public Task ClaimBeforeExit()
    {
        isLeaving = true;
        GetReward(isMul: false);
        return claim;
    }

    public void OnConfirmFunction() => Confirm().Forget();

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            normalGetBtn.OnPress(OnNormalGetFunction);
            mulGetBtn.OnPress(OnMulGetFunction);
        }

        (isClaiming, isLeaving) = (false, false);
        isAD = GameData.Instance.UserLevel.Value >= DataManager.adLevel;
        adIcon.SetActive(isAD);
        normalGetBtn.SetActive(isAD);
        UpdateFruitNum(isMul: false);
        rewardMulText.SetParameter("Num", Utils.Instance.Multiplier(Targets.adMultiplier));
        rewardRoot.SetActive(true);
        otherRoot.SetActive(false);
        AudioController.Play(sounds => sounds.levelComplete);
    }

    public override void PlayHideAnimation() { }

    protected override void OpenPageFunction()
    {
        base.OpenPageFunction();
        _tweener?.Kill();
        _tweener = ScaleIn(panel);
    }

    protected override void ClosePageFunction()
    {
        base.ClosePageFunction();
        _tweener?.Kill();
    }

    private static Tween ScaleIn(Node node) => node.Scaled(0).ScaleTo(1, ScaleInSeconds).Eased(Ease.OutBack);

    private static List<Reward> Rewards(bool isMul)
    {
        var factor = (isMul ? Targets.adMultiplier : 1) * Targets.royalMultiplier;
        var found = Targets.collectedFruitCount.Where(fruit => fruit.Value > 0);
        return [.. found.Select(fruit => new Reward(fruit.Key, factor * fruit.Value))];
    }

    private static void Fly(Reward reward)
    {
        var type = reward.Kind is >= 1 and <= 5 ? (EffectType)(reward.Kind + 1) : EffectType.None;
        FlyEffectUI.ShowReward(reward.Amount, type, count: IconsPerFruit);
    }

    private static void AskForReviewOnce()
    {
        var (isDue, wasAsked) = (GameData.Instance.UserLevel.Value >= DataManager.reviveLevel, DataManager.GetReview() != 0);
        LogTool.Log("是否达到评价条件" + isDue);
        LogTool.Log("是否评价过" + wasAsked);
        if (!isDue || wasAsked)
            return;

        LogTool.Log("弹出评价");
        InAppReviewManager.Instance.Launch();
        DataManager.SetReview(1);
    }

    private async Task Claim()
    {
        LogTool.Log("是否加倍领取" + isMul);
        isGranted = await LoadingUI.While(ReportLevelEnd) is not null;
        if (isGranted && isMul)
            UpdateFruitNum(isMul: true);
        await Confirm();
    }

    /// <summary>Closes the page and the level; ends when the server has credited the level's lines.</summary>
    private Task Confirm()
    {
        AudioController.Play(sounds => sounds.buttonSound);
        UIController.HidePage<PassLevelUI>();

        // Read now: by the time they fly, the level is unloaded.
        var rewards = isGranted ? Rewards(isMul) : [];
        return GameplayController.Instance.StopGame(() =>
        {
            // A review asked for as the program ends would never be seen, and the player is asked only once.
            if (isLeaving)
                return;

            AskForReviewOnce();
            Tween.After(RewardDelaySeconds, () => rewards.ForEach(Fly)).InRealTime();
        });
    }

    private Task<TavikGameEndLevelRespDto?> ReportLevelEnd()
    {
        LogTool.Log("结束需要倍率参数");
        var multiplier = isMul ? Targets.adMultiplier : 0; // The server knows a plain claim by 0, not by 1.
        var fruits = Targets.collectedFruitCount
            .Select(fruit => new TavikGameFruitTypeDto(count: fruit.Value, type: fruit.Key.ToString(CultureInfo.InvariantCulture)));
        var combos = GameplayController.Instance.combCount;
        LogTool.Log("添加Comb次数" + combos);
        return ApiController.Instance.TavikGameControllerEndLevel(combos, [.. fruits], GameData.Instance.UserLevel.Value, multiplier);
    }

    private sealed record Reward(int Kind, int Amount);
}
