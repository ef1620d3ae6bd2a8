/*
 * Attaches the developer console and tester window to the manager's object, and lets the tester
 * take touches away from the game and return them.
 */
using Keltrava.Framework.DevTools.Logging;
using Keltrava.Framework.DevTools.Tester;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    private bool testerHasTouches;

    /// <summary>Calls do not nest: the first <see cref="EnableTouchesforPMTesterGUI"/> gives the touches back.</summary>
    public static void DisableTouchesforPMTesterGUI()
    {
        // The pattern also fails when there is no manager, so the call then does nothing.
        if (instance is not { testerHasTouches: false } manager)
            return;
        manager.testerHasTouches = true;
        manager.OnDisableAllTouches();
    }

    public static void EnableTouchesforPMTesterGUI()
    {
        if (instance is not { testerHasTouches: true } manager)
            return;
        manager.testerHasTouches = false;
        manager.OnEnableAllTouches();
    }

    private void CreateConsole() => PMConsole.CreateUnder(Object);

    /// <summary>
    /// Reuses a tester already in the scene before creating one from the template.
    /// </summary>
    private void PrepareTesterGUI() => (Scene.Find(nameof(PMTesterGUI)) ?? Resources.Create(PMTesterGUI.TemplatePath)).SetParent(Object);
}
