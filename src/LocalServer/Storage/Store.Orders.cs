using Brimvale.LocalServer.Accounts;
using Microsoft.Data.Sqlite;

namespace Brimvale.LocalServer.Storage;

internal sealed partial class Store
{
    private const string OrderColumns = "id, player_id, kind, amount, provider, recipient, time";

    public Order AddOrder(Player player, OrderKind kind, decimal amount, string provider, string recipient) => database.Query(
        ReadOrder,
        $"INSERT INTO orders ({OrderColumns}) VALUES (NULL, ?1, ?2, ?3, ?4, ?5, ?6) RETURNING {OrderColumns}",
        player.Id, (int)kind, amount, provider, recipient, Now.ToUnixTimeMilliseconds())[0];

    /// <summary>Newest first.</summary>
    public List<Order> OrdersOf(Player player) =>
        database.Query(ReadOrder, $"SELECT {OrderColumns} FROM orders WHERE player_id = ?1 ORDER BY id DESC", player.Id);

    /// <summary>The newest cash-out of any player.</summary>
    public Order? LatestCashOut() => database
        .Query(ReadOrder, $"SELECT {OrderColumns} FROM orders WHERE kind <> ?1 ORDER BY id DESC LIMIT 1", (int)OrderKind.TopUp)
        .FirstOrDefault();

    private static Order ReadOrder(SqliteDataReader row) => new(
        row.GetInt64(0),
        row.GetInt64(1),
        (OrderKind)row.GetInt32(2),
        row.GetDecimal(3),
        row.GetString(4),
        row.GetString(5),
        ReadTime(row, 6));
}
