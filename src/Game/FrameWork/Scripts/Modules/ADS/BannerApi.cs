namespace Brimvale.Services;

/// <summary>Listens to the banner, which refreshes itself, so none of its events needs an answer.</summary>
public sealed class BannerApi : Component
{
    public void Handle(AdvertEvent happened) { }
}
