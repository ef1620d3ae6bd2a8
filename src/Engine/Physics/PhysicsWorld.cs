namespace Keltrava.Engine.Physics;

/// <summary>Questions to the run's physics. Rays see every enabled collider, triggers too, where its object is now.</summary>
public static class PhysicsWorld
{
    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>A hash of every bit of every body's place and velocity after the last step; equal runs give equal hashes.</summary>
    public static ulong StateHash
    {
        get
        {
            var hash = 14695981039346656037;
            foreach (var body in Application.State<Dynamics>().Bodies)
            {
                var ((position, rotation), velocity) = (body.Pose, body.Velocity);
                ReadOnlySpan<float> state = [position.X, position.Y, rotation.Z, rotation.W, velocity.X, velocity.Y, body.AngularVelocity.Z];
                foreach (var value in state)
                    hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
            }
            return hash;
        }
    }

    /// <summary>Call while a scene loads: without it, the first step of a process's first body stalls its frame.</summary>
    public static void WarmUp() => Solver.WarmUp();

    /// <summary>The nearest hit, on all layers unless some are given. A collider in which the ray begins is not hit.</summary>
    public static RaycastHit? Raycast(Ray ray, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        var hits = Application.State<Scratch>().Hits;
        RaycastAll(ray, maxDistance, layers ?? LayerMask.All, hits);
        return hits.Count > 0 ? hits[0] : null;
    }

    /// <summary>Every hit, nearest first; of equally near colliders, the one enabled first.</summary>
    public static List<RaycastHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, LayerMask? layers = null)
    {
        List<RaycastHit> hits = [];
        RaycastAll(ray, maxDistance, layers ?? LayerMask.All, hits);
        return hits;
    }

    /// <summary>Replaces the contents of <paramref name="hits"/>, without allocating.</summary>
    public static void RaycastAll(Ray ray, float maxDistance, LayerMask layers, List<RaycastHit> hits)
    {
        var colliders = Application.State<ColliderSet>();
        hits.Clear();
        Collect(colliders.InInterface);
        Collect(colliders.InWorld);

        void Collect(List<Collider> candidates)
        {
            foreach (var collider in candidates)
            {
                if (!layers.Contains(collider.Object.Layer) || collider.Intersect(ray) is not { } distance || distance > maxDistance)
                    continue;
                var index = hits.Count;
                while (index > 0 && hits[index - 1].Distance > distance)
                    index--;
                hits.Insert(index, new RaycastHit(collider, ray.At(distance), distance));
            }
        }
    }

    private sealed class Scratch
    {
        public List<RaycastHit> Hits { get; } = [];
    }
}
