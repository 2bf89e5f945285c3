/*
 * Fills the language list of the settings page and switches the game's language. Pressing the
 * language button clears indexCache and runs UpdateLanguageItem, which labels and connects the
 * buttons, selects the stored language and scales the panel in. A press on an item runs
 * OnSelectLanguage, which applies the language and moves the highlight. CloseLanguageList scales
 * the panel out again.
 */
namespace Brimvale.UI;

// The language list. A position stands for the same language in the labels, the buttons and the localisation's languages.
public sealed partial class SettingUI
{
    private const int NoLanguage = -1;
    private const float ListScaleSeconds = 0.1f;

    public readonly List<string> languageLabel =
    [
        "English",
        "Tagalog",
        "Indonesia",
        "Malaysia",
        "Português (Brasil)",
        "Tiếng Việt",
        "بالعربية",
        "Türkçe",
        "ภาษาไทย",
        "پنجابی",
        "বাংলা",
        "မြန်မာ",
    ];

    public Button? languageBtn;
    public Button? closeLanguageBtn;

    /// <summary>Its first child is the panel that scales in and out.</summary>
    public Node languageParent = null!;

    public List<Button?> languageItems = [];
    public SKColor normalLanguageColor;
    public SKColor selectLanguageColor;
    public SKColor normalTextColor;
    public SKColor selectTextColor;
    public Button? curSelectLanguageBtn;

    private List<string>? langusgesCache;
    /// <summary>
    /// The selected position, which lets OnSelectLanguage skip a repeated choice. NoLanguage equals
    /// the -1 that IndexOf gives for an unknown name.
    /// </summary>
    private int indexCache = NoLanguage;

    private Node LanguagePanel => languageParent.Children[0];

    /// <summary>
    /// Read once and then kept, so languages added later would not appear.
    /// </summary>
    private List<string> LanguageNames => langusgesCache ??= [.. Scene.Localization.Languages.Select(language => language.Name)];

    public string GetDefaultLanguageValue() => Scene.Preferences.GetString(LanguageManager.PreferenceKey, "en");

    public void OnLanguageBtnClick()
    {
        AudioController.Play(sounds => sounds.buttonSound);
        // Without this reset the stored language would count as already selected, and its
        // highlight, wiped by the repainting, would not come back.
        indexCache = NoLanguage;
        UpdateLanguageItem();
    }

    /// <summary>
    /// Expects indexCache to be NoLanguage, so that a stored language missing from the names gives
    /// -1 and is passed over instead of being used as an index.
    /// </summary>
    public void UpdateLanguageItem()
    {
        // Limited to the labels that exist. An empty slot is skipped but keeps its position, so
        // later buttons still match their languages.
        foreach (var (index, item) in languageItems.Take(languageLabel.Count).Index())
        {
            if (item is null)
                continue;

            item.SetActive(true);
            LabelOf(item).Text = languageLabel[index];
            Paint(item, normalLanguageColor, normalTextColor);
            // The list is set up again at each opening; without this, one press would run a
            // handler for every earlier opening.
            item.RemoveClickHandlers();
            item.Clicked += () => OnSelectLanguage(index);
        }

        // Until the player has chosen one, the stored value is the device's code and not a name.
        OnSelectLanguage(LanguageNames.IndexOf(Scene.Localization.Resolve(GetDefaultLanguageValue()).Name));

        languageParent.SetActive(true);
        LanguagePanel.SetActive(true);
        LanguagePanel.ScaleTo(1, ListScaleSeconds);
    }

    public void OnSelectLanguage(int index)
    {
        if (index == indexCache)
            return;

        indexCache = index;
        LanguageManager.Instance.Setlanguage(LanguageNames[index]);
        // The old button must lose its highlight before the field moves on. With no button at the
        // new position the field becomes null, which Paint ignores.
        Paint(curSelectLanguageBtn, normalLanguageColor, normalTextColor);
        curSelectLanguageBtn = languageItems.ElementAtOrDefault(index);
        Paint(curSelectLanguageBtn, selectLanguageColor, selectTextColor);
        AudioController.Play(sounds => sounds.buttonSound);
    }

    private static Label LabelOf(Button item) => item.Node.GetAll<Label>().First();

    private static void Paint(Button? item, SKColor background, SKColor text)
    {
        if (item is null)
            return;

        item.Node.GetAll<Box>().First().Color = background;
        // The copy changes the colour and keeps the rest of the label's style.
        LabelOf(item).Style = LabelOf(item).Style with { Color = text };
    }

    /// <summary>
    /// The nodes are turned off only when the scaling ends, so the shrinking stays visible. The
    /// panel is left at scale 0, from which the next opening grows.
    /// </summary>
    private void CloseLanguageList() => LanguagePanel.ScaleTo(0, ListScaleSeconds).OnComplete(() =>
    {
        languageParent.SetActive(false);
        LanguagePanel.SetActive(false);
    });
}
