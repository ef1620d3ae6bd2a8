namespace Keltrava.Framework.Core.Legacy.Build;

/// <summary>What the editor remembers between builds.</summary>
public sealed class EditorConfig
{
    public Platform lastPlatform;
}
