namespace Brimvale.Services;

public interface IBannerAdverts
{
    event Action<AdvertEvent>? Reported;

    /// <summary>Makes the banner, hidden, at the bottom centre of the screen.</summary>
    void Create(string unit);

    void SetBackground(string unit, SKColor color);

    void SetRefreshes(string unit, bool isOn);

    void Load(string unit);

    void Show(string unit);

    void Hide(string unit);
}
