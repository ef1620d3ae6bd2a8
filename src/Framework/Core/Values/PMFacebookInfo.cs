namespace Keltrava.Framework.Core.Values;

/// <summary>The signed-in user of the social network.</summary>
public readonly record struct PMFacebookInfo(string id, string name);
