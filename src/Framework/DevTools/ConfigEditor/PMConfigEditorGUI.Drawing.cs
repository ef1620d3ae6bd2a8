using Keltrava.Engine.Immediate;
using Keltrava.Framework.DevTools.Tester;

namespace Keltrava.Framework.DevTools.ConfigEditor;

public sealed partial class PMConfigEditorGUI
{
    private const float ButtonHeightRatio = 0.075f;
    private const int Gap = 4;

    private static readonly int HeaderHeight = GetHeight(0.08f);
    private static readonly int ListHeight = GetHeight(0.335f);
    private static readonly int FieldHeight = GetHeight(0.05f);
    private static readonly int SmallButtonHeight = GetHeight(0.07f);
    private static readonly int RowPitch = FieldHeight + Gap;

    private readonly PMGUIButtonArranger buttonArranger = new(6, ButtonHeightRatio, 0);
    private float guiBeginHeightRatio = PanelLook.BarHeightRatio;
    private string deviceLocalizationString = "Localization: ";
    private float scrollPosition;
    private GuiSkin? skin;
    private bool hidden = true;

    public static int GetWidth(float fraction) => PMUtils.GetPixelWidth(fraction);

    public static int GetHeight(float fraction) => PMUtils.GetPixelHeight(fraction);

    public void RecalculateScreenSizeNow() => skin = null;

    public void DisplayConfigEditorGUI()
    {
        (Gui.Skin, Gui.Depth) = (skin ??= PanelLook.CreateSkin(), PanelLook.ScreenDepth);
        var top = GetHeight(guiBeginHeightRatio);
        var editTop = top + HeaderHeight + ListHeight + Gap;
        var blockTop = editTop + FieldHeight + SmallButtonHeight + 2 * Gap;
        Gui.Box(Band(top, blockTop - top + 2 * GetHeight(ButtonHeightRatio) + Gap));
        DrawHeader(top + Gap);
        DrawList(Band(top + HeaderHeight, ListHeight));
        DrawEditArea(editTop);
        DrawButtonBlock(blockTop);
    }

    protected override void OnGui()
    {
        if (!hidden)
            DisplayConfigEditorGUI();
    }

    private static Rect Band(float top, float height) => new(0, top, Screen.Width, height);

    private void DrawHeader(int top)
    {
        var row = new GuiRow(Band(top, SmallButtonHeight));
        var labels = row.Take(GetWidth(0.15f)) with { Height = 0.7f * FieldHeight };
        Gui.Label(labels, "Config:");
        Gui.Label(labels with { Y = labels.Max.Y }, deviceLocalizationString);
        Gui.TextField(row.Take(GetWidth(0.55f)), $"{CurrentConfigUrl} & CAMP: {currentCampaignUrl}", Gui.Skin.Label);
        if (Gui.Button(row.Share(2), "Load this url on next launch"))
            Ask("Load url on next launch", "Load config from current url on next launch", "Once", "Always");
        if (Gui.Button(row.Rest, "Reset saved url"))
            ResetSavedUrl();
    }

    private void DrawList(Rect area)
    {
        scrollPosition = Gui.BeginScrollView(area, scrollPosition, configDict.Count * RowPitch, PanelLook.ScrollbarWidth);
        for (var i = 0; i < configDict.Count; i++)
        {
            var (key, value) = (configDict.GetKeyAtIndex(i), configDict.GetValueAtIndex(i));
            var row = new GuiRow(Band(i * RowPitch, FieldHeight));
            var keyPlace = row.Take(GetWidth(0.42f));
            if (!key.Contains("ADS_CAMPAIGN") && !key.Contains("LOCATION_CAMPAIGN"))
                Gui.TextField(keyPlace, key, Gui.Skin.Label);
            else if (Gui.Button(keyPlace, key))
                ShowCampaign(key, value);
            configDict.SetValueAtIndex(i, Gui.TextField(row.Take(GetWidth(0.41f)), value));
            if (Gui.Button(row.Take(GetWidth(0.07f)), "E"))
                EditEntry(key, value);
        }
        Gui.EndGroup();
    }

    private void DrawEditArea(int top)
    {
        var fields = new GuiRow(Band(top, FieldHeight));
        editedKey = Gui.TextField(fields.Share(2), editedKey);
        editedValue = Gui.TextField(fields.Rest, editedValue);

        var buttons = new GuiRow(Band(top + FieldHeight, SmallButtonHeight));
        if (Gui.Button(buttons.Share(3), "EDIT/ADD"))
            AddToConfig(editedKey, editedValue);
        if (Gui.Button(buttons.Share(2), "REMOVE"))
            RemoveConfirm(editedKey);
        if (Gui.Button(buttons.Rest, "Apply changes"))
            ApplyChanges();
    }

    private void DrawButtonBlock(float top)
    {
        buttonArranger.SetParameters(6, ButtonHeightRatio, top / Screen.Height);
        if (Gui.Button(buttonArranger.FirstButton(), "Load Test config"))
            SwitchConfig(ConfigType.Test);
        testConfigSuffix = Gui.TextField(buttonArranger.NextButton(), testConfigSuffix);
        if (Gui.Button(buttonArranger.NextButton(), "Load Original config"))
            SwitchConfig(ConfigType.Original);
        if (Gui.Button(buttonArranger.NextButton(), "Load Production config"))
            SwitchConfig(ConfigType.Production);
        if (Gui.Button(buttonArranger.NextButton(), "Save to file"))
            SaveConfigToFile();
        if (Gui.Button(buttonArranger.NextButton(), "Load from file"))
            LoadConfigFromFile();
        if (Gui.Button(buttonArranger.NextButton(), "Load custom config"))
            SwitchConfig(ConfigType.Custom);

        var next = buttonArranger.GetNextPosRatio();
        var urlPlace = PMUtils.MakeRect(next.X, next.Y, 1 - next.X, ButtonHeightRatio);
        if (Gui.HasFocus(urlPlace) && customConfigUrlText == CustomConfigUrlDefault)
            customConfigUrlText = "";
        customConfigUrlText = Gui.TextField(urlPlace, customConfigUrlText);
    }
}
