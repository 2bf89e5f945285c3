using System.Text;
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;

namespace Brimvale.LocalServer.Features;

/// <summary>The wallets and banks on offer, and the one method that a player has saved.</summary>
internal static class PayoutMethods
{
    private const int MaxDetailLength = 80;

    // The currency code that is set aside for money that is not real.
    private const string PracticeCurrency = "XTS";

    private const string Account = "account";
    private const string Branch = "branch";
    private const string Email = "email";
    private const string FullName = "name";
    private const string TaxNumber = "CNPJ";

    public static TavikTxTargetOrgRespDto Catalogue(Call call) =>
        new(call.Player.Country, PracticeCurrency, [.. call.Rules.PayoutTargets.Select(target => new TavikTxTargetDto(
            fee: target.Fee,
            minLimit: target.Minimum,
            name: target.Name,
            needed: [.. target.Inputs.Select(input =>
                new TavikTxTargetParams(input.Note, input.Title, input.Placeholder, input.Kind))],
            paymentMethodType: target.Type,
            targetOrg: target.Org))]);

    public static TavikUserTxConfigRespDto Saved(Call call) =>
        new(call.Player.PayoutMethod is { } method && Find(call, method.TargetOrg) is { } target ? [ToWire(method, target)] : []);

    /// <summary>The new method replaces the old one. Its id and its minimum are the server's, whatever was sent.</summary>
    public static TavikUserTxConfigDto Save(Call call)
    {
        var body = call.Body<TavikUserTxConfigDto>(whenTextIsLost: CheckDetails());
        var target = Find(call, body.TargetOrg) ?? throw Refusal.Invalid("Server_MethodNotOffered");
        var details = target.Inputs.ToDictionary(input => input.Kind, input => DetailOf(body, input.Kind));
        call.Player.PayoutMethod = new PayoutMethod($"{Guid.NewGuid():N}", target.Org, details);
        return ToWire(call.Player.PayoutMethod, target);
    }

    /// <summary>The account that a cash-out goes to, provided that the method is the caller's and takes that amount.</summary>
    public static (string Org, string Account) Destination(Call call, string? methodId, decimal amount)
    {
        if (call.Player.PayoutMethod is not { } method || method.Id != methodId || Find(call, method.TargetOrg) is not { } target)
            throw Refusal.Invalid("Message_11");
        if (amount <= 0 || amount < target.Minimum)
            throw Refusal.NotNow("Server_BelowMinimum");

        return (target.Org, method.Details.GetValueOrDefault(Account, ""));
    }

    private static PayoutTarget? Find(Call call, string? org) =>
        call.Rules.PayoutTargets.FirstOrDefault(target => target.Org == org);

    private static string DetailOf(TavikUserTxConfigDto body, string kind)
    {
        var text = (kind switch
        {
            Account => body.AccountNo,
            Branch => body.BankBranchCode,
            Email => body.Email,
            FullName => body.FullName,
            TaxNumber => body.CNPJ,
            _ => null,
        })?.Trim();

        // A character that draws nothing, such as a right-to-left override or a Hangul filler, would make a detail read
        // otherwise than it is shown, to the player and to whoever pays it out. An account number takes no spaces either.
        if (text is not { Length: > 0 and <= MaxDetailLength }
            || !ShownText.ReadsAsStored(text)
            || (kind == Account && text.EnumerateRunes().Any(Rune.IsWhiteSpace)))
        {
            throw CheckDetails();
        }

        return text;
    }

    private static Refusal CheckDetails() => Refusal.Invalid("Server_CheckDetails");

    private static TavikUserTxConfigDto ToWire(PayoutMethod method, PayoutTarget target) => new(
        cnpj: method.Details.GetValueOrDefault(TaxNumber),
        accountNo: method.Details.GetValueOrDefault(Account),
        bankBranchCode: method.Details.GetValueOrDefault(Branch),
        email: method.Details.GetValueOrDefault(Email),
        fullName: method.Details.GetValueOrDefault(FullName),
        id: method.Id,
        minLimit: target.Minimum,
        targetOrg: target.Org);
}
