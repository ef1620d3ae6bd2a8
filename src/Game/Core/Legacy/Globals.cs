namespace Keltrava.Game.Core.Legacy;

/// <summary>A marker without behaviour that a scene may carry.</summary>
public sealed class Globals : Component;
