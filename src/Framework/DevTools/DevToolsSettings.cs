using Keltrava.Framework.DevTools.Tester;
using Keltrava.StandIns.Publisher;

namespace Keltrava.Framework.DevTools;

/// <summary>The "devTools" section of the settings. It switches nothing on: remote parameters do that.</summary>
public sealed class DevToolsSettings
{
    public static SettingsSection Section { get; } = SettingsSection.Of<DevToolsSettings>("devTools");

    public static DevToolsSettings Current => Application.State<Holder>().Settings;

    /// <summary>The corners through which one drag opens the tester panel.</summary>
    public string Sequence { get; set; } = "TL;TR;BR;BL;";

    /// <summary>Of the screen's width and height.</summary>
    public float CornerSize { get; set; } = 0.2f;

    public string TestConfigSuffix { get; set; } = "_TEST";

    public string HelpDocUrl { get; set; } = PublisherServer.Address + "/help/tester";

    public string LogMailRecipient { get; set; } = "testers@" + PublisherServer.Host;

    /// <summary>The corners whose taps open the developer's panel.</summary>
    public ScreenCorner[] GestureSequence { get; set; } =
        [ScreenCorner.BottomLeft, ScreenCorner.TopRight, ScreenCorner.TopLeft, ScreenCorner.BottomRight, ScreenCorner.BottomLeft];

    private sealed class Holder
    {
        public DevToolsSettings Settings { get; } = Application.Settings.Section<DevToolsSettings>(Section);
    }
}
