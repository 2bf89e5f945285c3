/*
 * Checks the server's rules from the player's side: what the phone receives is compared with the
 * shipped texts and pictures, with fixed sample values, and with the play that the rules allow.
 * Config fits an API operation to Receive, and most configurations come through it. The two play
 * tests change the account of the server that ServerTest starts for them and drive it through
 * Phone; the pace test also moves the stopped Clock. RefusalTexts reads the server's source files,
 * so the repository has to surround the tests when they run.
 */
using System.Collections;
using System.Text.RegularExpressions;
using Brimvale.LocalServer.Rules;
using Brimvale.LocalServer.Storage;

namespace Brimvale.LocalServer.Tests;

/// <summary>The shipped rules, as the game's pages receive them.</summary>
public sealed class RulesTests : ServerTest
{
    private static readonly string Content = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void Every_term_and_picture_that_the_server_names_ships_with_the_game()
    {
        var tasks = Config<TavikTaskConfigResDto>(Phone.Tasks.TavikTaskControllerList).Tasks!;
        var targets = Config<TavikTxTargetOrgRespDto>(Phone.CashOut.TavikWithdrawalTargetControllerGetTargetOrgConfig).Items!;
        var inputs = targets.SelectMany(target => target.Needed!).ToList();
        // A null name stays in this list and matches no key, so a member that arrives unset fails
        // the test as well. Reason gives one term for each enum value: a value of 7 would need the
        // text log_7.
        string?[] terms =
        [
            .. tasks.Select(task => task.Name),
            .. inputs.SelectMany(input => (string?[])[input.Name, input.Placeholder, input.Info]).Where(term => term != ""),
            .. Enum.GetValues<Reason>().Select(reason => $"log_{(int)reason}"),
            Config<NoticeResDto>(new NoticeApi(Phone.Configuration).NoticeControllerGet).Notice,
            .. RefusalTexts(),
        ];

        Assert.Empty(terms.Except(EnglishTexts.Keys));
        Assert.All(
            tasks.Select(task => task.Icon).Concat(targets.Select(target => target.TargetOrg)),
            name => Assert.True(File.Exists(Path.Combine(Content, $"{name}.svg")), name));
        // Distinct yields the types in order of first appearance, so this fixes both the set of
        // types and the order in which the targets bring them in.
        Assert.Equal(["account", "email", "name", "branch", "CNPJ"], inputs.Select(input => input.Type).Distinct());
    }

    /// <summary>Every text that the server's code refuses with, as written there: the game shows each to the player.</summary>
    private static IEnumerable<string> RefusalTexts()
    {
        // The tests run from a build folder, so the search climbs one parent at a time until it
        // meets the solution file. Above the root Parent is null, which ends the climb with an
        // exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Plinthar.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The repository is not above the tests.");

        // Works line by line: a literal counts when its own line mentions Refusal or
        // Response.Text(. A text wrapped onto the next line is therefore not seen, and any other
        // literal on such a line has to be a game text too.
        var texts = Directory.EnumerateFiles(Path.Combine(folder.FullName, "src", "LocalServer"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Where(line => line.Contains("Refusal", StringComparison.Ordinal) || line.Contains("Response.Text(", StringComparison.Ordinal))
            .SelectMany(line => Regex.Matches(line, "\\$?\"[^\"]*\"").Select(match => match.Value))
            .ToList();

        // An empty scan would leave nothing to be missing, and the caller's check would pass
        // without having checked a refusal.
        Assert.True(texts.Count > 30, "The refusals were not found.");
        // A plain literal loses its quotes. An interpolated one keeps its dollar sign and quotes,
        // so it cannot pass for a plain term.
        return texts.Select(text => text.StartsWith('"') ? text.Trim('"') : text);
    }

    [Fact]
    public void Each_configuration_has_its_members_in_the_right_places()
    {
        var notices = new NoticeApi(Phone.Configuration);
        var contacts = Receive<GameContactsRespDto>(
            new GameConfigApi(Phone.Configuration).GameConfigControllerGetAllContactConfig)!;
        var money = Config<TavikMoneyTxConfigResDto>(Phone.CashOut.TavikWithdrawalMoneyControllerConfig);
        var royal = Config<TavikGameRoyalConfigRespDto>(Phone.Game.TavikGameControllerGetRoyalConfig);
        var daily = Config<TavikTaskConfigResDto>(Phone.Tasks.TavikTaskControllerList);

        // Whole objects are compared by value. Where the numbers differ, as 40 and 20 do here, two
        // members that change places on the way to the client fail the test.
        Assert.Equal(new(maxInterval: 40, minInterval: 20, start: 0), Config<NoticeConfigResDto>(notices.NoticeControllerConfig));
        Assert.Equal(["telegram_1", "gmail", "publicPage"], contacts.Contacts!.Select(contact => contact.Channel));
        Assert.EndsWith(
            Phone.InviteCode, Receive<TavikHelperShareUriResDto>(Phone.Helpers.TavikHelperControllerShareUri)!.ShareUri);
        Assert.Equal(60, Config<TavikClientConfigResDto>(Phone.Game.TavikClientConfigControllerClient).OnlineTime);
        Assert.Equal(10, Config<BuyEnergyConfigRespDto>(Phone.Energy.TavikEnergyControllerBuyEnergyConfig).MaxEnergy);
        Assert.Equal(10, Config<TavikTxConfigDto>(Phone.CashOut.TavikWithdrawalControllerConfig).LimitLevel);
        Assert.Equal(new(1000), Config<TavikWithdrawalDiamondConfigResDto>(Phone.CashOut.TavikWithdrawalDiamondControllerConfig));
        Assert.Equal(new(amount: 5, "money-5", limitNum: 1, requireLevel: 3), money.MoneyOptions![0]);
        Assert.Equal(new(fruitMagnification: 2, royalLevel: 5), royal.FruitMagnifications![0]);
        Assert.Equal(new(new("money", 0.2m), count: 3, id: 12, type: "2"), royal.Levels![0].SubTasks![1]);
        Assert.Equal(new(ap: 10, count: 5, "video", id: 1, "Task_WatchVideo", new("diamond", 20), "WatchVideo"), daily.Tasks![0]);
        Assert.Equal(new(id: 2, new("fruit", 10), rquireAP: 50), daily.Chests![1]);
        Assert.Equal(
            new(compose: 21, diamondBonus: 12, moneyBonus: 0.08, rewardInterval: 2),
            Config<ComposeConfigResDto>(Phone.Game.ComposeControllerGetConfig).ComposeBonus![1]);
        Assert.Equal(
            new(diamond: 400, "level-5", medal: 1, money: 0.3, requireLevel: 5),
            Config<TavikHelperConfigResDto>(Phone.Helpers.TavikHelperControllerConfig).Offers![1]);
    }

    [Fact]
    public void The_whole_pass_can_be_climbed()
    {
        Account.Edit(player => player.Fruits = player.Fruits.ToDictionary(fruit => fruit.Key, _ => 10_000));
        // SelectMany keeps the order of the levels, so the claims below climb from the first level
        // to the last.
        var subTasks = GameRules.Default.Royal.Levels.SelectMany(level => level.SubTasks).ToList();

        subTasks.ForEach(subTask => Phone.ClaimRoyal(subTask.Id));

        Assert.Equal(30, Account.Player.RoyalLevel);
        AssertRefused(409, () => Phone.ClaimRoyal(subTasks[^1].Id));
    }

    [Fact]
    public void A_new_player_reaches_the_first_cash_out_in_about_half_an_hour()
    {
        // A steady pace: ten seconds for a line and forty for a level's pages and advert, with two of three fruits collected.
        var start = Clock.GetUtcNow();
        var wallet = Phone.SaveWallet();
        // Tries to cash out before each level and plays on while the server refuses; the first
        // success ends the loop.
        while (Record.Exception(() => Phone.CashOutMoney("money-5", wallet)) is ApiException)
        {
            var level = Phone.StartLevel();
            Clock.Advance(TimeSpan.FromSeconds(40 + (10 * (int)level.PassNum!)));
            // Multiplies before it divides, in whole numbers: 5 fruits become 10 / 3 = 3, and a
            // single one becomes 0.
            level.Fruits!.ForEach(fruit => fruit.Count = (int)fruit.Count! * 2 / 3);
            Phone.EndLevel(level, level.AdMultiplier);
            Phone.CreditLines((int)level.PassNum);
            // RoyalLevel serves as the index of the level to climb next: at 0 the sub-tasks of
            // Levels[0] are due. The list is picked once, so a level gained inside the loop does
            // not switch it. Refused claims are dropped and come round again after the next game
            // level.
            foreach (var subTask in GameRules.Default.Royal.Levels[Account.Player.RoyalLevel].SubTasks)
                _ = Record.Exception(() => Phone.ClaimRoyal(subTask.Id));

            // Also bounds the loop: rules that put the cash-out out of reach fail here after 35
            // minutes of the test's clock.
            Assert.InRange((Clock.GetUtcNow() - start).TotalMinutes, 0, 35);
        }

        Assert.InRange((Clock.GetUtcNow() - start).TotalMinutes, 22, 35);
    }

    private static T Config<T>(Func<Action<T?>, string, IEnumerator> operation) => Receive<T>(done => operation(done, "PH"))!;
}
