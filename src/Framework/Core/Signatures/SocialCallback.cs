namespace Keltrava.Framework.Core.Signatures;

/// <summary>The end of a request to a social network: an error text, or else its result.</summary>
public delegate void SocialCallback(string? error, object? result);
