/*
 * Builds the payout page: a grid of targets on top, a card with the input fields of the chosen one
 * below, and a save button. Form registers two templates, Target for the grid and Detail for the
 * card, and leaves both containers empty for the page to fill. The minimum and the fee stand in
 * the same card, under the inputs.
 */
namespace Brimvale.Design;

/// <summary>The form that binds a wallet or a bank account.</summary>
internal static class PayoutMethodLooks
{
    private const float TargetHeight = 150;

    /// <summary>Keeps a long name clear of the tick that marks the chosen target.</summary>
    private const float TickSide = 44;

    public static Node Form(WithDrawMethodUI page)
    {
        page.drawMethodItem = new Template<WithDrawMethodItem>(Target);
        page.drawMethodInfoItem = new Template<WithDrawMethodInfoItem>(Detail);

        var terms = Theme.Note.In(Theme.Ink);
        // The local and the page's field are the same grid, so the rows that the page adds are
        // those that NotingEmpty watches below.
        var targets = page.drawMethodContent = Kit.Grid(columns: 2, TargetHeight, gap: 28).Padded((8, 12));
        page.form = Kit.Card(
            Kit.Column(28).As(out page.drawMethodInfoContent),
            Kit.Row(20,
                Kit.Well(Kit.Text("Payout_Minimum", terms, out page.minNumText)).Grow(),
                Kit.Well(Kit.Text("Payout_Fee", terms, out page.feeText)).Grow())).Spaced(36).Padded(36);

        return Kit.FullPage("Payout_Title", out page.closeButton,
            Kit.Scroll(Kit.Column(28, targets, page.form).Padded(new Insets(Bottom: 20)))
                .NotingEmpty(targets, "Payout_NoMethods").Grow(),
            Kit.Button("Payout_Save", Theme.Green, out page.confirmButton, Kit.LargeButton).Wide(640));
    }

    private static Node Target(WithDrawMethodItem row)
    {
        // Made before the row because it is also the row's last child; the field lets the page
        // switch the mark for each target.
        row.selectMask = Kit.SelectionMark(radius: 44);
        return Kit.Tappable(out row.btn, Kit.Row(20,
            Kit.Picture(out row.bankIcon, 96),
            Kit.Text("", Theme.Body.Leading.Sized(38) with { MayBeCut = true }, out row.bankName).Grow(),
            row.selectMask).Padded(new Insets(28, 16, TickSide, 16)).OnCard().Tall(TargetHeight));
    }

    private static Node Detail(WithDrawMethodInfoItem row)
    {
        // Kit.Input has to run first: it sets row.input, whose Placeholder the next statement
        // reads to fill row.placeHolder. The page can then give each field its own hint.
        var input = Kit.Input(out row.input, placeholderTerm: "");
        row.input.Placeholder.As(out row.placeHolder);
        return Kit.Column(10,
            Kit.Text("", Theme.Heading.Leading, out row.title),
            input,
            Kit.Row(12, Kit.Picture("info", 40, Theme.FaintInk), Kit.Text("", Theme.Note.Leading.Sized(30), out row.note).Grow()));
    }
}
