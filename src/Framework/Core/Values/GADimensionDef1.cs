namespace Keltrava.Framework.Core.Values;

/// <summary>The values of the first custom analytics dimension.</summary>
public enum GADimensionDef1
{
    MusicSettings_On,
    MusicSettings_Off,
    AB_level_test_100818,
    AB_level_test_100817,
}
