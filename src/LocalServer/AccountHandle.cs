using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Features;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer;

/// <summary>Arranges and inspects one account from inside the process, for tests and benchmarks. No request reaches it.</summary>
internal sealed class AccountHandle(Store store, long playerId)
{
    /// <summary>A copy of the player as stored now; changes go through <see cref="Edit"/>.</summary>
    public Player Player => With(player => player);

    /// <summary>Setting a balance books the difference in the ledger.</summary>
    public decimal Money
    {
        get => Player.Money.Balance;
        set => Credit(Currency.Money, value - Money);
    }

    public decimal Diamonds
    {
        get => Player.Diamonds.Balance;
        set => Credit(Currency.Diamond, value - Diamonds);
    }

    public int Medals => With(player => Referrals.MedalsOf(store, player));

    /// <summary>Cash-outs and top-ups, newest first.</summary>
    public List<Order> Orders => With(store.OrdersOf);

    public bool LedgerAddsUp => With(player => Enum.GetValues<Currency>().All(currency =>
        store.Entries(player, currency, Page.Everything).Sum(entry => entry.Amount) == player.PurseOf(currency).Balance));

    public static AccountHandle Open(Store store, string deviceId) => new(store, store.Transact(() =>
    {
        if (store.FindByDevice(deviceId) is { } known)
            return known.Id;

        var player = store.CreatePlayer(deviceId, store.Rules.Accounts.DefaultCountry);
        player.IsGuest = false;
        return player.Id;
    }));

    /// <summary>The player's state as the database holds it, which an older or a damaged file may hold in other forms.</summary>
    public string StoredState
    {
        get => store.Transact(() => store.StoredStateOf(playerId));
        set => store.Transact(() =>
        {
            store.ReplaceStoredState(playerId, value);
            return this;
        });
    }

    public AccountHandle Edit(Action<Player> change) => With(player =>
    {
        change(player);
        return this;
    });

    /// <summary>Books one ledger entry; a negative amount is taken away.</summary>
    public AccountHandle Credit(Currency currency, decimal amount) =>
        Edit(player => store.Book(player, currency, amount, Reason.Adjustment));

    /// <summary>Makes a new player who has passed that many levels and was invited by this one.</summary>
    public AccountHandle AddHelper(int level = 0) => Open(store, $"helper-{Guid.NewGuid():N}").Edit(helper =>
    {
        helper.InviterId = playerId;
        helper.Level = level;
    });

    private T With<T>(Func<Player, T> work) => store.Transact(() => work(store.GetPlayer(playerId)));
}
