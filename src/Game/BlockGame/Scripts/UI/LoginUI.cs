namespace Brimvale.UI;

/// <summary>Where a guest signs in. Its buttons are silent.</summary>
public sealed class LoginUI : UIPage
{
    public Button GGLoginBtn = null!;
    public Button CloseBtn = null!;

    /// <summary>Gets the result of each sign-in.</summary>
    public Action<bool>? OnGoogleLogin;

    /// <summary>A guest cannot play, so the page offers no way past it.</summary>
    public void Init()
    {
        GGLoginBtn.SetActive(true);
        CloseBtn.SetActive(false);
    }

    public void GGLogin() => LoginController.Instance.GoogleLogin(succeeded => OnGoogleLogin?.Invoke(succeeded));

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (!IsNotAwakeComplete)
            return;

        GGLoginBtn.Clicked += GGLogin;
        CloseBtn.Clicked += () =>
        {
            UIController.HidePage<LoginUI>();
            UIController.ShowPage<MainUI>();
        };
    }

    public override void PlayHideAnimation() { }
}
