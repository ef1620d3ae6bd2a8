namespace Keltrava.Framework.Platform;

/// <summary>Judges the device, and reports on it in the log.</summary>
public static class PMDeviceInfo
{
    public const string Version = "1.2";

    public static PMDeviceInfoData deviceData
    {
        get => Application.State<Holder>().Data;
        set => Application.State<Holder>().Data = value;
    }

    public static PMDeviceInfoData GetDeviceInfoData() => deviceData;

    public static bool IsGoodDevice(bool showDescription)
    {
        var data = deviceData;
        var shortfall = Shortfall(data.ProcessorCores, 4, "cores")
            ?? Shortfall(data.SystemMemorySize, 1500, "memory")
            ?? Shortfall(data.GraphicsMemorySize, 200, "graphics memory");
        if (showDescription)
        {
            var description = $"{data.DeviceName}, {data.DeviceType}, {data.DeviceModel}";
            Log(shortfall is null ? $"This is a good device. {description}" : $"Weak device, has only {shortfall}. Device: {description}");
            if (shortfall is null)
                ShowDeviceShortInfo();
        }
        return shortfall is null;

        static string? Shortfall(int value, int good, string what) => value < good ? $"{value} {what}, good is: {good}" : null;
    }

    public static void ShowDeviceShortInfo() =>
        Log($"Processor cores: {deviceData.ProcessorCores}. System memory: {deviceData.SystemMemorySize}");

    public static void ShowDeviceFullInfo() => Log(deviceData.ToString());

    public static void ShowDeviceInfo(bool allInOneDebug)
    {
        string[] lines =
        [
            $"Processor type: {deviceData.ProcessorType}, cores: {deviceData.ProcessorCores}",
            $"Graphics memory size: {deviceData.GraphicsMemorySize}",
            $"Shadows support: {deviceData.ShadowSupport}",
            $"System memory: {deviceData.SystemMemorySize}",
            $"Screen width x height: {PMDeviceInfoData.Resolution}",
            $"Screen current resolution: {PMDeviceInfoData.Resolution}",
            $"Good device: {IsGoodDevice(showDescription: false)}",
        ];
        foreach (var message in allInOneDebug ? [string.Join('\n', lines)] : lines)
            Log(message);
    }

    public static int GetFontSizeForGUI() => Math.Max(11, Math.Max(Screen.Width, Screen.Height) / 70);

    public static void Log(string text) => PMLogger.Log($"PMDeviceInfo : {text}");

    private sealed class Holder
    {
        public PMDeviceInfoData Data = new();
    }
}
