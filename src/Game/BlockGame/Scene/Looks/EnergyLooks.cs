/*
 * Builds one dialog that offers energy for watching an advert and one that only counts down to the
 * next energy. Both fill their page's fields through out arguments, and the page then sets the
 * numbers and handles the buttons.
 */
namespace Brimvale.Design;

/// <summary>The two dialogs for a player who is out of energy.</summary>
internal static class EnergyLooks
{
    public static Node Buy(BuyEnergyUI page) =>
        Kit.Dialog("Energy_Title", close: out page.closeBtn,
            Kit.Well(Kit.Picture("heart", 280)),
            Kit.Text("Energy_Offer", Theme.Body, out page.watchVideoParam),
            Kit.AdvertButton("Energy_Watch", out page.confirmBtn).Wide(620),
            Kit.Text("Energy_PurchasesLeft", Theme.Note, out page.leftTimesParam));

    /// <summary>
    /// The countdown is made by the caller and only handed on to the page; the label that shows the
    /// time goes to the page as well.
    /// </summary>
    public static Node Wait(WaitEnergyUI page, EnergyCountDownHelper countdown)
    {
        page.energyTool = countdown;
        return Kit.Dialog("Energy_Title", close: out page.closeBtn,
            Kit.Well(
                Kit.Picture("hourglass", 220),
                Kit.Text("Energy_NextIn", Theme.Note),
                Kit.Counter("heart", out page.countDownText, Theme.Figure.Sized(80))),
            Kit.Text("Energy_NoPurchasesLeft", Theme.Body),
            Kit.Button("Button_Ok", Theme.Green, out page.confirmBtn).Wide(420));
    }
}
