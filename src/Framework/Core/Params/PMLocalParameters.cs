namespace Keltrava.Framework.Core.Params;

/// <summary>Keys of the shipped parameter list.</summary>
public static class PMLocalParameters
{
    public const string DEBUG_LIMIT = "DEBUG_LIMIT";
}
