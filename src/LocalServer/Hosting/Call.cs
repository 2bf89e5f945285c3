using System.Globalization;
using System.Web;
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Hosting;

/// <summary>What an operation works with: its input, its caller and the store, all inside one transaction.</summary>
internal sealed class Call(Store store, Request request, long? callerId)
{
    private const int DefaultPageSize = 20;
    private const int MaxPageSize = 100;

    public required string Origin { get; init; }

    public required bool AllowUnsigned { get; init; }

    public Store Store => store;

    public GameRules Rules => store.Rules;

    public DateTimeOffset Now => store.Now;

    /// <summary>The server's time, on which every wait is measured.</summary>
    public DateTimeOffset Time => store.Time;

    /// <summary>The caller of a secured operation. Changes to it are saved when the operation ends.</summary>
    public Player Player => store.GetPlayer(callerId ?? throw new InvalidOperationException("An open operation has no caller."));

    public TimeSpan Since(DateTimeOffset then) => store.Since(then);

    /// <param name="whenTextIsLost">The refusal of a body with a text that cannot be read as it was sent.</param>
    public T Body<T>(Refusal? whenTextIsLost = null) => WireJson.Read<T>(request.Body, whenTextIsLost);

    public string Query(string name) => OptionalQuery(name) ?? throw Refusal.Malformed();

    public int QueryNumber(string name, int min, int max, int? whenAbsent = null)
    {
        if (OptionalQuery(name) is not { } text)
            return whenAbsent ?? throw Refusal.Malformed();

        var isNumber = decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var number);
        return WholeNumber(isNumber ? number : null, min, max);
    }

    public Page QueryPage() =>
        new(QueryNumber("page", 1, int.MaxValue, whenAbsent: 1), QueryNumber("pageSize", 1, MaxPageSize, DefaultPageSize));

    /// <summary>Refuses a number that is absent, has a fraction or lies outside the bounds.</summary>
    public static int WholeNumber(decimal? number, int min = 0, int max = int.MaxValue) =>
        number is { } value && decimal.IsInteger(value) && value >= min && value <= max ? (int)value : throw Refusal.Malformed();

    private string? OptionalQuery(string name) => HttpUtility.ParseQueryString(request.Query)[name];
}
