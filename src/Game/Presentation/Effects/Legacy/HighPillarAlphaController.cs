using Keltrava.Game.Presentation.Cameras;

namespace Keltrava.Game.Presentation.Effects.Legacy;

/// <summary>Makes a pillar see-through in the main view, where it would hide the bridge, and solid in the others.</summary>
public sealed class HighPillarAlphaController : Component
{
    public Material? alphaMaterial { get; init; }
    public Material? solidMaterial { get; init; }

    protected override void Update()
    {
        if (alphaMaterial is not null && solidMaterial is not null)
            Object.Require<MeshRenderer>().Material = CameraChanger.activeCamera == Camera.Main ? alphaMaterial : solidMaterial;
    }
}
