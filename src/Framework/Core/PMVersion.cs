namespace Keltrava.Framework.Core;

/// <summary>The framework's own version.</summary>
public static class PMVersion
{
    public const string Version = "2.71.2";
    public const bool IsDevelopment = false;
}
