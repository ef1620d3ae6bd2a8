namespace Keltrava.Framework.Core.Params;

/// <summary>The truth values of parameters.</summary>
public static class PMPlistValues
{
    public const string TRUE = "TRUE";
    public const string FALSE = "FALSE";
}
