using Keltrava.Game.Art.Vehicles;
using Keltrava.Game.Core;
using Keltrava.Game.Core.Vehicles;
using Keltrava.Game.Presentation.Cameras;
using Keltrava.Game.Presentation.Effects;

namespace Keltrava.Game.Scenes.Level;

/// <summary>Rigs each vehicle from its measures: bodies, wheels, joints and camera anchors. Its origin lies under its nose.</summary>
public static class VehicleTemplates
{
    private const float BodyMass = 4;

    /// <summary>How far beyond its tyre a wheel feels the road, so that a hop over a joint does not take its load off the bridge.</summary>
    private const float WheelReach = 0.2f;

    private const float HitchHeight = 1.5f;
    private const float HitchDegrees = 40;

    /// <summary>The outside view looks back at the vehicle from this far ahead, less its lag: from behind, a trailer would hide all.</summary>
    private const float OutsideLead = 12;

    private const float InsidePitch = 6;

    private static readonly LayerMask Drivable = LayerMask.Of(GameLayers.Road, GameLayers.Ground);

    public static void Register()
    {
        VehicleArt.RegisterMaterials();
        foreach (var spec in VehicleSpecs.All)
            Resources.RegisterTemplate(VehicleManager.Folder + spec.Name, () => Build(spec));
    }

    private static SceneObject Build(VehicleSpec spec)
    {
        var root = new SceneObject(spec.Name, new VehicleScript(), new VehicleMaterialQuality());
        var tractor = AddModule(root, "Vehicle", spec.Tractor, spec.TractorX);
        var art = VehicleArt.Of(spec);
        art.DressTractor(tractor.Parent!);
        tractor.AddChild("InsideCameraParent", new AdditionalCameraSettings()).At(art.Eye).Rotated(InsidePitch, 90, 0);
        tractor.AddChild("OutsideCameraParent").At(spec.Tractor.Length + OutsideLead, CameraChanger.OutsideHeight, -2).Rotated(5, -82, 0);

        var last = tractor;
        if (spec.Trailer is { } trailer)
        {
            last = AddModule(root, "Trailer", trailer, spec.TailX);
            art.DressTrailer(last.Parent!);
            var hitch = new Vector3(trailer.Length - VehicleSpec.TrailerOverlap / 2, HitchHeight, 0);
            last.Add(new HingeJoint(tractor.Require<RigidBody>()) { Anchor = hitch, Limit = HitchDegrees });
        }
        last.AddChild("FinishProbe", new SphereCollider { IsTrigger = true, Radius = 0.25f }).At(0.25f, 1.5f).OnLayer(GameLayers.FinishProbe);
        return root;
    }

    /// <summary>Returns the module's body.</summary>
    private static SceneObject AddModule(SceneObject root, string name, ModuleSpec spec, float tailX)
    {
        var module = root.AddChild(name, new VehicleModule()).At(tailX, 0);
        var body = module.AddChild("body");
        var rigidBody = body.Add(new RigidBody { Mass = BodyMass, Group = root });
        var centre = body.AddChild("COG").At(spec.Length / 2, 1.5f * spec.WheelRadius);
        var blob = new BlobShadow { Size = new Vector2(spec.Length + 2, spec.Width + 2), Near = BlobShadowController.Height };
        centre.AddChild("BlobShadow", blob, new BlobShadowController());

        var middle = new Vector2(spec.Length, spec.Height) / 2;
        body.AddChild("hull", new PrismCollider([.. Hull(spec).Select(corner => corner - middle)], spec.Width))
            .At(middle.WithZ(0))
            .OnLayer(GameLayers.Vehicle);

        foreach (var axle in spec.Axles)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1, 1])
            {
                var wheel = module.AddChild(
                    "wheel",
                    new RigidBody { Group = root },
                    new HingeJoint(rigidBody),
                    new SphereCollider { Radius = spec.WheelRadius },
                    new SphereCollider { Radius = spec.WheelRadius + WheelReach, IsTrigger = true, Detects = Drivable },
                    new WheelCollDetect { forceMultiplier = axle.ForceMultiplier });
                wheel.At(axle.X, spec.WheelRadius, side * (spec.Width / 2 - 0.2f));
            }
        }
        return body;
    }

    /// <summary>The floor lies above the axles and rises towards both ends, so that it clears the kink between a bank and a sagging deck.</summary>
    private static Vector2[] Hull(ModuleSpec spec)
    {
        var floor = spec.WheelRadius + 0.3f;
        var lip = floor + 0.4f;
        return [new(0, lip), new(0, spec.Height), new(spec.Length, spec.Height), new(spec.Length, lip), new(spec.Length - 1, floor), new(1, floor)];
    }
}
