using System.Text.Json.Serialization;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Accounts;

/// <summary>Everything that the server knows of one account, apart from its ledger entries and orders.</summary>
internal sealed class Player
{
    public const int FruitKinds = 5;

    public required long Id { get; init; }

    public required string DeviceId { get; init; }

    public required string Name { get; set; }

    public required int Avatar { get; init; }

    public required string Country { get; set; }

    public required string InviteCode { get; init; }

    /// <summary>Fixed by the first login of the device.</summary>
    public string? PublicKey { get; set; }

    public bool IsGuest { get; set; } = true;

    /// <summary>Opens every money option. No operation grants it.</summary>
    public bool IsKol { get; set; }

    /// <summary>The last login or online-time report.</summary>
    public DateTimeOffset LastSeen { get; set; }

    public Purse Money { get; set; } = new();

    public Purse Diamonds { get; set; } = new();

    /// <summary>The number of levels passed.</summary>
    public int Level { get; set; }

    /// <summary>The level started last, until it is passed.</summary>
    public Deal? Deal { get; set; }

    /// <summary>When the level of <see cref="Deal"/>, or the game whose lines are still to come, was started.</summary>
    public DateTimeOffset LevelStart { get; set; }

    /// <summary>The goal in lines of the level started last, which bounds the lines that its game can report.</summary>
    public int LevelGoal { get; set; }

    /// <summary>Energy was spent since the last level start, and pays for the next one.</summary>
    public bool HasPaidForLevel { get; set; }

    /// <summary>The stock by fruit kind, counted from 1.</summary>
    public Dictionary<int, int> Fruits { get; set; } = Enumerable.Range(1, FruitKinds).ToDictionary(kind => kind, _ => 0);

    public long LinesCleared { get; set; }

    /// <summary>A level was started and its lines have not been credited yet.</summary>
    public bool MayReportLines { get; set; }

    public int Energy { get; set; }

    /// <summary>When the point of energy now recovering began to; none while energy is full.</summary>
    public DateTimeOffset? RecoveryStart { get; set; }

    /// <summary>The start of a recovery as older files hold it, under another name; taken over when loaded.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DateTimeOffset? RecoveringSince { get; set; }

    /// <summary>The number of royal-pass levels completed.</summary>
    public int RoyalLevel { get; set; }

    /// <summary>The claimed sub-tasks of the current royal-pass level.</summary>
    public List<int> RoyalSubTasks { get; set; } = [];

    public Day Today { get; set; } = new();

    /// <summary>Online time has been credited up to this moment, which is at most a few seconds before the last report.</summary>
    public DateTimeOffset OnlineCountedUntil { get; set; }

    public long? InviterId { get; set; }

    /// <summary>The referral offers that this player's inviter has claimed for this player.</summary>
    public List<string> OffersPaid { get; set; } = [];

    public List<string> RedeemedCodes { get; set; } = [];

    public PayoutMethod? PayoutMethod { get; set; }

    /// <summary>How often each money option was taken, by option id.</summary>
    public Dictionary<string, int> CashOutCounts { get; set; } = [];

    public Purse PurseOf(Currency currency) => currency == Currency.Money ? Money : Diamonds;

    /// <summary>
    /// Applies what time alone does: a new day at midnight UTC by the wall clock, and recovered energy. Energy recovers
    /// with the server's time, which never runs back, so a clock set back and then right again gives nothing.
    /// </summary>
    public void CatchUp(Store store)
    {
        var date = DateOnly.FromDateTime(store.Now.UtcDateTime);
        if (date > Today.Date)
            Today = new Day { Date = date };

        if (RecoveringSince is { } stored)
            (RecoveryStart, RecoveringSince) = (stored, null);

        // A start ahead of the server's time, as an older server may have kept by a clock set ahead, begins the wait again.
        // Any other start lies before the server's time, and so does each interval recovered from it.
        var rules = store.Rules.Energy;
        var interval = TimeSpan.FromSeconds(rules.RecoverySeconds);
        var since = RecoveryStart is { } began && began <= store.Time ? began : store.Time;
        var recovered = (int)Math.Min(store.Since(since).Ticks / interval.Ticks, Math.Max(rules.Max - Energy, 0));
        Energy += recovered;
        RecoveryStart = Energy < rules.Max ? since + (interval * recovered) : null;
    }
}
