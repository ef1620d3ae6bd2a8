using Keltrava.Framework.Platform;

namespace Keltrava.Framework.Ads.Mediation;

/// <summary>Keeps a reader of remote parameters up to date.</summary>
internal static class RemoteConfiguration
{
    /// <summary>Runs it now if the framework is ready, and after every configuration that is applied from now on.</summary>
    public static void Follow(AdAction read)
    {
        if (PluginManager.IsPluginManagerReady)
            read();
        PlatformPluginManager.ConfigurationWasChangedEvent += read;
    }
}
