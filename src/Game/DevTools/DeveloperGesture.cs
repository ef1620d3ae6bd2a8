using Keltrava.Framework.DevTools;
using Keltrava.Framework.Platform;
using Keltrava.Game.Screens;

namespace Keltrava.Game.DevTools;

/// <summary>Watches for the developer's gesture in the menu only: in a level, building a bridge would soon enter it by chance.</summary>
internal static class DeveloperGesture
{
    public static void Register()
    {
        PluginManager.PluginManagerIsReadyEvent += Follow;
        Scene.Loaded += _ => Follow();
    }

    private static void Follow()
    {
        if (Loading.IsInMenu && PlatformPluginManager.instance is { IsPluginManagerReady: true })
            PMHelper.StartDebug(DevToolsSettings.Current.TestConfigSuffix);
        else
            PMHelper.StopDebug();
    }
}
