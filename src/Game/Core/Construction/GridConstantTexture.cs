namespace Keltrava.Game.Core.Construction;

/// <summary>Keeps the tiles of a unit square's texture on multiples of <see cref="unitSize"/>, whatever the square's place and scale.</summary>
public sealed class GridConstantTexture : Component
{
    public float unitSize { get; init; } = 10;

    public float offsetX { get; init; }

    public float offsetY { get; init; }

    public void Align()
    {
        var (size, place) = (Transform.LocalScale, Transform.LocalPosition);
        var material = Object.Require<MeshRenderer>().Material;
        material.TextureScale = size.XY() / unitSize;
        material.TextureOffset = new Vector2(offsetX + Shift(place.X, size.X), offsetY + Shift(place.Y, size.Y));
    }

    protected override void OnCreate() => Align();

    private float Shift(float centre, float size) => centre % unitSize / unitSize - size % (2 * unitSize) / (2 * unitSize);
}
