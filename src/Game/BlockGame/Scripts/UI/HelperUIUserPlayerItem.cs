/*
 * Fills one row of the helper list and shows it, with missing amounts counted as 0, or hides it
 * until it is filled again.
 */
namespace Brimvale.UI;

/// <summary>One helper, with the money, diamonds and medals that they have brought.</summary>
public sealed class HelperUIUserPlayerItem : Component
{
    public Label title = null!;
    public Label reward1Text = null!;
    public Label reward2Text = null!;
    public Label reward3Text = null!;

    public void Init(TavikHelperInfoDto tavikHelper)
    {
        title.Text = tavikHelper.Nickname ?? "";
        reward1Text.Text = Utils.Instance.FullMoneyText(tavikHelper.Money ?? 0);
        reward2Text.Text = Utils.Instance.GetValueWithMark((float)(tavikHelper.Diamond ?? 0));
        reward3Text.Text = $"{tavikHelper.Medal ?? 0}";
        SetActive(true);
    }

    /// <summary>
    /// HelperListUI calls this on its rows before a load, so old helpers are not seen while the
    /// next page is fetched.
    /// </summary>
    public void ResetItem()
    {
        title.Text = reward2Text.Text = reward3Text.Text = "";
        SetActive(false);
    }
}
