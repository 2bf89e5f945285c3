namespace Brimvale.UI;

/// <summary>The top bar and the energy bar, which a full-screen page hides while it is shown.</summary>
public static class TopBars
{
    public static void Hide()
    {
        UIController.HidePage<TopUserInfoUI>();
        UIController.HidePage<EnergyUI>();
    }

    public static void Show()
    {
        UIController.ShowPage<TopUserInfoUI>();
        UIController.ShowPage<EnergyUI>();
    }
}
