namespace Keltrava.Framework.Core.Values;

/// <summary>The values of the second custom analytics dimension.</summary>
public enum GADimensionDef2
{
    test2,
}
