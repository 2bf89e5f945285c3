namespace Brimvale.UI;

/// <summary>A page that shows some of the contacts that the server configures, each with a button that copies it.</summary>
public abstract class ContactsPage : UIPage
{
    public Button closeBtn = null!;

    /// <summary>The server's key for each contact on the page, with the widgets that show and copy it.</summary>
    protected abstract IEnumerable<(string Key, Label Text, Button Copy)> Channels { get; }

    public void UpdatePanel() => LoadingUI.While(LoadContacts).Forget();

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeBtn.OnPress(() => UIController.HidePage(this));
            foreach (var channel in Channels)
                channel.Copy.OnPress(() => Copy(channel.Text.Text));
        }

        UpdatePanel();
    }

    public override void PlayHideAnimation() { }

    private static void Copy(string contact)
    {
        if (contact.Length > 0)
            Utils.Instance.CopyToClipBoard(contact);
    }

    private async Task LoadContacts()
    {
        var contacts = (await DataManager.GetContactConfig())?.Contacts;
        foreach (var channel in Channels)
        {
            if (contacts?.FindLast(entry => entry?.Channel == channel.Key) is { } contact)
                channel.Text.Text = contact.Contact ?? "";
        }
    }
}
