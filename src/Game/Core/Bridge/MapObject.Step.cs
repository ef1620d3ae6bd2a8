using System.Runtime.InteropServices;
using Keltrava.Game.Presentation.Effects;

namespace Keltrava.Game.Core.Bridge;

public sealed partial class MapObject
{
    private const int Passes = 20;
    private const int CreakingStress = 100;
    private const int SlackStress = 1;

    private readonly List<Constraint> runningElements = [];
    private readonly List<Constraint> links = [];
    private readonly List<Constraint> breaking = [];

    /// <summary>Raised with the stress index in each step in which an element is about three quarters of the way to breaking.</summary>
    public event Action<int, Constraint>? ElementStressChanged;

    /// <summary>The cost when the run began, which decides the stars.</summary>
    public int constructionCost { get; private set; }

    /// <summary>When false, everything has its neutral look. Elements still break.</summary>
    public bool isStressEnabled { get; set; } = true;

    /// <summary>When false, nothing breaks under stress.</summary>
    public bool isStressCheckingEnabled { get; set; } = true;

    /// <summary>
    /// Hangs a weight under each joint and sorts everything by position, so that a run depends on the bridge's shape and not on the
    /// order in which it was built. There is no way back: after the run the bridge is rebuilt from a snapshot.
    /// </summary>
    public void PrepareForSimulation()
    {
        constructionCost = cost;
        foreach (var joint in particlePoints.FindAll(point => !point.IsAnchor))
        {
            // Every run starts with the standard joints, however they were weighed while building.
            joint.SetMass(PhysicsTuning.Standard.mass);
            var weight = new GravityParticlePoint(joint) { vGravity = Tuning.Fall };
            particlePoints.Add(weight);
            constraints.Add(new GravityConstraint(joint, weight));
        }

        particlePoints.Sort(ParticlePoint.ComparePP);
        constraints.Sort((a, b) => ParticlePoint.ComparePP(a.pp1, b.pp1) is not 0 and var order ? order : ParticlePoint.ComparePP(a.pp2, b.pp2));
        foreach (var constraint in constraints)
            (constraint is GravityConstraint ? links : runningElements).Add(constraint);
        breaking.Capacity = runningElements.Count;
    }

    /// <summary>One fixed step of a prepared bridge.</summary>
    public void Step()
    {
        UpdateParticles(Tuning.dTime);
        SatisfyConstraints();
        CheckStress();
    }

    public void UpdateParticles(float dt)
    {
        foreach (var point in particlePoints)
            point.UpdateParticles(dt);
    }

    public void SatisfyConstraints()
    {
        var elements = CollectionsMarshal.AsSpan(runningElements);
        for (var pass = 0; pass < Passes; pass += 2)
        {
            for (var i = elements.Length - 1; i >= 0; i--)
                elements[i].SatisfyConstraint();
            SatisfyLinks();
            foreach (var element in elements)
                element.SatisfyConstraint();
            SatisfyLinks();
        }
    }

    /// <summary>Shows each element's stress, and breaks those that are past their limit.</summary>
    public void CheckStress()
    {
        if (stressMaterials is { } looks)
            ColourPoints(isStressEnabled ? looks.praticlePointRedMaterial : looks.constraintMaterials[StressMaterials.Neutral]);

        foreach (var element in runningElements)
        {
            var (strain, slack) = (element.Strain, element.IsSlack);
            var stress = isStressEnabled ? (int)MathF.Min(strain * PhysicsEngine.L, StressMaterials.Highest) : StressMaterials.Neutral;
            if (element.spriteColorFace is { } face)
                stressMaterials?.Show(face, slack && isStressEnabled ? SlackStress : stress);
            if (stress == CreakingStress)
                ElementStressChanged?.Invoke(stress, element);
            if (strain > 1 && !slack && isStressCheckingEnabled)
                breaking.Add(element);
        }

        foreach (var element in breaking)
            Break(element);
        breaking.Clear();
    }

    /// <summary>No two links share a point, so their order makes no difference.</summary>
    private void SatisfyLinks()
    {
        foreach (var link in CollectionsMarshal.AsSpan(links))
            link.SatisfyConstraint();
    }

    private void ColourPoints(Material look)
    {
        foreach (var point in particlePoints)
            point.spriteColorFace?.Material = look;
    }

    private void Break(Constraint element)
    {
        if (element.sprite is { } sprite)
            BridgeEffectsManager.Instance?.PlaceEffectForBreakingBridgePart(sprite);
        RemoveConstraint(element);
    }
}
