namespace Keltrava.Game.Art.Worlds.Terrain;

/// <summary>A closed outline in the bridge's plane, read as a stack of level slices.</summary>
internal sealed class Silhouette(params Vector2[] outline)
{
    public float Bottom { get; } = outline.Min(corner => corner.Y);

    public float Top { get; } = outline.Max(corner => corner.Y);

    /// <summary>The heights at which the outline turns; a level ledge gives two, just under it and just over it.</summary>
    public IEnumerable<float> Corners => outline.Select(corner => corner.Y).Distinct()
        .SelectMany(y => HasLedgeAt(y) ? [y - 0.02f, y + 0.02f] : new[] { y });

    /// <summary>How far the outline reaches each way at a height.</summary>
    public (float Left, float Right) SpanAt(float y)
    {
        y = Scalar.Clamp(y, Bottom, Top);
        var (left, right) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < outline.Length; i++)
        {
            var (a, b) = (outline[i], outline[(i + 1) % outline.Length]);
            if (y < MathF.Min(a.Y, b.Y) || y > MathF.Max(a.Y, b.Y))
                continue;
            var x = float.Lerp(a.X, b.X, Scalar.InverseLerp(a.Y, b.Y, y));
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x));
        }
        return (left, right);
    }

    private bool HasLedgeAt(float y) => outline.Where((corner, i) => corner.Y == y && outline[(i + 1) % outline.Length].Y == y).Any();
}
