/*
 * Keeps one set of meshes for each vehicle name and puts them on scene objects. The constructor
 * picks a VehicleLook by name and wraps its actions in meshes, which run them only when they are
 * built. DressTractor and DressTrailer hang those meshes on modules that already exist, while
 * CreateModel first builds bare modules and wheels of its own. RegisterMaterials has to run before
 * any of these, as High looks the materials up by name.
 */
using Keltrava.Game.Core.Vehicles;

namespace Keltrava.Game.Art.Vehicles;

/// <summary>The meshes of one kind of vehicle, which are modelled when they are first drawn, and the materials that all share.</summary>
public sealed class VehicleArt
{
    /// <summary>
    /// The order must match the meshes that Model returns, because Dress pairs the two by position.
    /// The names are also the beginnings of the material names.
    /// </summary>
    private static readonly string[] Finishes = ["Paint", "Glass", "Lamps"];
    /// <summary>
    /// Filled when the class is first used. A spec whose name LookOf does not know, or a name that
    /// occurs twice, throws at that point and leaves the whole class unusable.
    /// </summary>
    private static readonly Dictionary<string, VehicleArt> ByName =
        VehicleSpecs.All.ToDictionary(spec => spec.Name, spec => new VehicleArt(spec));

    private readonly VehicleSpec spec;
    private readonly VehicleLook look;
    private readonly Mesh[] tractor;
    private readonly Mesh[] trailer;
    private readonly Mesh wheel;

    private VehicleArt(VehicleSpec spec)
    {
        this.spec = spec;
        look = LookOf(spec.Name);
        tractor = Model(spec.Tractor, look.Tractor);
        // Every spec with a trailer needs a look with a Trailer action. A missing one would go
        // unnoticed here and fail only when the mesh is built.
        trailer = spec.Trailer is null ? [] : Model(spec.Trailer, look.Trailer!);
        // One mesh serves tractor and trailer alike, sized by the tractor's wheels.
        wheel = new Mesh(m => ModelWheel(m, spec.Tractor.WheelRadius, look.Hubs));
    }

    /// <summary>The driver's eye, on the tractor's body.</summary>
    public Vector3 Eye => look.Eye;

    /// <summary>
    /// Looks up by name, not by instance, and throws for a name that is not among the specs.
    /// </summary>
    public static VehicleArt Of(VehicleSpec spec) => ByName[spec.Name];

    /// <summary>The low materials blend nothing and light nothing up.</summary>
    public static void RegisterMaterials()
    {
        Register(new Material { Name = "PaintHigh", Emission = new Color(0.05f, 0.05f, 0.05f) });
        Register(new Material { Name = "GlassHigh", Color = Color.Hex(0x9FDCFF, 0.42f), Blend = Blend.Alpha });
        Register(new Material { Name = "LampsHigh", Lit = false });
        Register(new Material { Name = "PaintLow" });
        Register(new Material { Name = "GlassLow", Color = Color.Hex(0x5F93B8) });
        Register(new Material { Name = "LampsLow" });

        // The factory hands out the same instance each time, which is how all vehicles come to
        // share a material.
        static void Register(Material material) => Resources.Register(VehicleMaterialQuality.Folder + material.Name, () => material);
    }

    /// <summary>
    /// The module must already have a child called "body", which takes both the meshes and the
    /// moving parts.
    /// </summary>
    public void DressTractor(SceneObject module)
    {
        Dress(module, tractor);
        look.Decorate?.Invoke(module.Child("body"));
    }

    public void DressTrailer(SceneObject module) => Dress(module, trailer);

    /// <summary>The vehicle's looks alone, for show, with its origin under its nose and all its wheels under "Wheels".</summary>
    public SceneObject CreateModel()
    {
        var model = new SceneObject(spec.Name);
        var wheels = model.AddChild("Wheels");
        DressTractor(Module(spec.Tractor, spec.TractorX));
        if (spec.Trailer is not null)
            DressTrailer(Module(spec.Trailer, spec.TailX));
        return model;

        SceneObject Module(ModuleSpec module, float tailX)
        {
            foreach (var axle in module.Axles.Where(axle => axle.X < look.WheelsEnd))
            {
                foreach (var side in (ReadOnlySpan<float>)[-1, 1])
                {
                    // The wheels hang under "Wheels" and not under their module, so the module's
                    // tailX has to be added to the axle's x.
                    wheels.AddChild("wheel", new MeshRenderer(wheel, High("Paint")))
                        .At(tailX + axle.X, module.WheelRadius, side * (module.Width / 2 - 0.2f));
                }
            }
            // The new module holds only an empty body. Dress therefore finds no WheelCollDetect in
            // it and adds no second set of wheels.
            return model.AddChild("Module", new SceneObject("body")).At(tailX, 0);
        }
    }

    private static VehicleLook LookOf(string name) => name switch
    {
        "Car1" => Cars.Hatchback,
        "Car2" => Cars.Taxi,
        "Car3" => Cars.Coupe,
        "SUV1" => Cars.OffRoader,
        "SUV2" => Cars.Pickup,
        "SchoolBus" => ServiceVehicles.SchoolBus,
        "FireTruck" => ServiceVehicles.FireTruck,
        "Santa" => Sleigh.Look,
        "AmericanTruckCisternTrailerShort" => Trucks.Cistern(0xE8453C),
        "AmericanTruckCisternTrailer" => Trucks.Cistern(0x1FA8A0),
        "AmericanTruckBoxTrailerShort" => Trucks.Box(0x2F7FE0),
        "AmericanTruckBoxTrailer" => Trucks.Box(0x8E55CF),
        "AmericanTruckFlatTrailer" => Trucks.Flat(0xF5A623),
        "AmericanTruckWoodTrailer" => Trucks.Logs(0xD8402F),
        _ => throw new ArgumentException($"The vehicle \"{name}\" has no model.", nameof(name)),
    };

    /// <summary>One mesh for each of <see cref="Finishes"/>.</summary>
    private static Mesh[] Model(ModuleSpec spec, Action<Coachwork> model)
    {
        // All three meshes draw on one Coachwork, so the model action runs once, for whichever is
        // built first. Lazy also keeps an exception, so a model that fails does so for all three.
        var work = new Lazy<Coachwork>(() =>
        {
            var coachwork = new Coachwork(spec);
            model(coachwork);
            return coachwork;
        });
        return [Part(c => c.Paint), Part(c => c.Glass), Part(c => c.Lamps)];

        Mesh Part(Func<Coachwork, MeshBuilder> finish) => new(m => m.Add(finish(work.Value).Build()));
    }

    /// <summary>The dark slots in the hub are what shows a wheel turning.</summary>
    private static void ModelWheel(MeshBuilder m, float radius, Color hub)
    {
        const int Slots = 4;
        m.Cylinder(new(0, 0, -0.27f), new(0, 0, 0.27f), radius, Color.Hex(0x1F2228), 14);
        m.Cylinder(new(0, 0, -0.3f), new(0, 0, 0.3f), radius * 0.62f, hub, 12);
        for (var i = 0; i < Slots; i++)
        {
            // The placement ends with each pass, so the turns of 0, 90, 180 and 270 degrees do not
            // add up. The slot is 0.62 deep against the hub's 0.6, which makes it show on both
            // faces.
            using var turned = m.Place(Vector3.Zero, new Vector3(0, 0, 360f * i / Slots));
            m.Box(new(radius * 0.36f, 0, 0), new(radius * 0.24f, radius * 0.24f, 0.62f), Coachwork.Charcoal);
        }
    }

    private static Material High(string finish) =>
        Resources.Require<Material>(VehicleMaterialQuality.Folder + finish + VehicleMaterialQuality.High);

    private void Dress(SceneObject module, Mesh[] meshes)
    {
        // Zip stops at the shorter list, so a vehicle without a trailer gets no meshes from its
        // empty array.
        foreach (var (mesh, finish) in meshes.Zip(Finishes))
            module.Child("body").AddChild(finish, new MeshRenderer(mesh, High(finish)) { CastsShadow = finish == "Paint" });
        foreach (var child in module.Children)
        {
            // Physical wheels are known by their WheelCollDetect. Those at or beyond WheelsEnd
            // keep working but get no renderer.
            if (child.Get<WheelCollDetect>() is not null && child.Transform.LocalPosition.X < look.WheelsEnd)
                child.Add(new MeshRenderer(wheel, High("Paint")));
        }
    }
}
