namespace Keltrava.Framework.DevTools.ConfigEditor;

/// <summary>The configurations that the editor can switch to.</summary>
public enum ConfigType
{
    Original,
    Production,
    Test,
    Custom,
}
