namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>Where an icon stands, in pixels from the bottom left. A size of 0 or less is the default one.</summary>
public readonly record struct PMInteractiveIconPlace(int x, int y, int iconSize)
{
    public int GetId() => x + y * 10000;

    public Vector3 ToVector3() => new(x, y, 0);
}
