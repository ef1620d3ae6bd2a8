/*
 * Pairs a plug-in's definition, which may be null, with one platform's settings; its
 * defaultInitValue starts at 3, the definition's at 1.
 */
namespace Keltrava.Framework.Core.Legacy.Build;

/// <summary>A plug-in's part in one platform's build.</summary>
public sealed class PluginConfig
{
    public PluginDefinition? pluginDefinition;
    public bool isEnabled;
    public string cachedName = "";
    public string tag = "";
    public int defaultInitValue = 3;
    public bool isRequired;
    public int cachedPluginId;
    public bool stagedToRemove;
}
