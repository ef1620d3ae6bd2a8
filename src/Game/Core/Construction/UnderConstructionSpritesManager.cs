using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Core.Construction;

/// <summary>Previews the element being drawn, and its free end, with the templates of the real thing.</summary>
public sealed class UnderConstructionSpritesManager : Component
{
    private readonly Dictionary<ElementTemplate, SceneObject> elements = [];
    private readonly Dictionary<string, SceneObject> points = [];
    private SceneObject? lastPoint;

    /// <summary>The preview element that is shown.</summary>
    public SceneObject? Constraint { get; private set => Swap(ref field, value); }

    /// <summary>The preview point that is shown.</summary>
    public SceneObject? ParticlePoint { get; private set => Swap(ref field, value); }

    /// <summary>What the previewed element will cost; 0 when none is shown.</summary>
    public int Cost { get; private set; }

    public bool IsPPCollidingWithGround => UnderConstrPPCollDetect.IsUCPPCollidingWithGround;

    private SceneObject Holder => field ??= Refs.BridgePartsParent.AddChild("UnderConstructionElements");

    public void SetParticlePointPosition(Vector2 place)
    {
        var path = BridgeSpritesManager.JointTemplate(place.Y);
        if (!points.TryGetValue(path, out var point))
            points[path] = point = Resources.Create(path, Holder).OnLayer(GameLayers.PreviewPoint);
        lastPoint = point.At(place.WithZ(0));
        ActivateParticlePoint();
    }

    public void SetConstraintPosition(MaterialConfiguration material, Vector2 start, Vector2 end)
    {
        if ((start.X, start.Y).CompareTo((end.X, end.Y)) > 0)
            (start, end) = (end, start);
        var template = ElementTemplate.For(material.type, BridgeLayout.IsRoad(start, end), start, end);
        if (!elements.TryGetValue(template, out var element))
            elements[template] = element = Resources.Create(template.Path, Holder);

        var length = Vector2.Distance(start, end);
        BridgeSpritesManager.Place(element, element.Get<Rope>(), start, end, length);
        Constraint = element;
        Cost = material.CostOf(length);
    }

    /// <summary>From 0 for green to 1 for red.</summary>
    public void SetConstraintColor(float c)
    {
        if (Constraint is not null)
            Refs.StressMaterials.Show(BridgeSpritesManager.GetColorFace(Constraint), (int)(c * StressMaterials.Highest));
    }

    /// <summary>Shows the preview point where it was last put.</summary>
    public void ActivateParticlePoint() => ParticlePoint = lastPoint;

    public void DeactivateParticlePoint() => ParticlePoint = null;

    public void DeactivateConstraint() => (Constraint, Cost) = (null, 0);

    private static void Swap(ref SceneObject? shown, SceneObject? next)
    {
        if (shown != next)
            shown?.Active = false;
        shown = next;
        shown?.Active = true;
    }
}
