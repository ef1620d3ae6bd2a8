/*
 * Shows a dictionary as a scrolling table under the tester's bar. Show does the work once: it
 * sorts the entries, masks them and fixes their heights in rows, so later changes to the
 * dictionary appear only after another Show. OnGui just draws that copy, the titles first and the
 * rows in a scroll view below them. Hide stops the drawing and keeps the rows.
 */
using System.Text.RegularExpressions;
using Keltrava.Engine.Immediate;

namespace Keltrava.Framework.DevTools.Tester;

/// <summary>The tester's list of keys and values, which can only be read. Secrets are masked.</summary>
public sealed partial class PMXmlDisplayGUI : Component
{
    private const string Version = "1.4.0";
    private const string Mask = "********";

    private static readonly Rect Area = PMUtils.MakeRect(0, PanelLook.BarHeightRatio, 1, 0.74f);
    private static readonly int FieldHeight = PMUtils.GetPixelHeight(0.04f);

    private (string Key, string Value, int Height)[] rows = [];
    private string headerKey = "KEY";
    private string headerValue = "VALUE";
    private int contentHeight;
    private float scrollPosition;
    private GuiSkin? skin;
    private bool show;

    public void Show(IReadOnlyDictionary<string, string> dict) => Show(dict, headerKey, headerValue);

    public void Show(IReadOnlyDictionary<string, string> dict, string keyTitle, string valueTitle)
    {
        PMLogger.Log($"v.{Version} Show: {keyTitle} - {valueTitle}", this);
        (headerKey, headerValue, show) = (keyTitle, valueTitle, true);
        rows = [.. dict.OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => Row(entry.Key, entry.Value))];
        // The scroll view needs the full height, which is not simply the row count times one
        // height, as URL rows are taller.
        contentHeight = rows.Sum(row => row.Height);
    }

    public void Hide()
    {
        PMLogger.Log("Hide", PMLogLevel.LOW, this);
        show = false;
    }

    protected override void OnGui()
    {
        if (!show)
            return;
        (Gui.Skin, Gui.Depth) = (skin ??= PanelLook.CreateSkin(), PanelLook.ScreenDepth);
        Gui.Box(Area);
        DrawRow(Area.Y, FieldHeight, headerKey, headerValue, Gui.Skin.TextField);

        var list = Area with { Y = Area.Y + FieldHeight, Height = Area.Height - FieldHeight };
        scrollPosition = Gui.BeginScrollView(list, scrollPosition, contentHeight, PanelLook.ScrollbarWidth);
        // Row positions count from the top of the scrolled content, not of the screen.
        var top = 0;
        foreach (var (key, value, height) in rows)
        {
            DrawRow(top, height, key, value, Gui.Skin.Label);
            top += height;
        }
        Gui.EndGroup();
    }

    /// <summary>
    /// An empty value stays empty, so a missing secret can still be noticed. The key decides the
    /// rest: "TOKEN_URL" with the value "abc" is shown as the mask and gets two field heights.
    /// </summary>
    private static (string, string, int) Row(string key, string value) => (
        key,
        value.Length > 0 && SecretKey().IsMatch(key) ? Mask : value,
        key.Contains("url", StringComparison.OrdinalIgnoreCase) ? 2 * FieldHeight : FieldHeight);

    private static void DrawRow(float top, float height, string key, string value, GuiStyle style)
    {
        var row = new GuiRow(new Rect(0, top, Area.Width, height));
        Gui.TextField(row.Take(0.35f * Area.Width), key, style);
        Gui.TextField(row.Take(0.55f * Area.Width), value, style);
    }

    /// <summary>
    /// Matches any part of a key in either case, so "Monkey" is masked as well.
    /// </summary>
    [GeneratedRegex("key|secret|token|signature|passw|salt", RegexOptions.IgnoreCase)]
    private static partial Regex SecretKey();
}
