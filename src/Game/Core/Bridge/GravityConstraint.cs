namespace Keltrava.Game.Core.Bridge;

/// <summary>The link by which a weight drags its joint down. It costs nothing and never breaks.</summary>
public sealed class GravityConstraint : Constraint
{
    private static readonly MaterialConfiguration Link = new(default, 0, float.PositiveInfinity, 0, 0, isCable: false);

    public GravityConstraint(ParticlePoint joint, GravityParticlePoint weight)
        : base(joint, weight, Link, isRoad: false) => ShareByMass();

    /// <summary>Unlike an element's, this correction is shared out by mass. Call it again when an end's mass has changed.</summary>
    public void ShareByMass()
    {
        var total = pp1.oneOverMass + pp2.oneOverMass;
        Shares = (2 * pp1.oneOverMass / total, 2 * pp2.oneOverMass / total);
    }
}
