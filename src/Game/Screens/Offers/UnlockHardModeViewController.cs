using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;

namespace Keltrava.Game.Screens.Offers;

/// <summary>Offers hard mode after a run with three stars.</summary>
public sealed class UnlockHardModeViewController()
    : UnlockModeViewController(GameMode.HardMode, IAPManager.IAP_hardMode, followsFailure: false);
