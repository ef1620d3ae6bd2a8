/*
 * Registers a factory that builds the tester panel on its own scene object, filled from the
 * developer tools settings.
 */
using Keltrava.Framework.DevTools.Tester;

namespace Keltrava.Framework.DevTools;

/// <summary>Registers the tester panel's template.</summary>
internal static class DevToolsModule
{
    public static void Register()
    {
        // Read once at registration; the factory keeps this object and copies its values into each
        // panel it builds.
        var settings = DevToolsSettings.Current;
        Resources.RegisterTemplate(PMTesterGUI.TemplatePath, () => new SceneObject(nameof(PMTesterGUI), new PMTesterGUI
        {
            Sequence = settings.Sequence,
            CornerSize = settings.CornerSize,
            TestConfigSuffix = settings.TestConfigSuffix,
            helpDocUrl = settings.HelpDocUrl,
        }));
    }
}
