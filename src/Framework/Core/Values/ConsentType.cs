namespace Keltrava.Framework.Core.Values;

/// <summary>What a consent covers. The numbers are exchanged with the consent service.</summary>
public enum ConsentType
{
    analytics = 0,
    iaps = 1,
    multiplayer = 2,
    advertisements = 3,
}
