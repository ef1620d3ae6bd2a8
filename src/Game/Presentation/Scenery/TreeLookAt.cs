namespace Keltrava.Game.Presentation.Scenery;

/// <summary>Keeps a flat object turned to the main camera.</summary>
public sealed class TreeLookAt : Component
{
    protected override void Update()
    {
        if (Camera.Main is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}
