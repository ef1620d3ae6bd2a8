/*
 * Draws two buttons, one above the other, and asks PMNativeUtils for the app version or the
 * entries of a plist only in the pass where one is pressed.
 */
using Keltrava.Engine.Immediate;

namespace Keltrava.Game.DevTools.Legacy;

/// <summary>Buttons that log what the native utilities answer.</summary>
public sealed class TestPMNativeUtils : Component
{
    protected override void OnGui()
    {
        if (Gui.Button(new Rect(500, 10, 100, 50), "Get App Version"))
            Log.Info("App Verssion: " + PMNativeUtils.GetAppVersion());
        if (!Gui.Button(new Rect(500, 70, 100, 50), "Get Plist"))
            return;
        // Logged before the entries, so an empty plist still leaves this line.
        Log.Info("Plist content: ");
        foreach (var (key, value) in PMNativeUtils.GetPlistDict("testplist"))
            Log.Info($"{key}   :   {value}");
    }
}
