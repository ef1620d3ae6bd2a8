namespace Keltrava.Game.Presentation.Effects.Legacy;

/// <summary>Keeps a shadow projector at an offset from the object whose shadow it casts.</summary>
public sealed class ShadowProjectorController(SceneObject castingShadowObject, Vector3 displacement) : Component
{
    protected override void Update() => Transform.Position = castingShadowObject.Transform.Position + displacement;
}
