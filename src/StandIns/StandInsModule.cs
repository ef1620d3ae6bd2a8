using Keltrava.StandIns.Android;
using Keltrava.StandIns.GameServices;
using Keltrava.StandIns.Partner;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.Sdks;

namespace Keltrava.StandIns;

/// <summary>Gives the current run what a phone would supply.</summary>
public static class StandInsModule
{
    public static void Install()
    {
        // Read now, so that a fault in the settings is reported before anything starts.
        _ = Device.Current;
        _ = GameServicesClient.Current;
        _ = PartnerPackage.Ads;
        AndroidClasses.Register();
        PublisherServer.Register();
        SdksModule.Register();
    }
}
