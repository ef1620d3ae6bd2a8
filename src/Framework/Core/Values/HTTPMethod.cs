namespace Keltrava.Framework.Core.Values;

/// <summary>The method of a social graph request.</summary>
public enum HTTPMethod
{
    GET,
    POST,
}
