namespace Brimvale.UI;

/// <summary>How a payout method reads, on the form that binds it and on the cash-out pages.</summary>
public static class PayoutDisplay
{
    public const string Wallet = "WALLET";
    public const string BankTransfer = "BANK_TRANSFER";

    /// <summary>The art named after an organisation's code, if there is any.</summary>
    public static Sprite? Icon(string? code) => Scene.Current.Art.Find(code == BankTransfer ? "bank" : code ?? "");

    /// <summary>In full, since a figure cut to "1.23K" would promise a lower minimum than the real one.</summary>
    public static string Minimum(decimal? minimum) => Utils.Instance.WithSymbol((minimum ?? 0).ToString());
}
