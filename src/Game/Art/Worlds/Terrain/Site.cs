using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Art.Worlds.Terrain;

/// <summary>A level's layout as the scenery sees it.</summary>
internal sealed class Site
{
    public Site(LevelLayout layout)
    {
        Layout = layout;
        Left = new Bank(-1, layout.GapLeft, new Silhouette(layout.LeftBankOutline));
        Right = new Bank(1, layout.GapRight, new Silhouette(layout.RightBankOutline));
        Banks = [Left, Right];

        // Not the string's own hash, which differs from one start to the next.
        Seed = layout.Name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)) & 0xFFFFFF;
    }

    public LevelLayout Layout { get; }

    public int Seed { get; }

    public Bank Left { get; }

    public Bank Right { get; }

    public Bank[] Banks { get; }

    public float WaterLevel => Layout.Water;

    public float Middle => (Left.Edge + Right.Edge) / 2;

    public float Gap => Right.Edge - Left.Edge;

    public Bank NearestBank(float x) => x < Middle ? Left : Right;

    /// <summary>The level distance from a point to the line that the bridge is to span.</summary>
    public float DistanceFromGap(Vector3 point) => new Vector2(point.X - Math.Clamp(point.X, Left.Edge, Right.Edge), point.Z).Length();
}
