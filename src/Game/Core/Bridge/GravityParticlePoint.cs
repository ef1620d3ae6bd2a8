namespace Keltrava.Game.Core.Bridge;

/// <summary>The hidden weight that hangs under a joint during a run. It is heavier where more material meets.</summary>
public sealed class GravityParticlePoint(ParticlePoint joint) : ParticlePoint(joint.vOriginalPos + new Vector2(0, -0.01f), MassUnder(joint))
{
    private static float MassUnder(ParticlePoint joint)
    {
        // Summed in the points' order, so that the rounding does not depend on the order of building.
        var length = 0.00001f;
        foreach (var other in joint.connectedParticles.Order(Comparer<ParticlePoint>.Create(ComparePP)))
            length += Vector2.Distance(other.vOriginalPos, joint.vOriginalPos);
        return length / 6 * 1.5f + 8;
    }
}
