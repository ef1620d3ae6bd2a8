namespace Keltrava.Engine;

/// <summary>The facts of the device that the run plays on, from the "device" section of the settings.</summary>
public sealed class Device
{
    public static SettingsSection Section { get; } = SettingsSection.Of<Device>("device");

    public static Device Current => Application.State<Holder>().Device;

    public string Model { get; set; } = "Keltrava Desktop";
    public string OperatingSystem { get; set; } = "Android OS 9 / API-28";
    public string Language { get; set; } = "Chinese";
    public string GraphicsVersion { get; set; } = "OpenGL ES 3.2";
    public int MemoryMegabytes { get; set; } = 4096;
    public int ProcessorCount { get; set; } = 4;
    public Reachability Reachability { get; set; } = Reachability.LocalNetwork;

    /// <summary>False when the pointer is a mouse, which hides nothing under it.</summary>
    public bool HasTouchScreen { get; set; }

    /// <summary>Made once and kept in the data folder.</summary>
    public string Id => Application.State<DeviceId>().Value;

    /// <summary>Whether <see cref="Id"/> was kept from an earlier run, or made in this one.</summary>
    public DeviceIdOrigin IdOrigin => Application.State<DeviceId>().Origin;

    private sealed class Holder
    {
        public Device Device { get; } = Application.Settings.Section<Device>(Section);
    }
}
