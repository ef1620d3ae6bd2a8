using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Screens.Offers;

/// <summary>Offers easy mode after a string of failures.</summary>
public sealed class UnlockEasyModeViewController()
    : UnlockModeViewController(GameMode.EasyMode, IAPManager.IAP_easyMode, followsFailure: true);
