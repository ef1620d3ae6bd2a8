using Keltrava.Game.Art.Worlds.Modelling;
using Keltrava.Game.Art.Worlds.Props;
using Keltrava.Game.Art.Worlds.Terrain;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Art.Worlds;

/// <summary>One of the five landscapes, fitted to one level.</summary>
internal abstract class World(Site site, River river, Climate climate, Geology geology)
{
    protected Site Site { get; } = site;

    protected River River { get; } = river;

    protected Climate Climate { get; } = climate;

    protected Geology Geology { get; } = geology;

    protected Baker Baker { get; } = new(site, climate);

    /// <summary>For meshes whose light is baked in.</summary>
    protected Material Painted { get; } = new() { Lit = false };

    /// <summary>The side of the view on which this level has its landmark; not behind an overhang, if that can be helped.</summary>
    protected int Hand => Site.Layout.Anchors.FirstOrDefault(anchor => anchor.On == AnchorSupport.Overhang) is { } overhang
        ? -Site.NearestBank(overhang.At.X).Side
        : new Noise(Site.Seed).At(3) < 0 ? -1 : 1;

    /// <summary>The name of the object that holds the still scenery.</summary>
    protected abstract string RootName { get; }

    protected virtual int Clouds => 32;

    public void Build(SceneObject environment, SceneObject water)
    {
        var still = new Lazy<(Mesh[] Solid, Mesh Glow, Mesh Surf)>(() =>
        {
            var land = new Landscape(Site, River, Geology, Climate);
            land.ModelSite();
            Model(land, new Plants(land.Solid, land.Dice, Site));
            return (Baker.Split(land.Solid.Build()), land.Glow.Build(), land.Surf.Build());
        });

        var root = environment.AddChild(RootName);
        root.AddChild("Near", Looks.Landmark(Mesh.Deferred(() => still.Value.Solid[Baker.Tiles]), new Material(), still: true));
        foreach (var tile in Enumerable.Range(0, Baker.Tiles))
            root.AddChild($"Far{tile}", Looks.Landmark(Mesh.Deferred(() => still.Value.Solid[tile]), Painted, still: true));
        root.AddChild("Glow", Looks.Landmark(Mesh.Deferred(() => still.Value.Glow), Painted, still: true));
        root.AddChild("ShoreGradient", new MeshRenderer(Mesh.Deferred(() => still.Value.Surf), Looks.Veil()) { Order = -2 });

        WaterSurface.Build(water, Site, Climate, Baker);
        Enliven(environment.AddChild("AdditionalElements"), new Random(Site.Seed + 1));
        environment.With(Sky.Build(Site, Climate, Clouds));
        Illuminate();
    }

    /// <summary>Adds this world's own still scenery to the banks and the road.</summary>
    protected abstract void Model(Landscape land, Plants plants);

    /// <summary>Adds what moves. It runs also without a window, so it must leave its meshes unmodelled.</summary>
    protected abstract void Enliven(SceneObject elements, Random dice);

    /// <summary>Adds a thing that is far enough away to have its light baked in.</summary>
    protected SceneObject AddDistant(SceneObject elements, string name, Vector3 place, Action<MeshBuilder> model) =>
        elements.AddChild(name, Looks.Landmark(Baker.Baked(place, model), Painted)).At(place);

    protected void AddOrb(SceneObject elements, float azimuth, float elevation, float radius, Color disc, Color halo)
    {
        var orb = new Mesh(m => Sky.ModelOrb(m, Sky.Towards(azimuth, elevation), radius, disc, halo));
        elements.AddChild("Orb", Looks.Landmark(orb, Looks.Veil(), order: -3)).At(Site.Middle, 0);
    }

    private void Illuminate()
    {
        new SceneObject("Lights").AddChild("Directional light", new Light { Color = Climate.Sun }).Transform.LocalEuler = Climate.SunEuler;
        Atmosphere.Current = new Atmosphere
        {
            SkyLight = Climate.SkyLight,
            GroundLight = Climate.GroundLight,
            FogColor = Climate.Haze.WithAlpha(0.3f),
            FogStart = 70 + Site.Gap,
            FogEnd = 600,
        };
    }
}
