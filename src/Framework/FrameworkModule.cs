using Keltrava.Framework.Ads;
using Keltrava.Framework.DevTools;
using Keltrava.Framework.Promo;
using Keltrava.Framework.Services;
using Keltrava.Framework.Ui.Overlay;
using Keltrava.StandIns;

namespace Keltrava.Framework;

/// <summary>Registers the framework's templates with the current run. The framework itself starts on first use.</summary>
public static class FrameworkModule
{
    public static void Install()
    {
        StandInsModule.Install();
        OverlayCamera.Install();
        AdsModule.Register();
        PromoModule.Register();
        DevToolsModule.Register();
        _ = FrameworkSettings.Current;
        _ = ServiceSettings.Current;
    }
}
