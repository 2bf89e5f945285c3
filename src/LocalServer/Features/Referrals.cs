/*
 * Links players to their inviters and pays an inviter for the levels that its helpers reach. A
 * helper brings each offer whose level is at or below its own. The ids of offers already paid are
 * kept on the helper, in OffersPaid, so the waiting income is not stored but worked out as reached
 * less paid. Offering shows that sum, and ClaimOffering pays it and marks the offers. Medals take
 * no part in the claim and are counted from the reached offers.
 */
using Brimvale.LocalServer.Accounts;
using Brimvale.LocalServer.Hosting;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;
using static Brimvale.LocalServer.Rules.ReferralRules;

namespace Brimvale.LocalServer.Features;

/// <summary>Invitations. A helper's level decides what it brings: medals count at once, the rest waits for a claim.</summary>
internal static class Referrals
{
    public static TavikHelperConfigResDto Config(Call call) => new(
        [.. call.Rules.Referrals.Offers.Select(offer =>
            new TavikHelperOfferDto((double)offer.Diamonds, offer.Id, offer.Medals, (double)offer.Money, offer.Level))],
        rewardDiamond: (double)call.Rules.Referrals.BindDiamonds,
        rewardMoney: 0);

    public static TavikHelperCodeResDto Code(Call call) => new(call.Player.InviteCode);

    public static TavikHelperShareUriResDto ShareLink(Call call) => new(call.Rules.Referrals.LinkPrefix + call.Player.InviteCode);

    public static TavikHelperInviteByResDto Inviter(Call call) => new(InviterOf(call.Store, call.Player)?.Name ?? "");

    /// <summary>
    /// The link is made once and not changed here. All refusals come before the first change, so a
    /// refused code leaves both players as they were.
    /// </summary>
    public static TavikHelperInviteResDto BindInviter(Call call)
    {
        var player = call.Player;
        var code = call.Body<TavikHelperInviteReqDto>().InviteCode ?? throw Refusal.Malformed();
        if (player.InviterId is not null)
            throw Refusal.NotNow("Server_InviteEntered");

        // Spaces around the code and its case do not matter: " ab12 " is looked up as "AB12".
        var inviter = call.Store.FindByInviteCode(code.Trim().ToUpperInvariant())
            ?? throw Refusal.Invalid("Server_InviteInvalid");
        if (inviter == player)
            throw Refusal.Invalid("Server_InviteOwn");
        // Climbs from the inviter to the top of its chain, so that no loop can form. If A invited
        // B and B invited C, then A entering C's code meets C, B and A, and is refused. The climb
        // itself relies on there being no loop, since it ends only at a player without an inviter.
        for (var above = inviter; above is not null; above = InviterOf(call.Store, above))
        {
            if (above == player)
                throw Refusal.Invalid("Server_InviteHelper");
        }

        var diamonds = call.Rules.Referrals.BindDiamonds;
        player.InviterId = inviter.Id;
        // The inviter gets progress on a task, while the diamonds below go to the player who
        // entered the code.
        inviter.Today.Advance(TaskKind.InviteFriend);
        call.Store.Book(player, Currency.Diamond, diamonds, Reason.InviteAccepted);
        return new(addDiamond: (double)diamonds, addMoney: 0, (double)player.Diamonds.Balance, (double)player.Money.Balance);
    }

    public static TavikHelperInfoResDto Info(Call call)
    {
        var helpers = call.Store.HelpersOf(call.Player);
        // Reached less unpaid leaves the offers already claimed. With offers at levels 5 and 10, a
        // helper at level 10 and only the first paid, the sum holds just the offer of level 5.
        var received = Income.Of(helpers.SelectMany(helper => Reached(call.Rules, helper).Except(Unpaid(call.Rules, helper))));
        return new(
            accReceivedDiamond: (double)received.Diamonds,
            accReceivedMedal: MedalsOf(call.Store, call.Player),
            accReceivedMoney: (double)received.Money,
            activeHelpers: helpers.Count(helper => IsActive(call, helper)),
            totalHelpers: helpers.Count);
    }

    public static TavikHelperListResDto Helpers(Call call)
    {
        var onlyActive = call.QueryNumber("active", 0, 1) == 1;
        var page = call.QueryPage();
        // Filtered before paging, so the total in the reply counts the helpers that match, not
        // those on the page.
        var helpers = call.Store.HelpersOf(call.Player).FindAll(helper => !onlyActive || IsActive(call, helper));
        return new([.. helpers.Skip(page.Offset).Take(page.Size).Select(ToWire)], page.Number, page.Size, helpers.Count);

        TavikHelperInfoDto ToWire(Player helper)
        {
            // Counts claimed and waiting offers alike.
            var brought = Income.Of(Reached(call.Rules, helper));
            return new((double)brought.Diamonds, brought.Medals, (double)brought.Money, helper.Name);
        }
    }

    public static TavikHelperGetClaimOfferingResDto Offering(Call call)
    {
        var waiting = WaitingIncome(call);
        return new(diamond: (double)waiting.Diamonds, money: (double)waiting.Money);
    }

    public static TavikHelperClaimOfferingResDto ClaimOffering(Call call)
    {
        var player = call.Player;
        // Summed before the offers are marked as paid, since afterwards the same sum would be
        // zero.
        var waiting = WaitingIncome(call);
        if (waiting is { Money: 0, Diamonds: 0 })
            throw Refusal.NotNow("Server_NothingToClaim");

        // The ids are gathered into a collection of their own first, because Unpaid is lazy and
        // reads the very OffersPaid that AddRange is changing.
        foreach (var helper in call.Store.HelpersOf(player))
            helper.OffersPaid.AddRange([.. Unpaid(call.Rules, helper).Select(offer => offer.Id)]);

        call.Store.Pay(player, waiting.Money, waiting.Diamonds, Reason.HelperIncome);
        return new(
            addDiamond: (double)waiting.Diamonds,
            addMoney: (double)waiting.Money,
            diamond: (double)player.Diamonds.Balance,
            money: (double)player.Money.Balance);
    }

    /// <summary>
    /// Paid and unpaid offers both count, so a claim leaves the number of medals unchanged.
    /// </summary>
    public static int MedalsOf(Store store, Player inviter) =>
        Income.Of(store.HelpersOf(inviter).SelectMany(helper => Reached(store.Rules, helper))).Medals;

    private static Player? InviterOf(Store store, Player player) => player.InviterId is { } id ? store.GetPlayer(id) : null;

    /// <summary>
    /// Parts of a day count, and the limit itself is outside: with ActiveDays at 3, a helper seen
    /// 2.9 days ago is active and one seen exactly 3 days ago is not.
    /// </summary>
    private static bool IsActive(Call call, Player helper) =>
        (call.Now - helper.LastSeen).TotalDays < call.Rules.Referrals.ActiveDays;

    private static Income WaitingIncome(Call call) =>
        Income.Of(call.Store.HelpersOf(call.Player).SelectMany(helper => Unpaid(call.Rules, helper)));

    private static IEnumerable<Offer> Reached(GameRules rules, Player helper) =>
        rules.Referrals.Offers.Where(offer => offer.Level <= helper.Level);

    /// <summary>
    /// Matched by id alone, so an offer whose id changes in the rules would become claimable again
    /// for helpers already paid for.
    /// </summary>
    private static IEnumerable<Offer> Unpaid(GameRules rules, Player helper) =>
        Reached(rules, helper).Where(offer => !helper.OffersPaid.Contains(offer.Id));

    private sealed record Income(decimal Money, decimal Diamonds, int Medals)
    {
        /// <summary>
        /// Starts from zeros, so a player without helpers gets an empty income rather than an
        /// exception; ClaimOffering tests for those zeros.
        /// </summary>
        public static Income Of(IEnumerable<Offer> offers) => offers.Aggregate(
            new Income(0, 0, 0),
            (sum, offer) => new Income(sum.Money + offer.Money, sum.Diamonds + offer.Diamonds, sum.Medals + offer.Medals));
    }
}
