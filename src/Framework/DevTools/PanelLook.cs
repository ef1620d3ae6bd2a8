using Keltrava.Engine.Immediate;

namespace Keltrava.Framework.DevTools;

/// <summary>What the developer screens share: their colours, and which lies in front of which.</summary>
internal static class PanelLook
{
    /// <summary>The tester's bar is at 0, between its screens and the console.</summary>
    public const int CounterDepth = 2, ScreenDepth = 1, ConsoleDepth = -1;

    /// <summary>The share of the screen's height that the tester's bar takes.</summary>
    public const float BarHeightRatio = 0.15f;

    public static int ScrollbarWidth => PMUtils.GetPixelWidth(0.06f);

    public static Color Teal => new(0, 0.5f, 0.5f);

    /// <summary>The default skin on teal, in the device's font size.</summary>
    public static GuiSkin CreateSkin() => GuiSkin.Default with
    {
        Box = PMUtils.CreateBackgroundBoxStyle(Teal, 0.9f),
        Label = PMUtils.CreateStyle(GuiSkin.Default.Label, Color.White, TextAnchor.MiddleLeft),
        Button = PMUtils.CreateStyle(GuiSkin.Default.Button),
        TextField = PMUtils.CreateStyle(GuiSkin.Default.TextField),
        Toggle = PMUtils.CreateStyle(GuiSkin.Default.Toggle),
    };

    /// <summary>A rectangle as the log writes it.</summary>
    public static string Describe(this Rect area) => $"(x:{area.X:F2}, y:{area.Y:F2}, width:{area.Width:F2}, height:{area.Height:F2})";
}
