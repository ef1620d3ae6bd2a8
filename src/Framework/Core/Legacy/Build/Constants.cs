/*
 * Composes each full asset name from its bare name and the shared extension, so "PluginsConfig"
 * gives "PluginsConfig.asset". As constants they are copied into the assemblies that use them,
 * which must be rebuilt after a change.
 */
namespace Keltrava.Framework.Core.Legacy.Build;

/// <summary>The names of the editor's configuration assets.</summary>
public static class Constants
{
    public const string assetExtension = ".asset";
    public const string pluginsConfigName = "PluginsConfig";
    public const string pluginsConfigNameWithExtension = pluginsConfigName + assetExtension;
    public const string scriptingDefinesName = "ScriptingDefines";
    public const string scriptingDefinesNameWithExtension = scriptingDefinesName + assetExtension;
    public const string editorConfigName = "EditorConfig";
    public const string editorConfigNameWithExtension = editorConfigName + assetExtension;
}
