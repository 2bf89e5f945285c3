using R3;

namespace Brimvale.Language;

/// <summary>Chooses the language of the game's texts, and fills in terms and their parameters for the pages.</summary>
public sealed class LanguageManager : SceneSingleton<LanguageManager>
{
    public const string PreferenceKey = "Language";

    /// <summary>The language last applied: a name from the settings page, or the code that the device reported.</summary>
    public readonly ReactiveProperty<string> localLanguage = new("English");

    private Localization setLanguage => Scene.Localization;

    public void ApplyLanguage() => Setlanguage(GetLocalLanguage());

    public string GetLocalLanguage()
    {
        var stored = Scene.Preferences.GetString(PreferenceKey);
        var language = stored.Length > 0 ? stored : GetSystemInfo();
        LogTool.Log("GetLocalLanguage : " + language);
        return language;
    }

    public string GetSystemInfo() => Scene.Host.IsEditor ? "en" : AndroidDeviceInfo.GetLanguage();

    public void Setlanguage(string language)
    {
        LogTool.Log("Setlanguage : " + language);
        Scene.Preferences.SetString(PreferenceKey, language);
        localLanguage.Value = language;
        setLanguage.SetLanguage(language);
    }

    public void SetLocalizeTerm(LocalizedText? localize, string term) => localize?.Term = term;

    /// <summary>Whether a text that the server sent names one of the game's terms, which it then stands for.</summary>
    public bool IsTerm(string? text) => !string.IsNullOrEmpty(text) && setLanguage.Find(text) is not null;

    /// <summary>Shows a text that the server sent: the term's text in the player's language, or the text as it is.</summary>
    public void SetServerText(LocalizedText localize, string? text)
    {
        if (IsTerm(text))
            localize.Term = text!;
        else
            localize.ShowPlain(text ?? "");
    }

    public void SetParameterValue(LocalizedText? localizeParamsManager, string key, string value) =>
        localizeParamsManager?.SetParameter(key, value);

    /// <summary>The term's text with its parameters unfilled; none for an unknown term.</summary>
    public string? GetTranslation(string? key)
    {
        if (string.IsNullOrEmpty(key))
            return "";

        try
        {
            return setLanguage.Find(key);
        }
        catch (Exception failure) when (failure is IOException or System.Text.Json.JsonException)
        {
            LogTool.Log("找不到翻译文本，返回 key：" + key, LogTool.LogLevel.Error);
            return key;
        }
    }

    protected override void OnFirstFrame() => ApplyLanguage();
}
