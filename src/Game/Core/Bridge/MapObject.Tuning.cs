namespace Keltrava.Game.Core.Bridge;

public sealed partial class MapObject
{
    public PhysicsTuning Tuning { get; private set; } = PhysicsTuning.Standard;

    /// <summary>Gives every movable point, the weights of a run included, the new mass and gravity.</summary>
    public void Retune(PhysicsTuning tuning)
    {
        Tuning = tuning;
        foreach (var point in particlePoints)
            point.vGravity = tuning.Fall;
        SetMasses(_ => tuning.mass);
    }

    /// <summary>Weighs each movable point by the length of all that is attached to it.</summary>
    public void RecalculateParticlesMass() => SetMasses(point =>
        point.connectedParticles.Sum(other => Vector2.Distance(other.vOriginalPos, point.vOriginalPos)) / PhysicsEngine.L * Tuning.mass);

    private void SetMasses(Func<ParticlePoint, float> massOf)
    {
        foreach (var point in particlePoints)
            point.SetMass(massOf(point));
        foreach (var link in constraints.OfType<GravityConstraint>())
            link.ShareByMass();
    }
}
