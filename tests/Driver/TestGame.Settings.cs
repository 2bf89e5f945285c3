namespace Brimvale.Driver;

// The settings page and what it leads to.
public sealed partial class TestGame
{
    public SettingUI OpenSettings() => Open<SettingUI>(Page<TopUserInfoUI>().settingBtn);

    public SettingUI OpenLanguageList()
    {
        var settings = OpenSettings();
        Tap(settings.languageBtn!);
        WaitUntil(() => settings.languageParent.Children[0].Scale.X == 1);
        return settings;
    }

    public BonusUI OpenRedeem() => Open<BonusUI>(OpenSettings().reedomBtn);

    /// <summary>Sends a code from the open redeem dialog.</summary>
    public void Redeem(string code)
    {
        var dialog = Page<BonusUI>();
        Type(dialog.bonusCodeInput, code);
        TapAndSettle(dialog.confirmBtn);
    }
}
