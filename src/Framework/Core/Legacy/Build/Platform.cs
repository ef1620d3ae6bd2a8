namespace Keltrava.Framework.Core.Legacy.Build;

/// <summary>What a build can be made for.</summary>
public enum Platform
{
    Unknown,
    iOS,
    tvOS,
    Android,
    Amazon,
    Windows,
    WebPlayer,
}
