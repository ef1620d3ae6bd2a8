namespace Keltrava.Game.Screens.TobrinHelper;

/// <summary>A video that the game asked for, for an offer or through the facade, could not be shown or broke off.</summary>
public sealed class VideoFailedArgs : PartnerEvent<VideoFailedArgs>;
