/*
 * Shows a confirmation whose two buttons both hide the page. Their handlers are attached only
 * while IsNotAwakeComplete holds, whereas the panel's layout is rebuilt at each showing.
 * ShowOutcome on the top-up page opens it after an accepted order.
 */
namespace Brimvale.UI;

/// <summary>Confirms that the server has accepted a cash-out or a top-up.</summary>
public sealed class WithDrawSuccessUI : UIPage
{
    public Button closeButton = null!;
    public Button confirmButton = null!;
    public Node panel = null!;

    public override void Initialise() { }

    public override void Clear() { }

    public override void PlayShowAnimation()
    {
        if (IsNotAwakeComplete)
        {
            closeButton.OnPress(ClosePanel);
            confirmButton.OnPress(ClosePanel);
        }

        Utils.Instance.RebuildLayout(panel);
    }

    public override void PlayHideAnimation() { }

    private static void ClosePanel() => UIController.HidePage<WithDrawSuccessUI>();
}
