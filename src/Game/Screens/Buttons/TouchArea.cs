namespace Keltrava.Game.Screens.Buttons;

/// <summary>The collider of the interface: a rectangle in its object's xy plane that catches touches while it is enabled.</summary>
public sealed class TouchArea(Vector2 size) : Component
{
    public Vector2 Size { get; set; } = size;

    public Vector2 Center { get; set; }

    public bool IsHitBy(Ray ray)
    {
        var origin = Transform.ToLocal(ray.Origin);
        var direction = Transform.ToLocal(ray.At(100)) - origin;
        if (!IsRunning || origin.Z * direction.Z >= 0)
            return false;
        var hit = origin - direction * (origin.Z / direction.Z);
        return Rect.Between(Center - Size / 2, Center + Size / 2).Contains(hit.XY());
    }
}
