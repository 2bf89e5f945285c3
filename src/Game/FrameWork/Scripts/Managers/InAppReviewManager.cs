/*
 * Runs the store review as two routines that share one ticket. The first frame fetches the store
 * service and starts Init, which waits for the ticket and keeps it. Launch then starts
 * StartLaunch, which passes that ticket on, so it relies on the first frame having run.
 */
using System.Collections;

namespace Brimvale.Services;

/// <summary>Gets a review ticket from the app store at start-up, and shows the review dialog on request.</summary>
public sealed class InAppReviewManager : SceneSingleton<InAppReviewManager>
{
    private IStoreReview reviewManager = null!;
    /// <summary>
    /// Stays null until Init succeeds; a failed request leaves it unchanged, and StartLaunch passes
    /// on whatever it holds.
    /// </summary>
    private string? playReviewInfo;

    public void Launch() => StartRoutine(StartLaunch());

    public IEnumerator Init()
    {
        var request = reviewManager.RequestTicket();
        yield return Wait.Until(() => request.IsCompleted);

        var (ticket, error) = request.Result;
        if (error is not null)
        {
            Log.Info("InAppReview Failed :" + error);
            yield break;
        }

        Log.Info("InAppReview Success :" + ticket);
        playReviewInfo = ticket;
    }

    public IEnumerator StartLaunch()
    {
        Log.Info("InAppReview playReviewInfo" + playReviewInfo);
        var launch = reviewManager.Launch(playReviewInfo);
        yield return Wait.Until(() => launch.IsCompleted);
        Log.Info("launch : " + (launch.Result ?? "None"));
    }

    protected override void OnFirstFrame()
    {
        reviewManager = Phone.Current.Review;
        StartRoutine(Init());
    }
}
