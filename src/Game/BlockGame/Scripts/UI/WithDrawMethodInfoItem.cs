namespace Brimvale.UI;

/// <summary>One detail that a payout method needs, such as the account number. The server names its terms.</summary>
public sealed class WithDrawMethodInfoItem : Component
{
    private const string NoNote = "-1";

    public LocalizedText title = null!;
    public LocalizedText placeHolder = null!;
    public InputField input = null!;
    public LocalizedText note = null!;
    public TavikTxTargetParams data = null!;

    /// <summary>What the player has typed stays.</summary>
    public void Init(TavikTxTargetParams param)
    {
        data = param;
        SetTerm(title, param.Name);
        SetTerm(placeHolder, param.Placeholder);

        var hasNote = param.Info is not (null or "" or NoNote);
        if (hasNote)
            SetTerm(note, param.Info);
        note.Node.Parent!.SetActive(hasNote);
        SetActive(true);
    }

    // Without a term, a reused row must not go on showing the words of another detail.
    private static void SetTerm(LocalizedText text, string? term)
    {
        if (string.IsNullOrEmpty(term))
            text.ShowPlain("");
        else
            text.Term = term;
    }
}
