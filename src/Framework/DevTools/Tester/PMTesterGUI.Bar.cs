/*
 * Draws the tester panel's button bar and carries out what its buttons ask for. OnGui runs the two
 * rows in a fixed order, and both take their places from one shared arranger: FirstButton starts
 * the layout over and each NextButton moves one place on. Adding or leaving out a button therefore
 * shifts those after it. A click is handled in the same pass that draws the button.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Framework.Ads.Tracking;
using Keltrava.Framework.DevTools.Counters;
using Keltrava.Framework.Platform;
using Keltrava.Framework.Services.Cloud;

namespace Keltrava.Framework.DevTools.Tester;

public sealed partial class PMTesterGUI
{
    private const string Version = "2.0.0";

    private readonly PMGUIButtonArranger buttonArranger = new(6, PanelLook.BarHeightRatio / 2, 0);
    private GuiSkin? skin;

    protected override void OnGui()
    {
        if (!EnableGUI || hidden)
            return;
        // RecalculateScreen clears the skin, so the next pass builds one for the new screen size.
        Gui.Skin = skin ??= PanelLook.CreateSkin();
        Gui.Box(PMUtils.MakeRect(0, 0, 1, PanelLook.BarHeightRatio));
        DrawFirstRow();
        DrawSecondRow();
    }

    private void DrawFirstRow()
    {
        if (Gui.Button(buttonArranger.FirstButton(), "Open HELP"))
            LeavingTheGame.OpenLink(helpDocUrl);
        if (Button("Clear all Prefs"))
        {
            Preferences.DeleteAll();
            CloudSave.ResetValues();
            PMLogger.Log("Prefs cleared!", this);
        }
        if (Button("Back From Background Event"))
            PluginManager.TriggerBackFromBackground();
        if (Button("Toggle FPS"))
        {
            if (PMFPS.IsFpsShown)
                PMFPS.HideFPS();
            else
                PMFPS.ShowFPS();
        }
        if (Button("HIDE Tester GUI " + Version))
            HideAllTesterGUI();
        // The sixth place is used up even without a button; otherwise the second row would begin
        // at the end of the first.
        if (PMLogger.DEBUG)
            buttonArranger.SkipButton();
        else if (Button("FORCE DEBUG"))
            ForceDebug();
    }

    private void DrawSecondRow()
    {
        // Offers two screens other than the open one. A campaign, which has no button of its own,
        // falls to the last case together with the providers, so from it the bar offers the config
        // editor and the plist.
        var (first, second) = displayScreen switch
        {
            DisplayScreen.ConfigEditor => (DisplayScreen.ProvidersList, DisplayScreen.Plist),
            DisplayScreen.Plist => (DisplayScreen.ConfigEditor, DisplayScreen.ProvidersList),
            _ => (DisplayScreen.ConfigEditor, DisplayScreen.Plist),
        };
        SwitchButton(first);
        SwitchButton(second);
        if (Button("Quit game"))
        {
            PMLogger.Log("QuitGame", PMLogLevel.LOW, this);
            Application.Quit();
        }
        if (Button("Last Ad: " + PMActivityTracker.LastAdDisplayed))
            PMLogger.Log($"Last Ad was: {PMActivityTracker.LastAdDisplayed}", this);
    }

    private void SwitchButton(DisplayScreen screen)
    {
        var text = screen switch
        {
            DisplayScreen.ConfigEditor => "Show Config Editor",
            DisplayScreen.ProvidersList => "Show Providers",
            _ => "Show Plist",
        };
        if (Button(text))
            ShowScreen(screen);
    }

    private bool Button(string text) => Gui.Button(buttonArranger.NextButton(), text);
}
