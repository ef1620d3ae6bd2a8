namespace Keltrava.Game.Art.Worlds.Terrain;

/// <summary>One side of the gap. <paramref name="Side"/> is the direction inland along x; the road ends at <paramref name="Edge"/>.</summary>
internal sealed record Bank(int Side, float Edge, Silhouette Outline)
{
    /// <summary>The x of the cliff's face at a height.</summary>
    public float EdgeAt(float y) => Side < 0 ? Outline.SpanAt(y).Right : Outline.SpanAt(y).Left;
}
