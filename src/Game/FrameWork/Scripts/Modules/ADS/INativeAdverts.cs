namespace Brimvale.Services;

/// <summary>The platform's manager of native adverts.</summary>
public interface INativeAdverts
{
    void init(string unit, int offsetPixels);

    void createNativeAd();

    void destroyNativeAd();
}
