namespace Keltrava.Game.DevTools.Legacy;

/// <summary>Marks an object on which the cross-promotion was tried out. It does nothing.</summary>
public sealed class CPTest : Component;
