/*
 * Gathers hardware, system and screen facts into one settable snapshot and prints them as a text
 * report. Property initializers read the device when an instance is created, and the constructor
 * then adds the two values that are computed from others. A few properties start as fixed text or
 * a fixed flag rather than a reading.
 */
using Keltrava.StandIns.Android;

namespace Keltrava.Framework.Platform;

/// <summary>The device's hardware and screen. Memory is in megabytes.</summary>
public sealed class PMDeviceInfoData
{
    public PMDeviceInfoData()
    {
        // Initializers have run by now, so DeviceOS is filled when it is shortened. This call also
        // sets diagonalInchesPrecise.
        ScreenDiagonal = GetScreenDiagonalInches();
        DeviceOSShort = ShortenDeviceOS(DeviceOS);
    }

    public int ProcessorFrequencyMHz { get; set; } = AndroidDevice.Current.ProcessorMegahertz;
    public int ProcessorCores { get; set; } = Device.Current.ProcessorCount;
    public string ProcessorType { get; set; } = "Generic";
    public int SystemMemorySize { get; set; } = Device.Current.MemoryMegabytes;
    public string GraphicsDeviceName { get; set; } = "Generic";
    public string GraphicsDeviceVendor { get; set; } = "Unknown";
    public string GraphicsDeviceType { get; set; } = "OpenGL";
    public int GraphicsMemorySize { get; set; } = AndroidDevice.Current.GraphicsMemoryMegabytes;
    public bool ShadowSupport { get; set; } = true;
    public string DeviceName { get; set; } = Device.Current.Model;
    public string DeviceType { get; set; } = Device.Current.HasTouchScreen ? "Handheld" : "Desktop";
    public string DeviceModel { get; set; } = Device.Current.Model;
    public float ScreenDiagonal { get; set; }
    public string DeviceOS { get; set; } = Device.Current.OperatingSystem;
    public string DeviceOSShort { get; set; }
    public string DeviceOSFamily { get; set; } = "Other";
    public float diagonalInchesPrecise { get; private set; }

    internal static string Resolution => $"{Screen.Width} x {Screen.Height}";

    /// <summary>
    /// Keeps what precedes the first slash, drops spaces, then cuts "iPhone" to "i": "iPhone OS
    /// 17.1" becomes "iOS17.1", and "Android OS 13 / API-33" becomes "AndroidOS13".
    /// </summary>
    public static string ShortenDeviceOS(string longOS) => longOS.Split('/')[0].Replace(" ", "").Replace("iPhone", "i");

    public static float GetDPI(out float xdpi, out float ydpi)
    {
        // Both out values are always 1; only the return value carries the density.
        xdpi = ydpi = 1;
        return Screen.Dpi;
    }

    public float GetScreenDiagonalInches()
    {
        // Pixel diagonal over dots per inch: 1080 x 2400 at 400 dpi is about 2632 / 400 = 6.58
        // before rounding.
        diagonalInchesPrecise = Screen.Size.Length() / Screen.Dpi;
        var rounded = PMUtils.RoundFloat(diagonalInchesPrecise, 1);
        PMLogger.Log(
            $"PMDeviceInfoData : GetScreenDiagonalInches Screen.dpi: {Screen.Dpi}, my DPI: {Screen.Dpi}, diagonal: {rounded}, "
            + $"precise: {diagonalInchesPrecise}, Width x Height: {Resolution}",
            PMLogLevel.LOW);
        return rounded;
    }

    /// <summary>
    /// Invariant formatting keeps a diagonal such as 6.6 written with a point in every locale.
    /// Resolution is read at the time of the call, not from the snapshot.
    /// </summary>
    public override string ToString() => FormattableString.Invariant($"""
        [PMDeviceInfoData {PMDeviceInfo.Version}]
        Device name: {DeviceName}
        Device type: {DeviceType}
        Device model: {DeviceModel}
        Processor frequency: {ProcessorFrequencyMHz}
        Processor type: {ProcessorType}
        Processor cores: {ProcessorCores}
        System memory: {SystemMemorySize}
        Graphics memory: {GraphicsMemorySize}
        Graphics device name: {GraphicsDeviceName}
        Graphics device vendor: {GraphicsDeviceVendor}
        Graphics device type: {GraphicsDeviceType}
        Shadow support: {ShadowSupport}
        Device OS: {DeviceOS}
        Device OS short: {DeviceOSShort}
        Device OS family: {DeviceOSFamily}
        Screen width x height: {Resolution}
        Screen current resolution: {Resolution}
        Screen diagonal: {ScreenDiagonal}
        """);
}
