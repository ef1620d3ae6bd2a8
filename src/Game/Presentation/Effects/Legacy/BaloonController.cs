namespace Keltrava.Game.Presentation.Effects.Legacy;

/// <summary>Carries a balloon off by a fixed distance in each physics step.</summary>
public sealed class BaloonController : Component
{
    public Vector3 dir { get; init; } = new(-0.2f, 0, 0);

    protected override void FixedUpdate() => Transform.Position += dir;
}
