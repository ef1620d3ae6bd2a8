namespace Keltrava.Framework.Core.Legacy;

/// <summary>The native tracker's binding, which has no members on this platform.</summary>
public static class PMTrackerBinding;
