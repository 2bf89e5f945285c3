/*
 * Names the advert formats; native adverts have no member here.
 */
namespace Brimvale.Services;

public enum ADSType
{
    Reward,
    Banner,
    Interstitial,
}
