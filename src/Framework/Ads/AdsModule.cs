using Keltrava.Framework.Ads.Adapters.Native;
using Keltrava.Framework.Ads.House;

namespace Keltrava.Framework.Ads;

/// <summary>Registers the templates of the mediation and its adapters.</summary>
public static class AdsModule
{
    public static void Register()
    {
        _ = AdSettings.Current;
        Resources.RegisterTemplate(VumekBannerTemplate.Path, VumekBannerTemplate.Build);
        Resources.RegisterTemplate(NativeAdTemplate.Path, NativeAdTemplate.Build);
    }
}
