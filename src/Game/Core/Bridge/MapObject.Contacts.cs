namespace Keltrava.Game.Core.Bridge;

public sealed partial class MapObject
{
    /// <summary>Pushes a road element straight down under a wheel, shared between its ends by the lever rule.</summary>
    public static void PushDown(Constraint road, float wheelX, float forceMultiplier, float wheelForce = PhysicsEngine.collNormalMultiplier)
    {
        var (left, right) = road.pp1.vCurrPos.X < road.pp2.vCurrPos.X ? (road.pp1, road.pp2) : (road.pp2, road.pp1);
        var span = right.vCurrPos.X - left.vCurrPos.X;
        var rightShare = span > 0 ? Scalar.Clamp01((wheelX - left.vCurrPos.X) / span) : 0.5f;
        var force = new Vector2(0, -wheelForce * forceMultiplier);
        left.AddForce(force * (1 - rightShare));
        right.AddForce(force * rightShare);
    }

    /// <summary>Loads the element that <paramref name="go"/> draws, if it has not broken, with a wheel.</summary>
    public void ResolveCollision(SceneObject go, Vector3 wheelCent, float forceMultiplier)
    {
        foreach (var element in runningElements)
        {
            if (element.sprite == go)
                PushDown(element, wheelCent.X, forceMultiplier, Tuning.collNormalMultiplier);
        }
    }

    /// <summary>A joint that hits the ground during a run loses all its elements.</summary>
    public void ResolvePPCollisionWithGround(SceneObject collidingPP)
    {
        foreach (var element in runningElements.FindAll(c => c.pp1.sprite == collidingPP || c.pp2.sprite == collidingPP))
            Break(element);
    }
}
