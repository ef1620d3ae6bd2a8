namespace Keltrava.Framework.Platform.Legacy;

/// <summary>A place for a build's injected code; this build has none.</summary>
public static class PMInjection;
