namespace Keltrava.Game.Presentation.Effects.Legacy;

/// <summary>Lets an animation fade a beam of light: the alpha of its tint is the x scale of its first child.</summary>
public sealed class BeamAlphaScaleScript : Component
{
    protected override void Update()
    {
        var beam = Object.Require<Renderer>();
        beam.Color = beam.Color.WithAlpha(Object.Children[0].Transform.LocalScale.X);
    }
}
