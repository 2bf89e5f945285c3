/*
 * Names the two server keys whose contacts the base page loads into these labels.
 */
namespace Brimvale.UI;

/// <summary>How to reach customer service.</summary>
public sealed class ContactServiceUI : ContactsPage
{
    public Button emailCopyBtn = null!;
    public Label emailText = null!;
    public Button publicPageCopyBtn = null!;
    public Label publicPageText = null!;

    /// <summary>
    /// A key missing from the server's answer leaves its label unchanged.
    /// </summary>
    protected override IEnumerable<(string Key, Label Text, Button Copy)> Channels =>
        [("gmail", emailText, emailCopyBtn), ("publicPage", publicPageText, publicPageCopyBtn)];
}
