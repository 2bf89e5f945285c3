namespace Brimvale.UI;

/// <summary>Where a pass level stands for the player.</summary>
public enum RoyalStatus
{
    NotShown = -1,
    Done = 0,
    Current = 1,
    Locked = 2,
}
