namespace Keltrava.Game.Core.Construction;

/// <summary>Sits on a trigger of the ground: no joint can be built inside it, and one that falls into it breaks off.</summary>
public sealed class UnderConstrPPCollDetect : Component, ITriggerListener
{
    /// <summary>Whether the preview point is in the ground. Triggers report only after a fixed step, too late for a quick drag.</summary>
    public static bool IsUCPPCollidingWithGround
    {
        get
        {
            if (Refs.UnderConstructionSpritesManager.ParticlePoint is not { } point)
                return false;
            foreach (var detector in Detectors)
            {
                if (detector.Object.Require<Collider>().Overlaps(point.Require<Collider>()))
                    return true;
            }
            return false;
        }
    }

    private static List<UnderConstrPPCollDetect> Detectors => Application.State<Registry>().Detectors;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Layer == GameLayers.PreviewPoint)
        {
            Log.Info("TriggerEnter UCPP with Landscape");
        }
        else if (other.Object.Layer == GameLayers.BridgePoint)
        {
            Log.Info("TriggerEnter PP with Landscape");
            Refs.PhysicsEngine.bridge.ResolvePPCollisionWithGround(other.Object);
        }
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Layer == GameLayers.PreviewPoint)
            Log.Info("TriggerExit UCPP with Landscape");
    }

    protected override void OnCreate() => Detectors.Add(this);

    protected override void OnDestroy() => Detectors.Remove(this);

    private sealed class Registry
    {
        public List<UnderConstrPPCollDetect> Detectors { get; } = [];
    }
}
