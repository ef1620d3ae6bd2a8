namespace Keltrava.Game.Core.Water;

/// <summary>The skin of the water: it splashes where a vehicle goes through.</summary>
public sealed class WaterSurfaceOnTriggerEnterObserver(WaterSplashScript waterSplashScript) : Component, ITriggerListener
{
    /// <summary>The vehicle colliders that are in the surface now.</summary>
    public int collisionCounter { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Object.Layer != GameLayers.Vehicle)
            return;
        collisionCounter++;
        var surface = Object.Require<Collider>().Bounds;
        waterSplashScript.SplashWater(Vector3.Clamp(other.Transform.Position, surface.Min, surface.Max));
    }

    public void OnTriggerStay(Collider other)
    {
        if (other.Object.Layer == GameLayers.Vehicle)
            waterSplashScript.UpdateSplashPosition(new ColliderTransform(other.Transform.Position, other.Transform.Rotation), other.Object);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Object.Layer != GameLayers.Vehicle)
            return;
        collisionCounter--;
        waterSplashScript.StopParticles();
    }
}
