using System.Text.Json.Serialization;

namespace Keltrava.Game.Scenes.Level.Layout;

/// <summary>The terrain and the anchors of a level, from content/Levels/&lt;scene name&gt;.json. The road lies at y = 0.</summary>
public sealed record LevelLayout
{
    /// <summary>How far each bank reaches from the gap.</summary>
    public const float BankLength = 150;

    public const float WaterDepth = 6;

    /// <summary>The scene's name.</summary>
    [JsonIgnore]
    public string Name { get; init; } = "";

    public required LevelWorld World { get; init; }

    /// <summary>The height of the water's surface.</summary>
    public required float Water { get; init; }

    /// <summary>The face of the left bank, from the end of the road down to below the water.</summary>
    public required Vector2[] LeftBank { get; init; }

    public required Vector2[] RightBank { get; init; }

    /// <summary>Closed outlines of any other ground in the bridge's plane: islands, ledges, overhangs.</summary>
    public Vector2[][] Ground { get; init; } = [];

    public required Anchor[] Anchors { get; init; }

    /// <summary>The x of the vehicle's nose when a run starts.</summary>
    public required float Start { get; init; }

    /// <summary>The x that the vehicle's tail must pass.</summary>
    public required float Finish { get; init; }

    public required CameraLayout Camera { get; init; }

    /// <summary>The x at which the road ends.</summary>
    [JsonIgnore]
    public float GapLeft => LeftBank[0].X;

    [JsonIgnore]
    public float GapRight => RightBank[0].X;

    [JsonIgnore]
    public float GapCenter => (GapLeft + GapRight) / 2;

    /// <summary>The height of the river bed.</summary>
    [JsonIgnore]
    public float Bed => Water - WaterDepth;

    [JsonIgnore]
    public Vector2[] LeftBankOutline => Close(LeftBank, GapLeft - BankLength);

    [JsonIgnore]
    public Vector2[] RightBankOutline => Close(RightBank, GapRight + BankLength);

    /// <summary>Closed outlines of all that a vehicle or a bridge can hit. What anchors stand on is scenery, and not among them.</summary>
    [JsonIgnore]
    public IEnumerable<Vector2[]> Outlines => [LeftBankOutline, RightBankOutline, .. Ground];

    public bool IsInGround(Vector2 point) => Outlines.Any(outline => Polygon.Contains(outline, point));

    private Vector2[] Close(Vector2[] face, float farX)
    {
        var bottom = MathF.Min(face[^1].Y, Bed) - 1;
        return [.. face, face[^1] with { Y = bottom }, new(farX, bottom), new(farX, 0)];
    }
}
