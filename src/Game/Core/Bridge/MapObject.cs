using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Core.Bridge;

/// <summary>
/// A bridge: points joined by elements. One made with <c>new</c> has no sprites and touches neither the scene nor the run, so any
/// thread can build and step its own; <see cref="ForLevel"/> makes the one that the player sees.
/// </summary>
public sealed partial class MapObject
{
    private const int UnlimitedBudget = 100000;

    private BridgeSpritesManager? sprites;
    private StressMaterials? stressMaterials;

    /// <summary>Raised for every removal, by the player or by breaking, while the element still has its sprite.</summary>
    public event Action<Constraint>? ElementDestroyed;

    /// <summary>Anchors and joints, and during a run their weights.</summary>
    public List<ParticlePoint> particlePoints { get; } = [];

    /// <summary>The elements, and during a run the weights' links.</summary>
    public List<Constraint> constraints { get; } = [];

    public int cost { get; private set; }

    public int maxTotalCost { get; private init; } = UnlimitedBudget;

    /// <summary>The open level's bare anchors, with its budget. Whatever is added gets a sprite.</summary>
    public static MapObject ForLevel()
    {
        var bridge = new MapObject
        {
            maxTotalCost = Budget(Scene.Name),
            Tuning = PhysicsTuning.Current,
            sprites = Refs.BridgeSpritesManager,
            stressMaterials = Refs.StressMaterials,
        };
        foreach (var anchor in Scene.Find("BridgeBasePoints")?.Children ?? [])
            bridge.AddBaseParticle(anchor.Transform.LocalPosition.XY()).spriteColorFace = anchor.Require<MeshRenderer>("Circle/Disc");
        return bridge;
    }

    /// <summary>
    /// A level's bronze limit in the current mode. A level that the mode has no row for (the winter levels outside normal mode)
    /// is played and scored by the row that the mode answers for it, so its budget is that row's bronze too: the star bar
    /// shows it, and a bridge within it always earns a star. Only a scene that is no level has no limit.
    /// </summary>
    private static int Budget(string scene) =>
        LevelsConfiguration.GetLevelNumber(scene) > 0 ? LevelsConfiguration.LevelInfoForLevel(scene).bronze : UnlimitedBudget;

    public static MapObject? GetMapObjectFromPreferences(string name)
    {
        var data = Prefs.Load(name);
        Log.Info(data is null ? $"No bridge could be loaded from the preferences for {name}" : $"Bridge loaded from the preferences for {name}");
        return data?.MapObject();
    }

    public void SaveToPreferences(string name) => Prefs.Save(name, new MapObjectData(this));

    public ParticlePoint AddBaseParticle(Vector2 pos)
    {
        particlePoints.Add(new ParticlePoint(pos, mass: -1));
        return particlePoints[^1];
    }

    public ParticlePoint AddParticlePoint(Vector2 pos)
    {
        // A tuning whose mass is no mass leaves the standard one.
        var joint = new ParticlePoint(pos, PhysicsTuning.Standard.mass) { vGravity = Tuning.Fall };
        joint.SetMass(Tuning.mass);
        sprites?.CreateParticlePointSprite(joint);
        particlePoints.Add(joint);
        return joint;
    }

    public Constraint AddConstraint(ParticlePoint p1, ParticlePoint p2, MaterialConfiguration materialConfig, bool isRoad)
    {
        var element = new Constraint(p1, p2, materialConfig, isRoad);
        sprites?.CreateConstraintSprite(element);
        constraints.Add(element);
        cost += element.Cost;
        return element;
    }

    /// <summary>Removes an element, and each joint that it leaves without any.</summary>
    public void RemoveConstraint(Constraint c)
    {
        cost -= c.Cost;
        Detach(c.pp1, from: c.pp2);
        Detach(c.pp2, from: c.pp1);
        ElementDestroyed?.Invoke(c);
        c.sprite?.Destroy();
        constraints.Remove(c);
        runningElements.Remove(c);
    }

    /// <summary>Anchors stay.</summary>
    public void RemoveParticePoint(ParticlePoint pp)
    {
        if (!pp.IsAnchor && particlePoints.Remove(pp))
            pp.sprite?.Destroy();
    }

    public void RemoveAll()
    {
        while (constraints.Count > 0)
            RemoveConstraint(constraints[0]);
    }

    /// <summary>Takes a bridge that is being replaced off the screen.</summary>
    public void RemoveSprites()
    {
        foreach (var sprite in Sprites())
            sprite.Destroy();
    }

    /// <summary>The elements' sprites, then the joints'.</summary>
    public IEnumerable<SceneObject> Sprites() =>
        constraints.Select(element => element.sprite).Concat(particlePoints.Select(point => point.sprite)).OfType<SceneObject>();

    public void UpdateSpritePositions()
    {
        foreach (var point in particlePoints)
            point.UpdateSpritePosition();
        foreach (var element in constraints)
            element.UpdateSpritePosition();
    }

    /// <summary>The nearest point that is strictly nearer than <paramref name="maxDistance"/>; of equals, the earlier.</summary>
    public ParticlePoint? GetParticlePointClosestTo(Vector2 tLoc, float maxDistance)
    {
        ParticlePoint? closest = null;
        foreach (var point in particlePoints)
        {
            var distance = Vector2.Distance(point.vCurrPos, tLoc);
            if (distance < maxDistance)
                (closest, maxDistance) = (point, distance);
        }
        return closest;
    }

    /// <summary>Despite its name, this is the last element within range and not the nearest.</summary>
    public Constraint? GetConstraintClosestTo(Vector2 pos, float range) => GetConstraintsInRange(pos, range).LastOrDefault();

    public List<Constraint> GetConstraintsInRange(Vector2 pos, float range) =>
        constraints.FindAll(c => c.DistanceToProjectingPoint(pos) < range);

    private void Detach(ParticlePoint end, ParticlePoint from)
    {
        end.connectedParticles.Remove(from);
        if (end.connectedParticles is [] or [GravityParticlePoint])
            RemoveParticePoint(end);
    }
}
