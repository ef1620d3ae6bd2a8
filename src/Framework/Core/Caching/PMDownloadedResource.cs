namespace Keltrava.Framework.Core.Caching;

/// <summary>One download, after <paramref name="tryCount"/> attempts that failed.</summary>
public readonly record struct PMDownloadedResource(PMNResourceType type, string tag, string url, int tryCount);
