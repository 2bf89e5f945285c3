namespace Brimvale.Http;

// The line bonus. Play goes on while a request is under way, so an answer settles only the lines cleared before it was sent.
public sealed partial class ApiController
{
    /// <summary>The lines that answers have taken out of <see cref="GameData.composeAddedCount"/> since launch.</summary>
    private int linesSettled;

    private int LinesSinceLaunch => linesSettled + Player.composeAddedCount;

    public Task<ComposeConfigResDto?> TavikControllerComposeConfig() =>
        Call<ComposeConfigResDto>(receive => gameApi.ComposeControllerGetConfig(receive, Country));

    /// <summary>Starts both line counters over from the server's count.</summary>
    public Task TavikControllerComposeCount()
    {
        var linesWhenSent = LinesSinceLaunch;
        return Call<ComposeUserInfoDto>(gameApi.ComposeControllerGetUserCompose, user =>
        {
            SettleLines(upTo: linesWhenSent);
            Player.composeCount = int.CreateSaturating(user.ComposeTimes ?? 0) + Math.Max(0, LinesSinceLaunch - linesWhenSent);
        });
    }

    /// <summary>
    /// Has the server credit the bonus of <paramref name="count"/> cleared lines, and takes over its balances. An answer
    /// without both balances still settles the lines, which the server has credited, but leaves the screen as it was
    /// until the balances have been read again.
    /// </summary>
    public Task<ComposeGiftOpenResDto?> ClientConfigControllerClient(int count)
    {
        var linesWhenSent = LinesSinceLaunch;
        return Call<ComposeGiftOpenResDto>(
            receive => gameApi.ComposeControllerOpenCompose(receive, new(count)),
            apply: credit =>
            {
                SettleLines(upTo: linesWhenSent);
                if (!HasBoth(credit))
                    balances.Doubt();
            },
            carries: new(credit => HasBoth(credit) ? (credit.Money, credit.Diamond) : (null, null), PaysWhatIsShown: true));

        static bool HasBoth(ComposeGiftOpenResDto credit) => credit is { Money: not null, Diamond: not null };
    }

    private void SettleLines(int upTo)
    {
        var lines = Math.Clamp(upTo - linesSettled, 0, Player.composeAddedCount);
        Player.composeAddedCount -= lines;
        linesSettled += lines;
    }
}
