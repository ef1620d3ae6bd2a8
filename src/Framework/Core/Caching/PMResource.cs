namespace Keltrava.Framework.Core.Caching;

/// <summary>An entry of the registry. By its place, the path is a resource path, "/" and a file name, or an address.</summary>
public sealed record PMResource(PMNResourceType type, PMNResourcePlace place, string path);
