using R3;

namespace Brimvale.UI;

/// <summary>The home page's bottom bar: referrals, the royal pass and the tasks, with their red dots and reward hints.</summary>
public sealed class BottomGroupInfo : Component
{
    public Button helperBtn = null!;
    public Button taskBtn = null!;
    public Button royalBtn = null!;
    public LocalizedText helpText = null!;
    public LocalizedText dailyText = null!;
    public Node taskCountNotice = null!;
    public Node helpCountNotice = null!;

    // In diamonds; 0 while not known.
    private float helperReward;
    private float taskReward;

    public async Task UpdateBtnConfig()
    {
        if (helperReward == 0)
        {
            await DataManager.GetInviteRule();
            helperReward = DataManager.helperDiamondCount;
        }

        if (taskReward == 0)
        {
            await DataManager.GetTaskInfo();
            taskReward = DataManager.taskRewardDiamondCount;
        }

        ShowHint(dailyText, taskReward);
        ShowHint(helpText, helperReward);
    }

    protected override void OnCreated()
    {
        helperBtn.OnPress(() => UIController.ShowPage<HelperUI>());
        royalBtn.OnPress(() => UIController.ShowPage<RoyalPassUI>());
        taskBtn.OnPress(() => UIController.ShowPage<TaskUI>());
        GameData.Instance.UnClaimTaskCount.Subscribe(count => taskCountNotice.SetActive(count > 0));
        GameData.Instance.UnClaimHelper.Subscribe(helpCountNotice.SetActive);
    }

    // The text's parent is the bubble around it, which would promise nothing while the amount is not known.
    private static void ShowHint(LocalizedText hint, float diamonds)
    {
        hint.SetParameter("NUM", Utils.Instance.Amount(Utils.Instance.GetValueWithMark(diamonds)));
        hint.Node.Parent!.SetActive(diamonds > 0);
    }
}
