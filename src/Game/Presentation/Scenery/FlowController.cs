namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Makes water flow by scrolling the texture of the object's mesh.</summary>
public sealed class FlowController : Component
{
    /// <summary>Lengths of the texture a second; 0 stops the flow.</summary>
    public float speed = 1;

    private Material material = null!;

    protected override void Start() => material = Object.Require<MeshRenderer>().Material;

    protected override void Update() =>
        material.TextureOffset = material.TextureOffset with { Y = Scalar.Repeat(material.TextureOffset.Y + speed * Time.Delta, 1) };
}
