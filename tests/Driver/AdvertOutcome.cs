namespace Brimvale.Driver;

/// <summary>What happens when the game asks for a full-screen advert.</summary>
public enum AdvertOutcome
{
    Watched,
    ClosedEarly,
    FailsToShow,
    NotReady,

    /// <summary>Until the test calls <see cref="TestAdverts.Close"/>.</summary>
    StaysOpen,
}
