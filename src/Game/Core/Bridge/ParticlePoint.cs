namespace Keltrava.Game.Core.Bridge;

/// <summary>A point mass of the bridge: a joint, or with a negative mass a fixed anchor.</summary>
public class ParticlePoint(Vector2 position, float mass)
{
    /// <summary>The position being computed: the integration advances it and the constraints correct it.</summary>
    public Vector2 vNewPos = position;

    /// <summary>The position before the latest integration, where the point is drawn.</summary>
    public Vector2 vCurrPos { get; private set; } = position;

    /// <summary>Where the point was built. This is its identity in stored bridges.</summary>
    public Vector2 vOriginalPos { get; } = position;

    public Vector2 vForces { get; private set; }

    /// <summary>Added to the point's velocity in each step.</summary>
    public Vector2 vGravity { get; set; } = new(0, PhysicsEngine.gravity);

    public float mass { get; private set; } = mass;

    public float oneOverMass { get; private set; } = mass > 0 ? 1 / mass : 0;

    public bool IsAnchor => oneOverMass == 0;

    /// <summary>The other end of each attached constraint.</summary>
    public List<ParticlePoint> connectedParticles { get; } = [];

    public int numOfAttachedConstraints => connectedParticles.Count;

    public SceneObject? sprite { get; set; }

    public MeshRenderer? spriteColorFace { get; set; }

    /// <summary>Orders points as built, from left to right and then from the bottom up.</summary>
    public static int ComparePP(ParticlePoint a, ParticlePoint b) =>
        (a.vOriginalPos.X, a.vOriginalPos.Y).CompareTo((b.vOriginalPos.X, b.vOriginalPos.Y));

    public void AddForce(Vector2 force) => vForces += force;

    /// <summary>Anchors stay anchors and joints stay joints: it takes only a positive mass, and only for a point that has one.</summary>
    public void SetMass(float value)
    {
        if (!IsAnchor && value > 0 && float.IsFinite(value))
            (mass, oneOverMass) = (value, 1 / value);
    }

    /// <summary>How far the latest step has moved the point.</summary>
    public Vector2 GetDisplacement() => vNewPos - vCurrPos;

    public bool IsConnectedWith(ParticlePoint pp) => connectedParticles.Contains(pp);

    /// <summary>One undamped Verlet step. Gravity is a change of velocity per step, whatever the mass and <paramref name="dt"/>.</summary>
    public void UpdateParticles(float dt)
    {
        if (IsAnchor)
            return;
        var now = vNewPos;
        vNewPos = now + (now - vCurrPos + vGravity) + vForces * oneOverMass * (dt * dt);
        vCurrPos = now;
        vForces = Vector2.Zero;
    }

    public void UpdateSpritePosition() => sprite?.At(vCurrPos.WithZ(0));
}
