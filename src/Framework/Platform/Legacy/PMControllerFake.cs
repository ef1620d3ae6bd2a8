namespace Keltrava.Framework.Platform.Legacy;

/// <summary>Takes the place of a controller on a platform without one.</summary>
public sealed class PMControllerFake : Component;
