namespace Keltrava.Framework.Core.Values;

/// <summary>Whether a currency was gained or spent.</summary>
public enum GAResourceFlowType
{
    Source = 1,
    Sink = 2,
}
