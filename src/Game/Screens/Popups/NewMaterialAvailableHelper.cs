using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Screens.Popups;

/// <summary>Knows the levels that introduce a material.</summary>
public static class NewMaterialAvailableHelper
{
    /// <summary>The key of show data whose value is <see cref="Steel"/> or <see cref="Cables"/>.</summary>
    public const string Key = "NewMaterialAvailable";
    public const string Steel = "Steel";
    public const string Cables = "Cables";

    public const string SteelLevel = "7City_6.0.1.0";
    public const string CablesLevel = "6City_4.0.0.2";
    public const string SteelShownKey = "SteelNowAvailableWasShown";
    public const string CablesShownKey = "CablesNowAvailableWasShown";

    public static bool ShouldDisplayNewMaterialAvailablePopup(ConstraintType type) => type switch
    {
        ConstraintType.Steel => Scene.Name == SteelLevel && Preferences.GetInt(SteelShownKey) == 0,
        ConstraintType.SteelCable => Scene.Name == CablesLevel && Preferences.GetInt(CablesShownKey) == 0,
        _ => false,
    };

    /// <summary>The game does not call this: the popup opens its level every time.</summary>
    public static void RegisterNewMaterialAvailablePopupWasShown(ConstraintType type)
    {
        if (type != ConstraintType.Wood)
            Preferences.SetInt(type == ConstraintType.Steel ? SteelShownKey : CablesShownKey, 1);
    }
}
