namespace Brimvale.Engine;

/// <summary>Keeps the label on its node showing a term in the current language. While disabled it leaves the label alone.</summary>
public sealed class LocalizedText : Component
{
    private readonly Dictionary<string, string> parameters = [];

    public Label Label => Node.Get<Label>()!;

    /// <summary>Empty for none.</summary>
    public string Term
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = "";

    public void SetParameter(string name, string value)
    {
        parameters[name] = value;
        Refresh();
    }

    /// <summary>Drops the term and shows a text as it is, in every language.</summary>
    public void ShowPlain(string text)
    {
        Term = "";
        Label.Text = text;
    }

    // A hidden text catches up with the language when it is next shown.
    protected override void OnActivated()
    {
        Scene.Localization.Changed += Refresh;
        Refresh();
    }

    protected override void OnDeactivated() => Scene.Localization.Changed -= Refresh;

    private void Refresh()
    {
        if (!Enabled || Node is null || Term.Length == 0)
            return;

        Label.Text = Scene.Localization.Translate(Term, parameters);
    }
}
