namespace Keltrava.Game.Core.Construction;

/// <summary>Sits on a trigger of the ground: no joint can be built inside it, and one that falls into it breaks off.</summary>
public sealed class UnderConstrPPCollDetect : Component, ITriggerListener
{
    private static List<UnderConstrPPCollDetect> Detectors => Application.State<Registry>().Detectors;

    /// <summary>Asked directly, because triggers report only after a fixed step, and a quick drag can end before the next one.</summary>
    public static bool IsInGround(Collider point)
    {
        foreach (var detector in Detectors)
        {
            if (detector.Object.Require<Collider>().Overlaps(point))
                return true;
        }
        return false;
    }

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
