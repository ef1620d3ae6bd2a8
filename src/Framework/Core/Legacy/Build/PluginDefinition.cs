/*
 * Describes a plug-in independently of any one build. The three platform lists start empty and are
 * independent: nothing here makes a default or required platform also a supported one.
 */
namespace Keltrava.Framework.Core.Legacy.Build;

/// <summary>A plug-in that a build can contain.</summary>
public sealed class PluginDefinition
{
    public string name = "";
    public string path = "";
    public string disableDefine = "";
    public int defaultInitValue = 1;
    public string tag = "";
    public int referenceCount;
    public bool isAndroidLibrary = true;
    public int uniqueDefinitionId;
    public List<Platform> supportedPlatforms = [];
    public List<Platform> defaultPlatforms = [];
    public List<Platform> requiredOnPlatforms = [];
}
