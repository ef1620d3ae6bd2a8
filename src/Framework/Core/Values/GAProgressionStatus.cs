namespace Keltrava.Framework.Core.Values;

/// <summary>The stage that a progression event reports.</summary>
public enum GAProgressionStatus
{
    Start = 1,
    Complete = 2,
    Fail = 3,
}
