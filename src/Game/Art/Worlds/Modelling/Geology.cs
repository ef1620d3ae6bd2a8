namespace Keltrava.Game.Art.Worlds.Modelling;

/// <summary>What a world's land is made of.</summary>
internal sealed record Geology
{
    /// <summary>The two colours between which level ground varies.</summary>
    public required Color[] Turf { get; init; }

    /// <summary>Where it is set, the ground takes this colour away from the shores.</summary>
    public Color? Hinterland { get; init; }

    /// <summary>The layers of a cliff, repeated from the road's height up and down.</summary>
    public required Color[] Strata { get; init; }

    public float StratumHeight { get; init; } = 2.6f;

    /// <summary>How far a cliff's facets stand out; 0 makes it a wall of dressed blocks.</summary>
    public float Roughness { get; init; } = 1;

    /// <summary>How deeply upright ribs and gullies break a cliff's layers.</summary>
    public float Ribs { get; init; } = 1;

    public bool Icicles { get; init; }

    /// <summary>Of piers and footings.</summary>
    public required Color Masonry { get; init; }

    /// <summary>Of towers.</summary>
    public required Color Paint { get; init; }

    public required Color Railing { get; init; }

    public Color Road { get; init; } = Color.Hex(0x565B66);

    public Color Markings { get; init; } = Color.Hex(0xF2EFE4);

    public required Color Verge { get; init; }

    public Color StratumAt(float y) => Strata[(int)Scalar.Repeat(MathF.Floor(y / StratumHeight), Strata.Length)];
}
