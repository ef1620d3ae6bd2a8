namespace Keltrava.Game.Scenes.Menu;

/// <summary>Sways the backdrop's camera slowly from side to side, looking at one point.</summary>
public sealed class MenuCameraDrift(Vector3 home, Vector3 subject) : Component
{
    private const float Period = 60;

    private static readonly Vector3 Reach = new(14, 1, 0);

    private float phase = -1;

    protected override void OnCreate() => Place();

    protected override void Update()
    {
        phase += MathF.Tau * Time.Delta / Period;
        Place();
    }

    private void Place()
    {
        Transform.Position = home + Reach * MathF.Sin(phase);
        Transform.LookAt(subject);
    }
}
