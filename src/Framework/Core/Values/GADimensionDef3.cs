namespace Keltrava.Framework.Core.Values;

/// <summary>The values of the third custom analytics dimension.</summary>
public enum GADimensionDef3
{
    test3,
}
