namespace Keltrava.Framework.Core.Legacy;

/// <summary>An answer of <see cref="PMResourcesManager"/>.</summary>
public delegate void ResourceLoaded(PMResourceType category, string tag);
