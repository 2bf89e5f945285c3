using Brimvale.LocalServer.Accounts;

namespace Brimvale.LocalServer.Storage;

internal sealed partial class Store
{
    /// <summary>The one way in which a balance changes: together with its ledger entry, and never to below zero.</summary>
    public void Book(Player player, Currency currency, decimal amount, Reason reason)
    {
        if (amount == 0)
            return;

        var before = player.PurseOf(currency);
        var after = new Purse(before.Balance + amount, before.Earned + Math.Max(amount, 0));
        if (after.Balance < 0)
            throw Refusal.NotNow(currency == Currency.Money ? "Server_NotEnoughMoney" : "Server_NotEnoughDiamonds");

        if (currency == Currency.Money)
            player.Money = after;
        else
            player.Diamonds = after;

        database.Execute(
            "INSERT INTO ledger (player_id, currency, amount, reason, time) VALUES (?1, ?2, ?3, ?4, ?5)",
            player.Id, (int)currency, amount, (int)reason, Now.ToUnixTimeMilliseconds());
    }

    public void Pay(Player player, decimal money, decimal diamonds, Reason reason)
    {
        Book(player, Currency.Money, money, reason);
        Book(player, Currency.Diamond, diamonds, reason);
    }

    /// <summary>Newest first.</summary>
    public List<LedgerEntry> Entries(Player player, Currency currency, Page page) => database.Query(
        row => new LedgerEntry(row.GetDecimal(0), (Reason)row.GetInt32(1), ReadTime(row, 2)),
        "SELECT amount, reason, time FROM ledger WHERE player_id = ?1 AND currency = ?2 ORDER BY id DESC LIMIT ?3 OFFSET ?4",
        player.Id, (int)currency, page.Size, page.Offset);
}
