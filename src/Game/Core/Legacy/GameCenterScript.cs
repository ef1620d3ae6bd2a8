namespace Keltrava.Game.Core.Legacy;

/// <summary>A marker without behaviour; game services are the framework's business.</summary>
public sealed class GameCenterScript : Component;
