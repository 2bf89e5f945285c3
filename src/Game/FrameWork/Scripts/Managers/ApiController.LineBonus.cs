namespace Brimvale.Http;

// The line bonus. Play goes on while a request is under way, so an answer settles only the lines that its request was about.
public sealed partial class ApiController
{
    public Task<ComposeConfigResDto?> TavikControllerComposeConfig() =>
        Call<ComposeConfigResDto>(receive => gameApi.ComposeControllerGetConfig(receive, Country));

    /// <summary>Starts both line counters over from the server's count.</summary>
    public Task TavikControllerComposeCount()
    {
        var linesWhenSent = Player.LinesSinceLaunch;
        return Call<ComposeUserInfoDto>(gameApi.ComposeControllerGetUserCompose, user =>
            Player.LinesCounted(int.CreateSaturating(user.ComposeTimes ?? 0), linesWhenSent));
    }

    /// <summary>
    /// Has the server credit the bonus of <paramref name="count"/> cleared lines, and takes over its balances. An answer
    /// without both balances still settles the lines, which the server has credited, but leaves the screen as it was
    /// until the balances have been read again. Lines whose credit fails wait for the next one.
    /// </summary>
    public async Task<ComposeGiftOpenResDto?> ClientConfigControllerClient(int count)
    {
        var lines = Player.SendLines(count);
        try
        {
            return await Call<ComposeGiftOpenResDto>(
                receive => gameApi.ComposeControllerOpenCompose(receive, new(count)),
                apply: credit =>
                {
                    Player.CreditEnded(lines, booked: true);
                    if (!HasBoth(credit))
                        balances.Doubt();
                },
                carries: new(credit => HasBoth(credit) ? (credit.Money, credit.Diamond) : (null, null), PaysWhatIsShown: true));
        }
        finally
        {
            Player.CreditEnded(lines, booked: false); // Changes nothing once a delivered answer has settled them.
        }

        static bool HasBoth(ComposeGiftOpenResDto credit) => credit is { Money: not null, Diamond: not null };
    }
}
