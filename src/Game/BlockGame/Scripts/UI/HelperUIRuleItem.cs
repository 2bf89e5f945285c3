namespace Brimvale.UI;

/// <summary>One reward rule: the money, diamonds and medals that a helper brings on reaching a level.</summary>
public sealed class HelperUIRuleItem : Component
{
    public LocalizedText levelTitle = null!;
    public Label reward1Text = null!;
    public Label reward2Text = null!;
    public Label reward3Text = null!;

    public void Init(TavikHelperOfferDto itemDto)
    {
        if (itemDto.RequireLevel >= 1)
        {
            LanguageManager.Instance.SetParameterValue(levelTitle, "Level", $"{itemDto.RequireLevel}");
            levelTitle.SetActive(true);
        }

        reward1Text.Text = Utils.Instance.FullMoneyText(itemDto.Money);
        reward2Text.Text = Utils.General(itemDto.Diamond);
        reward3Text.Text = $"{itemDto.Medal}";
    }
}
