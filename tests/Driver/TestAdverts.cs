/*
 * Records what the game asks of its adverts and plays out the chosen Outcome. Flags and lists
 * change during the call itself, while events wait in one shared queue until RaiseEvents, which
 * TestGame calls before each frame. Handlers therefore hear of loads, shows and closes in the
 * order they were reported, whichever format they came from. The nested classes write to the
 * lists, the open advert and the queue of the SDK that made them.
 */
using SkiaSharp;

namespace Brimvale.Driver;

/// <summary>An advert SDK that draws nothing and reports each event before the next frame.</summary>
public sealed class TestAdverts : IAdvertSdk, INativeAdverts
{
    private readonly Queue<Action> events = new();
    /// <summary>
    /// Set by Show and cleared by Close; under StaysOpen it lasts across frames until the test
    /// closes the advert.
    /// </summary>
    private FullScreen? open;

    public TestAdverts() => (Banner, Interstitial, Rewarded) =
        (new Strip(this), new FullScreen(this, ADSType.Interstitial), new FullScreen(this, ADSType.Reward));

    public event Action? Initialised;

    public AdvertOutcome Outcome { get; set; }

    public bool LoadsFail { get; set; }

    /// <summary>The full-screen adverts that the game asked to show, in order.</summary>
    public List<ADSType> Shown { get; } = [];

    /// <summary>The loads that the game asked for, in order.</summary>
    public List<ADSType> Loads { get; } = [];

    public List<string> NativeCalls { get; } = [];

    public bool ShowsBanner { get; private set; }

    public string? UserId { get; private set; }

    public bool IsInitialised { get; private set; }

    public IBannerAdverts Banner { get; }

    public IFullScreenAdverts Interstitial { get; }

    public IFullScreenAdverts Rewarded { get; }

    public void Initialise() => events.Enqueue(() =>
    {
        IsInitialised = true;
        Initialised?.Invoke();
    });

    public void SetLogsVerbosely(bool isOn) { }

    public void SetUserId(string userId) => UserId = userId;

    /// <summary>Ends the advert that is open.</summary>
    public void Close(bool watched = true)
    {
        (var advert, open) = (open ?? throw new InvalidOperationException("No advert is open."), null);
        // Only the rewarded advert pays, and its reward is queued ahead of Hidden, so the game
        // hears of it before the advert goes.
        if (watched && advert == Rewarded)
            advert.Report(AdvertEvent.RewardReceived);
        advert.Report(AdvertEvent.Hidden);
    }

    public void init(string unit, int offsetPixels) => NativeCalls.Add($"init {offsetPixels}");

    public void createNativeAd() => NativeCalls.Add("create");

    public void destroyNativeAd() => NativeCalls.Add("destroy");

    internal void RaiseEvents()
    {
        // A handler may queue further events, for instance by loading again; the loop raises those
        // too before the frame.
        while (events.TryDequeue(out var raise))
            raise();
    }

    private class Format(TestAdverts sdk, ADSType type)
    {
        public event Action<AdvertEvent>? Reported;

        protected TestAdverts Sdk => sdk;

        protected ADSType Type => type;

        protected bool IsLoaded { get; set; }

        public void Load(string unit)
        {
            sdk.Loads.Add(type);
            // A failed load also drops an advert loaded earlier.
            IsLoaded = !sdk.LoadsFail;
            Report(IsLoaded ? AdvertEvent.Loaded : AdvertEvent.LoadFailed);
        }

        /// <summary>
        /// Subscribers are looked up when the event is raised, so a handler added after the call
        /// but before that still hears it.
        /// </summary>
        public void Report(AdvertEvent happened) => sdk.events.Enqueue(() => Reported?.Invoke(happened));
    }

    private sealed class FullScreen(TestAdverts sdk, ADSType type) : Format(sdk, type), IFullScreenAdverts
    {
        public bool IsReady(string unit) => IsLoaded && Sdk.Outcome != AdvertOutcome.NotReady;

        public void Show(string unit)
        {
            // Each load serves one show, even one that fails.
            IsLoaded = false;
            Sdk.Shown.Add(Type);
            if (Sdk.Outcome == AdvertOutcome.FailsToShow)
            {
                Report(AdvertEvent.DisplayFailed);
                return;
            }

            // Must come before Close, which throws when nothing is open. A watched reward advert
            // queues Displayed, RewardReceived, Hidden.
            Sdk.open = this;
            Report(AdvertEvent.Displayed);
            if (Sdk.Outcome != AdvertOutcome.StaysOpen)
                Sdk.Close(watched: Sdk.Outcome == AdvertOutcome.Watched);
        }
    }

    private sealed class Strip(TestAdverts sdk) : Format(sdk, ADSType.Banner), IBannerAdverts
    {
        public void Create(string unit) { }

        public void SetBackground(string unit, SKColor color) { }

        public void SetRefreshes(string unit, bool isOn) { }

        public void Show(string unit) => Sdk.ShowsBanner = true;

        public void Hide(string unit) => Sdk.ShowsBanner = false;
    }
}
