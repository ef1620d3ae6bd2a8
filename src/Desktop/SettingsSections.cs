using Keltrava.Framework.Ads;
using Keltrava.Framework.DevTools;
using Keltrava.Framework.Services;
using Keltrava.StandIns.Android;
using Keltrava.StandIns.GameServices;
using Keltrava.StandIns.Partner;
using Keltrava.StandIns.Publisher;
using Keltrava.StandIns.Sdks.Simulation;

namespace Keltrava.Desktop;

/// <summary>
/// Every section of the settings that the game reads, each read as the game is installed, in the order of that reading: the file is
/// judged against them before the run starts, so that a refused one changes nothing.
/// </summary>
public static class SettingsSections
{
    public static IReadOnlyList<SettingsSection> All { get; } =
    [
        Device.Section, GameServicesSettings.Section, PartnerAdSettings.Section, AndroidDevice.Section, PublisherSettings.Section,
        NetworkSettings.Section, AdSettings.Section, DevToolsSettings.Section, FrameworkSettings.Section, ServiceSettings.Section,
    ];
}
