namespace Brimvale.UI;

/// <summary>The one message box. A later message replaces an earlier one, whose callbacks then never run.</summary>
public sealed class MessageUI : UIPage
{
    public Node message = null!;
    public Node buttonGroups = null!;
    public Button closeBtn = null!;
    public Button cancelBtn = null!;
    public Button updateBtn = null!;
    public Button comfirmBtn = null!;
    public LocalizedText messageLocalize = null!;

    private Action? sureCallback;
    private Action? closeCallback;

    private Graphic Mask => Node.Children[0].Get<Graphic>()!;

    /// <summary>Shows a text from elsewhere, such as the server's error: in the player's language when it names a term, else as it is.</summary>
    public static void ShowText(string text) =>
        UIController.ShowPage<MessageUI>().SetMessageInfo(text, directShow: !LanguageManager.Instance.IsTerm(text));

    /// <summary>Shows a term in the player's language, such as a rule that a page checks itself.</summary>
    public static void ShowTerm(string term, float count = 0, bool hideCancel = false) =>
        UIController.ShowPage<MessageUI>().SetMessageInfo(term, directShow: false, count: count, hideCancel: hideCancel);

    /// <param name="directShow">True when <paramref name="msg"/> is a text; false when it is a term.</param>
    /// <param name="count">The amount in "Message_12" or the level in "UnlockedLevel".</param>
    /// <param name="update">Offers the store page in place of the confirm and cancel buttons.</param>
    public void SetMessageInfo(
        string msg,
        bool directShow,
        Action? sure = null,
        Action? close = null,
        float count = 0,
        bool update = false,
        bool hideCancel = false,
        bool showMask = true,
        bool hideClose = false)
    {
        LogTool.Log("msg : " + msg);
        messageLocalize.ShowPlain(directShow ? msg : "");
        messageLocalize.Enabled = !directShow;
        if (!directShow)
            SetTerm(msg, count);
        message.GetInParents<ScrollView>()?.VerticalPosition = 1;

        Mask.Enabled = showMask;
        (sureCallback, closeCallback) = (sure, close);
        closeBtn.SetActive(!hideClose);
        updateBtn.SetActive(update);
        cancelBtn.SetActive(!update && !hideCancel);
        comfirmBtn.SetActive(!update);
        Utils.Instance.RebuildLayout(buttonGroups);
    }

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeBtn.OnPress(() => Answer(ref closeCallback));
            cancelBtn.OnPress(() => Answer(ref closeCallback));
            comfirmBtn.OnPress(() => Answer(ref sureCallback));
            updateBtn.OnPress(() => Phone.Current.Browser.Open(DataManager.updateUrl));
        }

        updateBtn.SetActive(false);
        comfirmBtn.SetActive(true);
    }

    public override void PlayHideAnimation() { }

    // The box hides after the callback, and even when that fails: its mask would otherwise lock the player out.
    private static void Answer(ref Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        finally
        {
            callback = null;
            UIController.HidePage<MessageUI>();
        }
    }

    private void SetTerm(string term, float count)
    {
        var language = LanguageManager.Instance;
        language.SetLocalizeTerm(messageLocalize, term);
        if (term == "Message_12")
            language.SetParameterValue(messageLocalize, "LEVEL", Utils.Instance.WithSymbol(Utils.General(count)));
        else if (term == "UnlockedLevel")
            language.SetParameterValue(messageLocalize, "NUM", Utils.General(count));
    }
}
