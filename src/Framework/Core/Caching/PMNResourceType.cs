namespace Keltrava.Framework.Core.Caching;

/// <summary>What a resource is. The numbers are written into the registry; only textures can be files or downloads.</summary>
public enum PMNResourceType
{
    texture = 0,
    text_asset = 1,
    mesh = 2,
}
