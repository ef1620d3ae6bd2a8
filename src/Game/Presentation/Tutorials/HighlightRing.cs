namespace Keltrava.Game.Presentation.Tutorials;

/// <summary>
/// A breathing ring around a control. The object's scale gives the ring's size; its children draw it, and are scaled back so
/// that their line keeps one width all round.
/// </summary>
public sealed class HighlightRing : Component
{
    private const float CornerRadius = 30;
    private static readonly Vector2 PixelsPerScale = new(2, 1.55f);

    private List<Sprite> rims = [];

    protected override void OnCreate() => rims = Object.GetAllInChildren<Sprite>(includeInactive: true);

    protected override void LateUpdate()
    {
        var size = Transform.LocalScale.XY() * PixelsPerScale + new Vector2(3 * MathF.Sin(Time.Game * 6));
        foreach (var rim in rims)
        {
            rim.Transform.LocalScale = Vector3.One / Transform.LocalScale;
            rim.Size = size + new Vector2(rim.RimWidth);
            rim.CornerRadius = CornerRadius + rim.RimWidth / 2;
        }
    }
}
