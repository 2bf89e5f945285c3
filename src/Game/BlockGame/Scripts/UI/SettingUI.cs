/*
 * Runs the settings page: the player's details, the two mute toggles and the buttons that lead to
 * other pages. Initialise sets the toggles and the volumes from the values in DataManager, and
 * PlayShowAnimation connects the controls and fills the texts. A changed toggle stores its value
 * and then runs UpdateSettingEffect, which passes the stored values on to the audio.
 */
using R3;

namespace Brimvale.UI;

/// <summary>The settings page: who is playing, music and sound, the language, and the way to the small service pages.</summary>
public sealed partial class SettingUI : UIPage
{
    public Button closeBtn = null!;
    public Button moneyDetailBtn = null!;
    public Button diamondDetailBtn = null!;
    public Button contactBtn = null!;
    public Button reedomBtn = null!;
    public Button ppBtn = null!;
    public Label userNameText = null!;
    public Label userMailText = null!;
    public Label versionText = null!;
    public UIRoundedPicture headImg = null!;

    /// <summary>On while the music is muted.</summary>
    public Toggle musicEnableToggle = null!;

    /// <summary>On while the sound effects are muted.</summary>
    public Toggle soundEnableToggle = null!;

    public void UpdateSettingEffect()
    {
        // The stored value serves as the volume itself: 0 is silent and 1 is full.
        AudioController.Instance.SetMusicVolume(DataManager.MusicEnable);
        AudioController.Instance.SetSoundsVolume(DataManager.SoundEnable);
    }

    public Task SetOnlineTexture(string mUrl) => Utils.Instance.ShowDownloaded(mUrl, headImg);

    public override void Initialise()
    {
        // The toggles show muting, so a stored 0 turns them on.
        musicEnableToggle.IsOn = DataManager.MusicEnable == 0;
        soundEnableToggle.IsOn = DataManager.SoundEnable == 0;
        UpdateSettingEffect();
    }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        // Cleared at every showing, before the early return, so that choosing a language is never
        // skipped because of an earlier visit.
        indexCache = NoLanguage;
        // What follows must not run at each showing, since connecting again would make one press
        // act twice.
        if (!IsNotAwakeComplete)
            return;

        ConnectControls();
        userNameText.Text = GameData.Instance.UserNickname.Value;
        userMailText.Text = GameData.Instance.userInfo.myEMail;
        versionText.Text = "VisionCode:" + DesignSettings.Current.Version;
    }

    public override void PlayHideAnimation() { }

    /// <summary>
    /// Follows the avatar address for as long as it changes; an empty one is skipped and leaves the
    /// picture as it is.
    /// </summary>
    protected override void OnCreated() =>
        GameData.Instance.UserAvater.Where(url => !string.IsNullOrEmpty(url)).Subscribe(url => SetOnlineTexture(url).Forget());

    private void ConnectControls()
    {
        closeBtn.OnPress(() => UIController.HidePage<SettingUI>());
        ppBtn.OnPress(() => Phone.Current.Browser.Open(DataManager.privacyPolicyURL));
        moneyDetailBtn.OnPress(() => UIController.ShowPage<ContactMoneyDetailsUI>());
        diamondDetailBtn.OnPress(() => UIController.ShowPage<ContactDiamondDetailsUI>());
        contactBtn.OnPress(() => UIController.ShowPage<ContactServiceUI>());
        reedomBtn.OnPress(() => UIController.ShowPage<BonusUI>());
        ConnectMute(musicEnableToggle, volume => DataManager.MusicEnable = volume);
        ConnectMute(soundEnableToggle, volume => DataManager.SoundEnable = volume);
        // This button and the one that closes the list may be absent, in which case nothing is
        // connected.
        languageBtn?.Clicked += OnLanguageBtnClick;
        closeLanguageBtn?.OnPress(CloseLanguageList);
    }

    /// <summary>
    /// Turning the music toggle on stores 0 and so silences the music; turning it off stores 1. The
    /// value must be stored before UpdateSettingEffect, which reads it back, and the click sound
    /// starts before the new volume applies.
    /// </summary>
    private void ConnectMute(Toggle toggle, Action<int> store) => toggle.Changed += isMuted =>
    {
        AudioController.Play(sounds => sounds.buttonSound);
        store(isMuted ? 0 : 1);
        UpdateSettingEffect();
    };
}
