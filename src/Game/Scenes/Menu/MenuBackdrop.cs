/*
 * Builds the three-dimensional scene behind the menu from a layout written in code instead of a
 * level file. Build raises the scenery from that layout, puts the bridge across its gap, adds
 * vehicle models under the traffic object and ends with a drifting camera. HalfSpan ties the parts
 * together: the banks, the anchors and the arch are all measured from it.
 */
using Keltrava.Game.Art.Vehicles;
using Keltrava.Game.Art.Worlds;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Vehicles;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Scenes.Menu;

/// <summary>The landscape behind the menu: an arch bridge at a waterfall, with traffic crossing it.</summary>
public static class MenuBackdrop
{
    private const float HalfSpan = 24;
    private const float Bay = 6;

    private static readonly string[] Vehicles =
        ["SchoolBus", "Car1", "AmericanTruckWoodTrailer", "SUV2", "FireTruck", "Car2", "AmericanTruckCisternTrailer"];

    private static readonly LevelLayout Layout = new()
    {
        Name = GameModule.FirstScene,
        World = LevelWorld.Waterfall,
        Water = -10,
        LeftBank = [new(-HalfSpan, 0), new(-HalfSpan, -2), new(0.5f - HalfSpan, -9), new(2 - HalfSpan, -16)],
        RightBank = [new(HalfSpan, 0), new(HalfSpan, -2), new(HalfSpan - 0.5f, -9), new(HalfSpan - 2, -16)],
        Anchors = [new(new(-HalfSpan, 0), AnchorSupport.Ground), new(new(HalfSpan, 0), AnchorSupport.Ground)],
        Start = -66,
        Finish = 66,
        Camera = new CameraLayout(new Vector3(0, 10, -78), new Vector2(-60, -16), new Vector2(60, 38)),
    };

    public static void Build()
    {
        var environment = new SceneObject("Environment");
        WorldScenery.Build(Layout, environment);
        BuildBridge(environment.AddChild("Bridge"));
        var traffic = environment.AddChild("Traffic", new MenuTraffic(Layout.Start, Layout.Finish));
        foreach (var name in Vehicles)
            traffic.With(VehicleArt.Of(VehicleSpecs.Named(name)).CreateModel());

        var camera = new Camera { FieldOfView = 35, Near = 1, Far = 1500, Background = Atmosphere.Current.FogColor };
        _ = new SceneObject("BackdropCamera", camera, new MenuCameraDrift(Layout.Camera.Position, new Vector3(0, 4, 0)));
    }

    /// <summary>A wooden deck between steel posts, under a steel arch that is braced with cables.</summary>
    private static void BuildBridge(SceneObject bridge)
    {
        // Steps of 6 from -24 to 24 visit nine columns. The span must stay a whole number of bays
        // that floats hold exactly, or the equality test below would miss the last column and
        // build a bay past the bank.
        for (var x = -HalfSpan; x <= HalfSpan; x += Bay)
        {
            var (deck, arch) = (new Vector2(x, 0), Arch(x));
            Joint(deck);
            // At both banks the arch comes down to the deck, so the two points are equal and one
            // joint without a post is enough.
            if (arch != deck)
            {
                Joint(arch);
                Element(ConstraintType.Wood, deck, arch);
            }
            if (x == HalfSpan)
                break;
            var (nextDeck, nextArch) = (new Vector2(x + Bay, 0), Arch(x + Bay));
            Element(ConstraintType.Wood, deck, nextDeck);
            Element(ConstraintType.Steel, arch, nextArch);
            // Cables run from the arch down towards the middle, mirrored about the centre: at x =
            // -12 from (-12, 7.2) to (-6, 0), at x = 6 from (12, 7.2) to (6, 0). The end bays get
            // none, as arch and deck meet there.
            if (arch != deck && nextArch != nextDeck)
                Element(ConstraintType.SteelCable, x < 0 ? arch : nextArch, x < 0 ? nextDeck : deck);
        }

        // A parabola 9.6 high at the centre, 7.2 at 12 to either side and 0 at the banks.
        static Vector2 Arch(float x) => new(x, 9.6f * (1 - x * x / (HalfSpan * HalfSpan)));

        void Joint(Vector2 at) => Resources.Create(BridgeSpritesManager.JointTemplate(at.Y), bridge).At(at.WithZ(0));

        void Element(ConstraintType type, Vector2 from, Vector2 to)
        {
            var element = Resources.Create(ElementTemplate.For(type, BridgeLayout.IsRoad(from, to), from, to).Path, bridge);
            BridgeSpritesManager.Place(element, element.Get<Rope>(), from, to, Vector2.Distance(from, to));
        }
    }
}
