/*
 * Keeps a separate list of plug-in settings for each platform, all starting empty, so one plug-in
 * can be set differently per platform.
 */
namespace Keltrava.Framework.Core.Legacy.Build;

/// <summary>The plug-ins of each platform's build.</summary>
public sealed class EnabledPlugins
{
    public List<PluginConfig> iOSPlugins = [];
    public List<PluginConfig> tvOSPlugins = [];
    public List<PluginConfig> androidPlugins = [];
    public List<PluginConfig> amazonPlugins = [];
    public List<PluginConfig> windowsPlugins = [];
    public List<PluginConfig> webplayerPlugins = [];
    public bool enableMultidex;
}
