using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Terrain;

/// <summary>A level's still scenery while it is being modelled.</summary>
internal sealed partial class Landscape(Site site, River river, Geology geology, Climate climate)
{
    /// <summary>Tall things keep this far from the middle of the road, where the cameras are.</summary>
    public const float RoadClearance = 14;

    private readonly Noise noise = new(site.Seed);
    private readonly List<(Vector3 Center, float Radius)> taken = [];

    public Random Dice { get; } = new(site.Seed);

    public MeshBuilder Solid { get; } = new();

    /// <summary>What shines by itself: windows and lamps.</summary>
    public MeshBuilder Glow { get; } = new();

    /// <summary>The pale, see-through water along shores.</summary>
    public MeshBuilder Surf { get; } = new();

    /// <summary>Places on top of the level's overhangs where something could grow.</summary>
    public List<Vector3> Perches { get; } = [];

    public void ModelSite()
    {
        foreach (var bank in site.Banks)
        {
            ModelBank(bank);
            ModelRoad(bank);
        }
        ModelSupports();
    }

    /// <summary>Keeps scattered things off a round patch.</summary>
    public void Reserve(Vector3 center, float radius) => taken.Add((center with { Y = 0 }, radius));

    /// <summary>Whether a round patch lies on land, off the road and out of the main camera's way.</summary>
    public bool IsOpen(Vector3 center, float radius, float clearance = RoadClearance) =>
        MathF.Abs(center.Z) > clearance + radius * 0.8f
        && river.Inland(center) > radius && river.Inland(center
            + Vector3.UnitZ * radius) > 0 && river.Inland(center - Vector3.UnitZ * radius) > 0
        && (center.Z > 0 || clearance < RoadClearance || MathF.Abs(center.X - site.Middle) > site.Gap / 2 + 50 + radius);

    /// <summary>Open places on the ground between two distances from the gap; most are near and behind the bridge, where players look.</summary>
    /// <param name="count">How many are wanted; crowded land gives fewer.</param>
    /// <param name="distance">The least and the greatest distance.</param>
    /// <param name="radius">The room that each needs.</param>
    /// <param name="clumping">From 0 for an even spread to 1 for groves with glades between them.</param>
    /// <param name="clearance">How far to keep from the middle of the road.</param>
    public IEnumerable<Vector3> Scatter(int count, (float Min, float Max) distance, float radius, float clumping = 0,
        float clearance = RoadClearance)
    {
        for (var tries = count * 14; tries > 0 && count > 0; tries--)
        {
            var heading = Shapes.Heading(Dice.Spread(Dice.Chance(0.55f) ? 1 : MathF.PI));
            var reach = float.Lerp(distance.Min, distance.Max, MathF.Pow(Dice.NextSingle(), 1.5f));
            var spot = heading * reach + Vector3.UnitX * (site.Middle + heading.X * site.Gap / 2);
            if (noise.Smooth(spot.X / 30, spot.Z / 30) < clumping * 1.2f - 1 || !IsOpen(spot, radius, clearance) || IsTaken(spot, radius))
                continue;
            count--;
            Reserve(spot, radius * 0.6f);
            yield return river.Grounded(spot);
        }
    }

    /// <summary>Places at the water's level all round the horizon.</summary>
    public IEnumerable<Vector3> Horizon(int count, float minDistance, float maxDistance) => Enumerable.Range(0, count).Select(i =>
        Shapes.Heading(MathF.Tau * (i + Dice.Spread(0.3f)) / count) * Dice.Range(minDistance, maxDistance)
            + new Vector3(site.Middle, site.WaterLevel - 1, 0));

    private bool IsTaken(Vector3 spot, float radius)
    {
        foreach (var (center, reach) in taken)
        {
            if (Vector3.DistanceSquared(center, spot) < (reach + radius * 0.5f) * (reach + radius * 0.5f))
                return true;
        }
        return false;
    }
}
