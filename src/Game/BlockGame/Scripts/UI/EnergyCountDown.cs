using System.Collections;

namespace Brimvale.UI;

/// <summary>Holds the energy as the server last told it, counts down to the next unit, and then asks again.</summary>
public sealed class EnergyCountDownHelper : Component
{
    /// <summary>Stands for a maximum or a recovery time that the server has not told.</summary>
    public const int Unknown = int.MaxValue;

    private const float PauseAfterAnswerSeconds = 1;
    private const float PauseAfterFailureSeconds = 30;

    public BuyEnergyConfigRespDto? energyConfig;
    public int curEnergyCount;
    public int maxEnergyCount = Unknown;

    /// <summary>In seconds.</summary>
    public int nextRecoveryTime;

    public Action<BuyEnergyConfigRespDto>? OnConfigChange;
    public Action<int>? OnEnergyChange;
    public Action<int>? OnCountDownChange;

    private Routine? countDownCoroutine;

    /// <summary>The real time before which the countdown does not ask the server again.</summary>
    private double quietUntil;

    /// <summary>Minutes and seconds; the minutes go on beyond 59.</summary>
    public static string AsClock(int seconds) => $"{seconds / 60:D2}:{seconds % 60:D2}";

    public async Task UpdatePanel()
    {
        energyConfig = await DataManager.GetEnergyConfig();
        if (energyConfig is not null)
        {
            maxEnergyCount = energyConfig.MaxEnergy ?? Unknown;
            OnConfigChange?.Invoke(energyConfig);
        }

        var energy = await ApiController.Instance.EnergyControllerGetEnergy();
        if (energy is not null)
        {
            curEnergyCount = energy.Energy ?? 0;
            OnEnergyChange?.Invoke(curEnergyCount);
            nextRecoveryTime = energy.NextRecoveryTime ?? Unknown;
        }

        var hasFailed = energyConfig is null || energy is null;
        quietUntil = Scene.Clock.RealTime + (hasFailed ? PauseAfterFailureSeconds : PauseAfterAnswerSeconds);
        TryStarCountCor();
    }

    /// <summary>A hidden energy bar counts nothing; it refreshes when it is next shown.</summary>
    public void TryStarCountCor()
    {
        TryStopCountCor();
        if (IsRunning)
            countDownCoroutine = StartRoutine(CountDown());
    }

    public void TryStopCountCor() => countDownCoroutine?.Stop();

    public IEnumerator CountDown()
    {
        while (curEnergyCount < maxEnergyCount)
        {
            if (nextRecoveryTime <= 0)
            {
                yield return Wait.Until(() => Scene.Clock.RealTime >= quietUntil);
                UpdatePanel().Forget();
                yield break;
            }

            nextRecoveryTime--;
            OnCountDownChange?.Invoke(nextRecoveryTime);
            yield return Wait.Seconds(1);
        }

        OnEnergyChange?.Invoke(curEnergyCount);
    }
}
