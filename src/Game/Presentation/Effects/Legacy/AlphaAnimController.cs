namespace Keltrava.Game.Presentation.Effects.Legacy;

/// <summary>Lets an animation fade a mesh: its alpha is the local x of the child "AlphaAnimController".</summary>
public sealed class AlphaAnimController : Component
{
    private Transform alphaController = null!;
    private Renderer renderer = null!;

    protected override void Start() => (alphaController, renderer) = (Object.Child("AlphaAnimController").Transform, Object.Require<Renderer>());

    protected override void FixedUpdate() => renderer.Color = renderer.Color.WithAlpha(alphaController.LocalPosition.X);
}
