namespace Keltrava.Game.Presentation.QualityChanger.Legacy;

/// <summary>Makes its camera render without fog; other cameras keep the scene's.</summary>
public sealed class DisableFogPerCamera : Component
{
    protected override void OnEnable() => Object.Require<Camera>().ShowsFog = false;

    protected override void OnDisable() => Object.Get<Camera>()?.ShowsFog = true;
}
