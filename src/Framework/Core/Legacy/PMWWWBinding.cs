namespace Keltrava.Framework.Core.Legacy;

/// <summary>The native web client's binding, which has no members on this platform.</summary>
public static class PMWWWBinding;
