using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Game.Presentation.Effects;

/// <summary>Hangs a blob shadow straight above its parent, at the qualities that have neither real shadows nor none.</summary>
public sealed class BlobShadowController : QualityFollower
{
    public const float Height = 10;

    protected override void Update()
    {
        var parent = Object.Parent!.Transform;
        Transform.Position = parent.Position + Vector3.UnitY * Height;
        Transform.Rotation = Rotations.Looking(-Vector3.UnitY, -parent.Forward);
    }

    protected override void OnQualityChanged(Quality quality) => Object.Require<BlobShadow>().Enabled = quality is Quality.Low or Quality.High;
}
