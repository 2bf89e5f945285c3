namespace Brimvale.Driver;

// From the home page to the energy dialogs and to the pages that end a level.
public sealed partial class TestGame
{
    /// <summary>Takes whatever energy is left away, and presses play.</summary>
    public BuyEnergyUI OpenEnergyOffer() => PlayWithoutEnergy<BuyEnergyUI>();

    /// <summary>The same, for a player who has made all of today's purchases.</summary>
    public WaitEnergyUI OpenEnergyWait()
    {
        Account.Edit(player => player.Today.EnergyPurchases = DataManager.energyConfigRespDto!.BuyLimit!.Value);
        return PlayWithoutEnergy<WaitEnergyUI>();
    }

    /// <summary>Leaves the player energy for one level at least, as a new day would.</summary>
    public void EnsureEnergy()
    {
        Account.Edit(player => player.Energy = Math.Max(player.Energy, 1));
        Page<EnergyUI>().UpdateEnergyCount();
        Settle();
    }

    public PassLevelUI OpenResult()
    {
        StartLevel();
        WinLevel();
        return Page<PassLevelUI>();
    }

    public ReviveUI OpenRevive()
    {
        StartLevel();
        LoseLevel();
        return Page<ReviveUI>();
    }

    public FailUI OpenFail()
    {
        TapAndSettle(OpenRevive().closeBtn);
        return Page<FailUI>();
    }

    /// <summary>Waits for the level transition to come and go.</summary>
    public void WaitForTransition()
    {
        WaitUntil(Shows<LoadingLevelUI>);
        WaitUntil(() => !Shows<LoadingLevelUI>());
        Settle();
    }

    private T PlayWithoutEnergy<T>()
        where T : UIPage
    {
        if (Account.Player.Energy > 0)
        {
            Account.Edit(player => player.Energy = 0);
            Page<EnergyUI>().UpdateEnergyCount();
            Settle();
        }

        Tap(Page<MainUI>().playButton);
        WaitUntil(Shows<T>);
        Wait(0.3);
        return Page<T>();
    }
}
