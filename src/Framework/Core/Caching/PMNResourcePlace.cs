namespace Keltrava.Framework.Core.Caching;

/// <summary>Where a resource lies: with the game, in the cache folder or at an address. The numbers are written into the registry.</summary>
public enum PMNResourcePlace
{
    orrin_resource = 0,
    normal_file = 1,
    url = 2,
}
