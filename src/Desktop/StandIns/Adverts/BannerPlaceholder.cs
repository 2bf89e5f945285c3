using Brimvale.Services;

namespace Brimvale.Desktop.StandIns.Adverts;

/// <summary>The banner: a strip that never changes and leaves no background to be seen.</summary>
internal sealed class BannerPlaceholder : IBannerAdverts
{
    public Node strip = null!;

    public event Action<AdvertEvent>? Reported;

    public void Create(string unit) => Hide(unit);

    public void SetBackground(string unit, SKColor color) { }

    public void SetRefreshes(string unit, bool isOn) { }

    public void Load(string unit) => PlaceholderAdverts.Soon(() => Reported?.Invoke(AdvertEvent.Loaded));

    public void Show(string unit) => strip.SetActive(true);

    public void Hide(string unit) => strip.SetActive(false);
}
