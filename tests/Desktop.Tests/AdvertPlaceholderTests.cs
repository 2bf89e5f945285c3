/*
 * Runs the placeholder adverts in a headless scene and checks the events they report and how they
 * fit on the screen. The constructor puts a game button under the adverts, collects the events of
 * both full-screen formats in one list and waits until the adverts are initialised. Watch plays
 * one advert through Show and returns that shared list.
 */
using Brimvale.Design;
using Brimvale.Desktop.StandIns.Adverts;
using static Brimvale.Services.AdvertEvent;

namespace Brimvale.Desktop.Tests;

public sealed class AdvertPlaceholderTests : IDisposable
{
    private const string Unit = "unit";

    private readonly HeadlessHost host = new();
    private readonly PlaceholderAdverts adverts = new();
    private readonly List<AdvertEvent> reported = [];
    private readonly Button game;

    public AdvertPlaceholderTests()
    {
        host.Scene.Localization.Languages = Languages.All;
        host.Scene.Root.With(Kit.Canvas("Game").With(Kit.Tappable(out game, Kit.Group()).Fill()));
        adverts.Initialise();
        adverts.Rewarded.Reported += reported.Add;
        adverts.Interstitial.Reported += reported.Add;
        host.WaitUntil(() => adverts.IsInitialised);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Only_a_rewarded_advert_that_was_watched_to_its_end_rewards()
    {
        // The time of an advert that was closed early counts neither later nor towards the next one.
        Assert.Equal([Loaded, Displayed, Hidden], Watch(adverts.Rewarded, seconds: 4));
        Assert.Equal([Loaded, Displayed, Hidden], Watch(adverts.Rewarded, seconds: 4));
        Assert.Equal([Loaded, Displayed, RewardReceived, Hidden], Watch(adverts.Rewarded, seconds: 12));
        Assert.Equal([Loaded, Displayed, Hidden], Watch(adverts.Interstitial, seconds: 12));
    }

    [Fact]
    public void The_placeholders_fit_in_every_language()
    {
        adverts.Banner.Show(Unit);
        Show(adverts.Interstitial);
        Show(adverts.Rewarded);
        // The waits add up: the layout is checked about 1 second and then 6 seconds after the
        // adverts were shown, in each language both times.
        foreach (var seconds in (int[])[1, 5])
        {
            host.Wait(seconds);
            Assert.All(Languages.All, language =>
            {
                host.Scene.Localization.SetLanguage(language.Code);
                Assert.Empty(host.Flaws());
            });
        }
    }

    private void Show(IFullScreenAdverts format)
    {
        // On a repeated call this holds only if the last showing used up the loaded advert, so
        // each showing needs a load of its own.
        Assert.False(format.IsReady(Unit));
        format.Load(Unit);
        host.WaitUntil(() => format.IsReady(Unit));
        format.Show(Unit);
    }

    private List<AdvertEvent> Watch(IFullScreenAdverts format, double seconds)
    {
        // The same list is returned each time, so a result must be compared before the next call
        // empties it.
        reported.Clear();
        Show(format);
        host.Wait(seconds);
        Assert.False(host.CanTap(game));

        host.Tap(((FullScreenPlaceholder)format).page.GetAll<Button>().First(host.CanTap));
        // After 4 seconds watched, these 10 would exceed the 12 that earn a reward, so a count
        // still running after the close would show up in the list.
        host.Wait(10);
        Assert.True(host.CanTap(game));
        return reported;
    }
}
