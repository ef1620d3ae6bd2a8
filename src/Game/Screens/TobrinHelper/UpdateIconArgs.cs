namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>Coins were granted, so hint icons are out of date.</summary>
public sealed class UpdateIconArgs : PartnerEvent<UpdateIconArgs>;
