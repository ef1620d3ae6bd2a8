using System.Text.Json.Serialization;

namespace Keltrava.StandIns.Android;

/// <summary>What only a phone knows about itself, from the "android" section of the settings.</summary>
public sealed class AndroidDevice
{
    public static SettingsSection Section { get; } = SettingsSection.Of<AndroidDevice>("android");

    public const string PackageName = "com.Qorbel.Keltrava";

    public static AndroidDevice Current => Application.State<Holder>().Device;

    /// <summary>The ids of the installed apps. Without a list, every app counts as installed.</summary>
    public List<string>? InstalledApps { get; set; }

    /// <summary>By default it is made from the device's id.</summary>
    public string? AdvertisingId { get; set; }

    public int ProcessorMegahertz { get; set; } = 2000;

    public int GraphicsMemoryMegabytes { get; set; } = 1024;

    public bool HasSms { get; set; } = true;

    /// <summary>With more than one, the picture would turn as the device does.</summary>
    [JsonIgnore]
    public Orientations AllowedOrientations { get; set; } = Orientations.LandscapeLeft;

    public bool HasApp(string appId) => InstalledApps?.Contains(appId) ?? true;

    private sealed class Holder
    {
        public AndroidDevice Device { get; } = Application.Settings.Section<AndroidDevice>(Section);
    }
}
