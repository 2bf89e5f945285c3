namespace Brimvale.Driver;

// The settings page and what it leads to.
public sealed partial class TestGame
{
    public SettingUI OpenSettings()
    {
        Tap(Page<TopUserInfoUI>().settingBtn);
        return Page<SettingUI>();
    }

    public SettingUI OpenLanguageList()
    {
        var settings = OpenSettings();
        Tap(settings.languageBtn!);
        WaitUntil(() => settings.languageParent.Children[0].Scale.X == 1);
        return settings;
    }
}
